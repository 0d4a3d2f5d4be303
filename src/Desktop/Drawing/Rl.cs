using System.Numerics;
using Raylib_cs;
using EngineColor = Sugarfall.Engine.Rendering.Color;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// Low-level drawing through the batching layer: quads, triangles and colours with any affine
/// matrix, so rotation, scale and flips of the scene graph come out exactly. All coordinates handed
/// to these helpers are local; the matrix maps them to view pixels (origin top-left, y down).
/// </summary>
internal static class Rl
{
    /// <summary>
    /// Pixels covered by the quads and triangles drawn since it was last set to 0 (parts outside the
    /// target included): the frame's overdraw, measured.
    /// </summary>
    public static double DrawnArea;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>
    /// Ordinary "over" blending into the view: colour by the source's alpha, while alpha itself adds
    /// up as coverage. Plain alpha blending would also scale the alpha, so a see-through picture over
    /// an opaque one left the view see-through there (a dim panel came out pale in captures and too
    /// dark in the window).
    /// </summary>
    public static void NormalBlend()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static Color ToRaylib(EngineColor c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    /// <summary>
    /// A textured quad over the local rectangle (x0, y0)–(x1, y1), y up; (u0, v0) is the texture
    /// coordinate of the upper-left corner and (u1, v1) of the lower-right one.
    /// </summary>
    public static void Quad(uint texture, in Matrix3x2 m, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, Color c)
    {
        var tl = Vector2.Transform(new Vector2(x0, y1), m);
        var bl = Vector2.Transform(new Vector2(x0, y0), m);
        var br = Vector2.Transform(new Vector2(x1, y0), m);
        var tr = Vector2.Transform(new Vector2(x1, y1), m);
        DrawnArea += MathF.Abs(Cross(br - tl, tr - bl)) / 2;
        Rlgl.CheckRenderBatchLimit(4);
        // The mode first: starting a new mode resets the batch's texture.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A quad given by its four corners in view pixels, with texture coordinates per corner.</summary>
    public static void Quad(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr,
        Vector2 uvTl, Vector2 uvBl, Vector2 uvBr, Vector2 uvTr, Color c)
    {
        DrawnArea += MathF.Abs(Cross(br - tl, tr - bl)) / 2;
        Rlgl.CheckRenderBatchLimit(4);
        // The mode first: starting a new mode resets the batch's texture.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uvTl.X, uvTl.Y); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uvBl.X, uvBl.Y); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uvBr.X, uvBr.Y); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uvTr.X, uvTr.Y); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One textured triangle; points in local units, texture coordinates per point.</summary>
    public static void Triangle(uint texture, in Matrix3x2 m, Vector2 a, Vector2 b, Vector2 c,
        Vector2 uvA, Vector2 uvB, Vector2 uvC, Color col)
    {
        var pa = Vector2.Transform(a, m);
        var pb = Vector2.Transform(b, m);
        var pc = Vector2.Transform(c, m);
        DrawnArea += MathF.Abs(Cross(pb - pa, pc - pa)) / 2;
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.TexCoord2f(uvA.X, uvA.Y); Rlgl.Vertex2f(pa.X, pa.Y);
        Rlgl.TexCoord2f(uvB.X, uvB.Y); Rlgl.Vertex2f(pb.X, pb.Y);
        Rlgl.TexCoord2f(uvC.X, uvC.Y); Rlgl.Vertex2f(pc.X, pc.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A nine-sliced quad: corners keep their size, edges stretch one way, the centre both ways.
    /// Borders are in local units (left, bottom, right, top) and shrink together when the rectangle
    /// is smaller than they are; <paramref name="uvBorder"/> holds the same borders as fractions of the texture.
    /// </summary>
    public static void NineSlice(uint texture, in Matrix3x2 m, float x0, float y0, float x1, float y1,
        Vector4 border, Vector4 uvBorder, Color c)
    {
        float w = x1 - x0, h = y1 - y0;
        var sx = border.X + border.Z > w && border.X + border.Z > 0 ? w / (border.X + border.Z) : 1f;
        var sy = border.Y + border.W > h && border.Y + border.W > 0 ? h / (border.Y + border.W) : 1f;
        var s = MathF.Min(sx, sy);
        Span<float> xs = [x0, x0 + border.X * s, x1 - border.Z * s, x1];
        Span<float> ys = [y1, y1 - border.W * s, y0 + border.Y * s, y0]; // top to bottom
        Span<float> us = [0, uvBorder.X, 1 - uvBorder.Z, 1];
        Span<float> vs = [0, uvBorder.W, 1 - uvBorder.Y, 1];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            if (xs[col + 1] - xs[col] <= 0 || ys[row] - ys[row + 1] <= 0) continue;
            Quad(texture, m, xs[col], ys[row + 1], xs[col + 1], ys[row], us[col], vs[row], us[col + 1], vs[row + 1], c);
        }
    }
}
