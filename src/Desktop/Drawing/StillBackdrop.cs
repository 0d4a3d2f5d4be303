using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// Keeps the back of the view (the first items of the draw order, while they stay the same from
/// frame to frame: the backdrop, the stage, the board's cells) drawn in a texture of its own, so a
/// frame starts with one plain copy of it instead of drawing them again. A software rasteriser pays
/// for every pixel of every layer, and those layers cover the whole view. Items join only once they
/// have stood still for a few frames, so a moving backdrop is drawn straight and costs nothing extra.
/// </summary>
internal sealed class StillBackdrop : IDisposable
{
    // Frames an item must keep its key before it is kept: an item that changes every other frame
    // would otherwise cost a rebuild each time.
    private const int SettleFrames = 2;

    private readonly int width, height;
    private RenderTexture2D target;
    private bool hasTarget;
    private ItemKey[] current = new ItemKey[256];
    private ItemKey[] previous = new ItemKey[256];
    private ItemKey[] kept = new ItemKey[256];
    private int currentCount, previousCount, keptCount;
    // How many leading items have kept their keys for 1, 2, … frames (index 0 is the latest).
    private readonly int[] stableRuns = new int[SettleFrames];
    private Color keptClear;
    private Matrix3x2 keptView;
    private bool valid;

    public StillBackdrop(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>Starts collecting this frame's leading keys.</summary>
    public void BeginFrame() => currentCount = 0;

    /// <summary>Adds the key of the next leading item.</summary>
    public void Add(in ItemKey key)
    {
        if (currentCount == current.Length)
        {
            Array.Resize(ref current, current.Length * 2);
            Array.Resize(ref previous, current.Length);
        }
        current[currentCount++] = key;
    }

    /// <summary>
    /// Decides this frame's use of the kept texture: how many leading items it already holds
    /// (<paramref name="reuse"/>), or how many to draw into it afresh first (<paramref name="rebuild"/>).
    /// The clear colour and the camera's world-to-view matrix hold for the whole texture.
    /// </summary>
    public void Plan(Color clear, in Matrix3x2 worldToView, out int reuse, out int rebuild)
    {
        var common = 0;
        var n = Math.Min(currentCount, previousCount);
        while (common < n && current[common].Equals(previous[common])) common++;
        for (var i = stableRuns.Length - 1; i > 0; i--) stableRuns[i] = stableRuns[i - 1];
        stableRuns[0] = common;
        var settled = int.MaxValue;
        foreach (var r in stableRuns) settled = Math.Min(settled, r);

        var hit = valid && keptCount <= currentCount && ClearEquals(keptClear, clear) && keptView == worldToView && Matches(keptCount);
        (current, previous) = (previous, current);
        (currentCount, previousCount) = (0, currentCount);

        reuse = rebuild = 0;
        if (settled > (hit ? keptCount : 0))
        {
            if (kept.Length < settled) kept = new ItemKey[previous.Length];
            Array.Copy(previous, kept, settled);
            keptCount = settled;
            keptClear = clear;
            keptView = worldToView;
            valid = true;
            rebuild = settled;
        }
        else if (hit) reuse = keptCount;
    }

    private bool Matches(int count)
    {
        for (var i = 0; i < count; i++)
            if (!current[i].Equals(kept[i])) return false;
        return true;
    }

    private static bool ClearEquals(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    /// <summary>Makes the texture the render target, cleared to <paramref name="clear"/>, to draw the kept items into.</summary>
    public void BeginRebuild(Color clear)
    {
        if (!hasTarget)
        {
            target = ViewTarget.Load(width, height);
            // Copied texel for pixel: no filtering wanted.
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
            hasTarget = true;
        }
        Raylib.BeginTextureMode(target);
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(clear);
        Rl.NormalBlend();
    }

    /// <summary>Leaves the texture (the caller then returns to the view).</summary>
    public void EndRebuild()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Copies the kept items over the whole of the current target, replacing what is there (so it
    /// stands in for the clear too).
    /// </summary>
    public void CopyIn()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, new Color(255, 255, 255, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Forgets the kept items (the next settled frames draw them again).</summary>
    public void Invalidate() => valid = false;

    public void Dispose()
    {
        if (hasTarget) ViewTarget.Unload(target);
    }
}
