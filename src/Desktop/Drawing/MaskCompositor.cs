using System.Numerics;
using Raylib_cs;
using Sugarfall.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// Shows masked sprites only inside the union of the frame's sprite masks. The masks are drawn as
/// white rectangles into a coverage texture once a frame; each run of consecutive masked items is
/// drawn into a layer of its own, the layer is multiplied by the coverage, and the result is laid
/// over the view. Runs keep their place in the draw order. Plain blending only, so it works on any
/// OpenGL 3.3 driver, software ones included. Every pass of a run is cut to the box round the
/// masks: under a software rasteriser the full-screen passes were most of a frame's cost.
/// </summary>
internal sealed class MaskCompositor : IDisposable
{
    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly RenderTexture2D coverage;
    private readonly RenderTexture2D layer;
    private readonly int width, height;
    // The box round this frame's masks, in view pixels (x, y from the top left).
    private int boxX, boxY, boxW, boxH;
    // This frame's masks as boxes in view pixels, while every mask is upright (else none: no shortcut).
    private Vector4[] boxes = new Vector4[128];
    private int boxCount;
    private bool allUpright;

    public MaskCompositor(int width, int height)
    {
        this.width = width;
        this.height = height;
        coverage = Raylib.LoadRenderTexture(width, height);
        layer = Raylib.LoadRenderTexture(width, height);
    }

    /// <summary>Draws the coverage of this frame's masks (outside any other render target).</summary>
    public void DrawCoverage(ReadOnlySpan<MaskRegion> masks, in Matrix3x2 worldToView, uint white)
    {
        Raylib.BeginTextureMode(coverage);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        var c = new Color(255, 255, 255, 255);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        boxCount = 0;
        allUpright = true;
        foreach (var m in masks)
        {
            var toView = m.World * worldToView;
            var h = m.Size / 2;
            Rl.Quad(white, toView, -h.X, -h.Y, h.X, h.Y, 0, 0, 1, 1, c);
            if (MathF.Abs(toView.M12) > 1e-4f || MathF.Abs(toView.M21) > 1e-4f) allUpright = false;
            var a = Vector2.Transform(-h, toView);
            var b = Vector2.Transform(h, toView);
            if (boxCount == boxes.Length) Array.Resize(ref boxes, boxes.Length * 2);
            boxes[boxCount++] = new Vector4(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
            for (var k = 0; k < 4; k++)
            {
                var p = Vector2.Transform(new Vector2((k & 1) == 0 ? -h.X : h.X, (k & 2) == 0 ? -h.Y : h.Y), toView);
                minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
                minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
            }
        }
        Raylib.EndTextureMode();
        boxX = Math.Clamp((int)MathF.Floor(minX) - 1, 0, width);
        boxY = Math.Clamp((int)MathF.Floor(minY) - 1, 0, height);
        boxW = Math.Clamp((int)MathF.Ceiling(maxX) + 1, 0, width) - boxX;
        boxH = Math.Clamp((int)MathF.Ceiling(maxY) + 1, 0, height) - boxY;
    }

    /// <summary>
    /// True when the box (view pixels) lies inside the masks, judged by its corners: a masked item
    /// there looks the same drawn straight into the view, without a layer of its own. Pieces at rest
    /// or falling inside the board pass; only those entering from outside need the layer.
    /// </summary>
    public bool Covers(float minX, float minY, float maxX, float maxY)
    {
        if (!allUpright || boxCount == 0) return false;
        const float inset = 0.5f;
        return Inside(minX + inset, minY + inset) && Inside(maxX - inset, minY + inset)
            && Inside(minX + inset, maxY - inset) && Inside(maxX - inset, maxY - inset);
    }

    private bool Inside(float x, float y)
    {
        const float slack = 0.5f;
        for (var i = 0; i < boxCount; i++)
        {
            var b = boxes[i];
            if (x >= b.X - slack && x <= b.Z + slack && y >= b.Y - slack && y <= b.W + slack) return true;
        }
        return false;
    }

    /// <summary>Leaves the view and starts an empty layer for a run of masked items.</summary>
    public void BeginRun()
    {
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(layer);
        // Nothing outside the masks shows, so nothing outside their box is cleared, drawn or laid over.
        Raylib.BeginScissorMode(boxX, boxY, Math.Max(0, boxW), Math.Max(0, boxH));
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as usual while alpha accumulates properly: the layer holds premultiplied colour.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Cuts the layer down to the masks and lays it over <paramref name="view"/>.</summary>
    public void EndRun(RenderTexture2D view)
    {
        Raylib.EndBlendMode();
        // layer × coverage alpha, every channel.
        Rlgl.SetBlendFactors(GlZero, GlSrcAlpha, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        DrawFull(coverage.Texture);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(view);
        Raylib.BeginScissorMode(boxX, boxY, Math.Max(0, boxW), Math.Max(0, boxH));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawFull(layer.Texture);
        Raylib.EndScissorMode();
        Rl.NormalBlend();
    }

    private void DrawFull(Texture2D t) =>
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, new Color(255, 255, 255, 255));

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(coverage);
        Raylib.UnloadRenderTexture(layer);
    }
}
