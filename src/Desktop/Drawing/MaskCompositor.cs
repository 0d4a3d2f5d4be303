using System.Numerics;
using Raylib_cs;
using Sugarfall.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// Shows masked sprites only inside the union of the frame's sprite masks. The masks are drawn as
/// white rectangles into a coverage texture; each run of consecutive masked items is
/// drawn into a layer of its own, the layer is multiplied by the coverage, and the result is laid
/// over the view. Runs keep their place in the draw order. Plain blending only, so it works on any
/// OpenGL 3.3 driver, software ones included. Every pass of a run is cut to the box round the
/// masks: under a software rasteriser the full-screen passes were most of a frame's cost. For the
/// same reason upright sprites skip the layer altogether when the masks are upright rectangles:
/// they are cut to the masks' rectangles and drawn straight, and a layer is laid over the view cut
/// to the same rectangles, which is what multiplying it by the coverage would give. The coverage
/// is drawn only for masks that are not upright, when a layer is needed and the masks have changed
/// since it was last drawn. Both textures are made when first needed: each is as large as the
/// view, memory of the program's own under a software rasteriser.
/// </summary>
internal sealed class MaskCompositor : IDisposable
{
    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private RenderTexture2D? coverage;
    private RenderTexture2D? layer;
    private readonly int width, height;
    // The box round this frame's masks, in view pixels (x, y from the top left).
    private int boxX, boxY, boxW, boxH;
    // This frame's masks as boxes in view pixels, while every mask is upright (else none: no shortcut).
    private Vector4[] boxes = new Vector4[128];
    private int boxCount;
    private bool allUpright, exactUpright;
    // The masks' quads as the coverage texture shows them (when it is drawn).
    private (Matrix3x2 ToView, Vector2 Half)[] quads = new (Matrix3x2, Vector2)[128];
    private int maskCount = -1;
    private bool coverageDrawn;
    private uint white;
    // The union of the boxes as disjoint rectangles (x0, y0, x1, y1), while every mask is exactly upright.
    private Vector4[] pieces = new Vector4[64];
    private int pieceCount;
    private bool piecesMade;
    private float[] ys = new float[256];
    private Vector2[] spans = new Vector2[128];

