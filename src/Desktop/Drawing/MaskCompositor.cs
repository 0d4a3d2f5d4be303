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
/// OpenGL 3.3 driver, software ones included.
/// </summary>
internal sealed class MaskCompositor : IDisposable
{
    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly RenderTexture2D coverage;
    private readonly RenderTexture2D layer;
    private readonly int width, height;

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
        foreach (var m in masks)
        {
            var toView = m.World * worldToView;
            var h = m.Size / 2;
            Rl.Quad(white, toView, -h.X, -h.Y, h.X, h.Y, 0, 0, 1, 1, c);
        }
        Raylib.EndTextureMode();
    }

    /// <summary>Leaves the view and starts an empty layer for a run of masked items.</summary>
    public void BeginRun()
    {
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(layer);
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
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(view);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawFull(layer.Texture);
        Raylib.EndBlendMode();
    }

    private void DrawFull(Texture2D t) =>
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, new Color(255, 255, 255, 255));

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(coverage);
        Raylib.UnloadRenderTexture(layer);
    }
}