    public MaskCompositor(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>
    /// Takes this frame's masks. The coverage texture is drawn only when a layer is wanted and the
    /// masks differ from the ones it shows; upright masks are also cut into disjoint rectangles, so
    /// an upright sprite can be clipped to them directly.
    /// </summary>
    public void Prepare(ReadOnlySpan<MaskRegion> masks, in Matrix3x2 worldToView, uint white)
    {
        this.white = white;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var same = masks.Length == maskCount;
        if (quads.Length < masks.Length) Array.Resize(ref quads, Math.Max(masks.Length, quads.Length * 2));
        boxCount = 0;
        allUpright = true;
        exactUpright = true;
        for (var i = 0; i < masks.Length; i++)
        {
            var m = masks[i];
            var toView = m.World * worldToView;
            var h = m.Size / 2;
            var q = (toView, h);
            if (same && quads[i] != q) same = false;
            quads[i] = q;
            if (MathF.Abs(toView.M12) > 1e-4f || MathF.Abs(toView.M21) > 1e-4f) allUpright = false;
            if (toView.M12 != 0 || toView.M21 != 0) exactUpright = false;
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
        maskCount = masks.Length;
        if (!same) coverageDrawn = false;
        if (!same || !piecesMade)
        {
            pieceCount = 0;
            if (exactUpright) MakePieces();
            piecesMade = true;
        }
        boxX = Math.Clamp((int)MathF.Floor(minX) - 1, 0, width);
        boxY = Math.Clamp((int)MathF.Floor(minY) - 1, 0, height);
        boxW = Math.Clamp((int)MathF.Ceiling(maxX) + 1, 0, width) - boxX;
        boxH = Math.Clamp((int)MathF.Ceiling(maxY) + 1, 0, height) - boxY;
    }

    private void DrawCoverage()
    {
        coverage ??= ViewTarget.Load(width, height);
        Raylib.BeginTextureMode(coverage.Value);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        var c = new Color(255, 255, 255, 255);
        for (var i = 0; i < maskCount; i++)
        {
            var (toView, h) = quads[i];
            Rl.Quad(white, toView, -h.X, -h.Y, h.X, h.Y, 0, 0, 1, 1, c);
        }
        Raylib.EndTextureMode();
        coverageDrawn = true;
    }

    /// <summary>
    /// Cuts the union of the (upright) mask boxes into disjoint rectangles: bands between the boxes'
    /// top and bottom edges, each holding the merged spans of the boxes that cross it. Edges keep
    /// the boxes' own coordinates, so a clipped sprite covers the very pixels the coverage would.
    /// </summary>
    private void MakePieces()
    {
        if (ys.Length < boxCount * 2) ys = new float[boxCount * 2];
        var n = 0;
        for (var i = 0; i < boxCount; i++) { ys[n++] = boxes[i].Y; ys[n++] = boxes[i].W; }
        Array.Sort(ys, 0, n);
        if (spans.Length < boxCount) spans = new Vector2[boxCount];
        for (var k = 0; k + 1 < n; k++)
        {
            float y0 = ys[k], y1 = ys[k + 1];
            if (!(y1 > y0)) continue;
            var m = 0;
            for (var i = 0; i < boxCount; i++)
                if (boxes[i].Y <= y0 && boxes[i].W >= y1 && boxes[i].Z > boxes[i].X) spans[m++] = new Vector2(boxes[i].X, boxes[i].Z);
            if (m == 0) continue;
            Array.Sort(spans, 0, m, SpanOrder.Instance);
            var cur = spans[0];
            for (var i = 1; i <= m; i++)
            {
                if (i < m && spans[i].X <= cur.Y) { cur.Y = MathF.Max(cur.Y, spans[i].Y); continue; }
                AddPiece(new Vector4(cur.X, y0, cur.Y, y1));
                if (i < m) cur = spans[i];
            }
        }
    }

    private void AddPiece(Vector4 p)
    {
        // A piece continuing the one straight above (same span) is merged with it.
        for (var i = pieceCount - 1; i >= 0; i--)
        {
            var q = pieces[i];
            if (q.W == p.Y && q.X == p.X && q.Z == p.Z) { pieces[i].W = p.W; return; }
        }
        if (pieceCount == pieces.Length) Array.Resize(ref pieces, pieces.Length * 2);
        pieces[pieceCount++] = p;
    }

    private sealed class SpanOrder : IComparer<Vector2>
    {
        public static readonly SpanOrder Instance = new();
        public int Compare(Vector2 a, Vector2 b) => a.X.CompareTo(b.X);
    }

    /// <summary>Whether upright sprites can be clipped to the masks directly (every mask is exactly upright).</summary>
    public bool CanClip => exactUpright && pieceCount > 0;

    /// <summary>
    /// Draws an upright textured rectangle (view pixels; <paramref name="a"/> is the corner with
    /// texture coordinate <paramref name="uvA"/>, <paramref name="b"/> the opposite one) cut to the
    /// masks, straight into the current target: the same pixels a layer would show, without one.
    /// </summary>
    public void DrawClipped(uint texture, Vector2 a, Vector2 b, Vector2 uvA, Vector2 uvB, Color c)
    {
        float left = MathF.Min(a.X, b.X), right = MathF.Max(a.X, b.X), top = MathF.Min(a.Y, b.Y), bottom = MathF.Max(a.Y, b.Y);
        for (var i = 0; i < pieceCount; i++)
        {
            var p = pieces[i];
            float x0 = MathF.Max(left, p.X), x1 = MathF.Min(right, p.Z), y0 = MathF.Max(top, p.Y), y1 = MathF.Min(bottom, p.W);
            if (!(x1 > x0) || !(y1 > y0)) continue;
            float u0 = Along(x0, a.X, b.X, uvA.X, uvB.X), u1 = Along(x1, a.X, b.X, uvA.X, uvB.X);
            float v0 = Along(y0, a.Y, b.Y, uvA.Y, uvB.Y), v1 = Along(y1, a.Y, b.Y, uvA.Y, uvB.Y);
            Rl.Quad(texture, new Vector2(x0, y0), new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1, y0),
                new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), c);
        }
    }

    // The texture coordinate at x between the corners at xa (ta) and xb (tb); exact at the corners.
    private static float Along(float x, float xa, float xb, float ta, float tb) =>
        x == xa ? ta : x == xb ? tb : ta + (x - xa) / (xb - xa) * (tb - ta);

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
        if (!CanClip && !coverageDrawn) DrawCoverage();
        layer ??= ViewTarget.Load(width, height);
        Raylib.BeginTextureMode(layer.Value);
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
        var layerTexture = layer!.Value.Texture;
        var clip = CanClip;
        Raylib.EndBlendMode();
        if (!clip)
        {
            // layer × coverage alpha, every channel.
            Rlgl.SetBlendFactors(GlZero, GlSrcAlpha, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.Custom);
            DrawFull(coverage!.Value.Texture);
            Raylib.EndBlendMode();
        }
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(view);
        Raylib.BeginScissorMode(boxX, boxY, Math.Max(0, boxW), Math.Max(0, boxH));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // A render texture is stored bottom row first: the view's top left is its (0, 1).
        if (clip) DrawClipped(layerTexture.Id, Vector2.Zero, new Vector2(width, height), new Vector2(0, 1), new Vector2(1, 0), new Color(255, 255, 255, 255));
        else DrawFull(layerTexture);
        Raylib.EndScissorMode();
        Rl.NormalBlend();
    }

    private void DrawFull(Texture2D t) =>
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, new Color(255, 255, 255, 255));

    public void Dispose()
    {
        if (coverage is { } c) ViewTarget.Unload(c);
        if (layer is { } l) ViewTarget.Unload(l);
    }
}
