using System.Numerics;
using Raylib_cs;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Rendering;
using EngineColor = Sugarfall.Engine.Rendering.Color;
using Image = Sugarfall.Engine.UI.Image;
using RlColor = Raylib_cs.Color;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// Draws a frame of the game into the portrait view texture: the camera's world, then the
/// interface, in the order the render queue gives. No game rule here: only what each component
/// says about itself. The view may have any size of the game screen's shape (the window's, so
/// nothing is drawn larger than shown): the game's screen and world are scaled to it.
/// </summary>
internal sealed partial class Renderer : IDisposable
{
    private readonly GameContext ctx;
    private readonly RenderQueue queue = new();
    private MaskCompositor masks;
    private StillBackdrop backdrop;
    private readonly HashSet<string> reportedErrors = new(StringComparer.Ordinal);
    private readonly Vector2[] fan = new Vector2[8];
    private readonly List<Sugarfall.Engine.Resources.Sprite> shown = new();
    private Matrix3x2 worldToView;
    private Matrix3x2 screenToView;

    public Renderer(GameContext ctx, RenderTexture2D view, SpritePainter painter, Task<TextDrawer.PreparedFont> font)
    {
        this.ctx = ctx;
        View = view;
        Textures = new TextureCache(ctx, painter);
        Text = new TextDrawer(ctx, font);
        masks = new MaskCompositor(view.Texture.Width, view.Texture.Height);
        backdrop = new StillBackdrop(view.Texture.Width, view.Texture.Height);
    }

    public RenderTexture2D View { get; private set; }
    public TextureCache Textures { get; }

    /// <summary>Draws into another view from now on (the window changed size); the old one is the caller's.</summary>
    public void Retarget(RenderTexture2D view)
    {
        View = view;
        masks.Dispose();
        backdrop.Dispose();
        masks = new MaskCompositor(view.Texture.Width, view.Texture.Height);
        backdrop = new StillBackdrop(view.Texture.Width, view.Texture.Height);
    }
    public TextDrawer Text { get; }

    /// <summary>
    /// Whether the last frame left the view opaque: it starts from an opaque background, and every
    /// blend used keeps alpha at least where it was.
    /// </summary>
    public bool ViewOpaque { get; private set; }

    /// <summary>
    /// Pixels drawn into the view in the last frame, in views: the sprites' quads (and the kept
    /// backdrop copied in), over the view's area. 1 is every pixel once.
    /// </summary>
    public double Overdraw { get; private set; }

    /// <summary>Draws the current state of the game into <see cref="View"/>.</summary>
    public void Draw()
    {
        Rl.DrawnArea = 0;
        try { DrawFrame(); }
        finally { Overdraw = Rl.DrawnArea / ((double)View.Texture.Width * View.Texture.Height); }
    }

    private void DrawFrame()
    {
        using var _ = ctx.Enter();
        int w = View.Texture.Width, h = View.Texture.Height;
        var camera = Camera.Main;
        var camPos = camera?.Transform.Position ?? Vector3.Zero;
        var ppu = h / (2f * (camera?.OrthographicSize ?? 5f));
        // World (y up) → view pixels (y down) through the camera; screen pixels (y up) → view pixels.
        worldToView = Matrix3x2.CreateTranslation(-camPos.X, -camPos.Y) * Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(w / 2f, h / 2f);
        var toPixels = h / (float)ctx.Screen.Height;
        screenToView = Matrix3x2.CreateScale(toPixels, -toPixels) * Matrix3x2.CreateTranslation(0, h);

        queue.Build(ctx);
        if (Textures.Painting) PaintShownSprites(queue.Items);
        if (queue.HasMasked) masks.Prepare(queue.Masks, worldToView, Textures.White.Id);

        var items = queue.Items;
        var clear = Rl.ToRaylib(camera?.Background ?? EngineColor.Black);
        ViewOpaque = clear.A == 255;
        backdrop.BeginFrame();
        for (var i = 0; i < items.Length && TryKey(items[i], out var key); i++) backdrop.Add(key);
        backdrop.Plan(clear, worldToView, out var start, out var rebuild);
        if (rebuild > 0)
        {
            backdrop.BeginRebuild(clear);
            var drawnBefore = Rl.DrawnArea;
            try { DrawRange(items, 0, rebuild); }
            finally { backdrop.EndRebuild(); }
            Rl.DrawnArea = drawnBefore; // drawn into the kept backdrop, once, not into the view
            start = rebuild;
        }

        Raylib.BeginTextureMode(View);
        try
        {
            Rlgl.DisableBackfaceCulling(); // flipped sprites wind the other way
            if (start > 0)
            {
                backdrop.CopyIn();
                Rl.DrawnArea += (double)w * h;
            }
            else Raylib.ClearBackground(clear);
            Rl.NormalBlend();
            var inRun = false;
            for (var i = start; i < items.Length; i++)
            {
                ref readonly var it = ref items[i];
                // A masked sprite wholly inside the masks is drawn straight into the view: the layer's
                // passes are costly under a software rasteriser and would change nothing.
                var masked = it.Masked && !(it.Kind == DrawKind.Sprite && InsideMasks(it));
                var clipped = masked && it.Kind == DrawKind.Sprite && CanClip(it);
                if (clipped) masked = false;
                if (masked != inRun)
                {
                    if (masked) masks.BeginRun();
                    else masks.EndRun(View);
                    inRun = masked;
                }
                try
                {
                    if (clipped) DrawSpriteClipped((SpriteRenderer)it.Component, it);
                    else DrawItem(it);
                }
                catch (Exception e) { Report(it, e); }
            }
            if (inRun) masks.EndRun(View);
        }
        finally
        {
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
    }

    /// <summary>The sprites the current scene would draw now, biggest first (start-up work; allocates).</summary>
    public static List<Sugarfall.Engine.Resources.Sprite> SpritesShown(GameContext ctx)
    {
        var queue = new RenderQueue();
        queue.Build(ctx);
        var sprites = new List<Sugarfall.Engine.Resources.Sprite>();
        foreach (ref readonly var it in queue.Items)
            if (SpriteOf(ctx, it) is { } s && !sprites.Contains(s)) sprites.Add(s);
        sprites.Sort((a, b) => ((long)b.Width * b.Height).CompareTo((long)a.Width * a.Height));
        return sprites;
    }

    private static Sugarfall.Engine.Resources.Sprite? SpriteOf(GameContext ctx, in DrawItem it) => it.Component switch
    {
        SpriteRenderer r => r.Sprite ?? (r.SpriteName != null ? ctx.Resources.FindSprite(r.SpriteName) : null),
        Image img => img.Sprite ?? (img.SpriteName != null ? ctx.Resources.FindSprite(img.SpriteName) : null),
        _ => null,
    };

    // While the background painting runs: the sprites this frame shows that are not painted yet are
    // painted side by side before drawing, instead of one after another as the drawing meets them.
    private void PaintShownSprites(ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly var it in items)
            if (SpriteOf(ctx, it) is { } sprite) shown.Add(sprite);
        Textures.PaintNow(shown);
    }

    // Items drawn straight, none of them in a masked run.
    private void DrawRange(ReadOnlySpan<DrawItem> items, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            try { DrawItem(items[i]); }
            catch (Exception e) { Report(items[i], e); }
        }
    }

    private void Report(in DrawItem it, Exception e)
    {
        var key = it.Kind + ":" + e.GetType().Name + ":" + e.Message;
        if (reportedErrors.Add(key)) ctx.Log.Exception($"drawing {it.Component}", e);
    }

    private void DrawItem(in DrawItem it)
    {
        switch (it.Kind)
        {
            case DrawKind.Sprite: DrawSprite((SpriteRenderer)it.Component, it); break;
            case DrawKind.Skeleton: DrawSkeleton((SkeletonAnimation)it.Component, it); break;
            case DrawKind.Particles: DrawParticles((ParticleBurst)it.Component, it); break;
            case DrawKind.Line: DrawLine((LineRenderer)it.Component, it); break;
            case DrawKind.Image: DrawImage((Image)it.Component, it); break;
            case DrawKind.Text: Text.Draw((Sugarfall.Engine.UI.Text)it.Component, it.World * screenToView, it.Color); break;
        }
    }

    private static RlColor Tint(EngineColor c, Sugarfall.Engine.Resources.Sprite? sprite) =>
        Rl.ToRaylib(sprite?.SolidColor is { } solid ? c * solid : c);

    // A sprite's picture and its box in its own units (pivot at the origin), with the matrix to view pixels.
    private readonly record struct SpriteBox(Sugarfall.Engine.Resources.Sprite? Sprite, Matrix3x2 M, float X0, float Y0, float X1, float Y1);

    private SpriteBox BoxOf(SpriteRenderer r, in DrawItem it)
    {
        var sprite = r.Sprite ?? (r.SpriteName != null ? ctx.Resources.FindSprite(r.SpriteName) : null);
        var size = r.DrawSize ?? sprite?.WorldSize ?? Vector2.One;
        var pivot = sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        float x0 = -pivot.X * size.X, y0 = -pivot.Y * size.Y;
        return new SpriteBox(sprite, it.World * worldToView, x0, y0, x0 + size.X, y0 + size.Y);
    }

    // The sprite's box in view pixels, against the frame's masks.
    private bool InsideMasks(in DrawItem it)
    {
        var (_, m, x0, y0, x1, y1) = BoxOf((SpriteRenderer)it.Component, it);
        var a = Vector2.Transform(new Vector2(x0, y0), m);
        var b = Vector2.Transform(new Vector2(x1, y0), m);
        var c = Vector2.Transform(new Vector2(x0, y1), m);
        var d = Vector2.Transform(new Vector2(x1, y1), m);
        return masks.Covers(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    private void DrawSprite(SpriteRenderer r, in DrawItem it)
    {
        var (sprite, m, x0, y0, x1, y1) = BoxOf(r, it);
        var tex = Textures.Get(sprite, r.SpriteName);
        var c = Tint(it.Color, sprite);
        if (sprite != null && sprite.Border != Vector4.Zero && r.DrawSize != null && !r.FlipX && !r.FlipY)
        {
            var b = sprite.Border;
            Rl.NineSlice(tex.Id, m, x0, y0, x1, y1, b / sprite.PixelsPerUnit,
                new Vector4(b.X / sprite.Width, b.Y / sprite.Height, b.Z / sprite.Width, b.W / sprite.Height), c);
            return;
        }
        float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        if (r.FlipX) (u0, u1) = (u1, u0);
        if (r.FlipY) (v0, v1) = (v1, v0);
        Rl.Quad(tex.Id, m, x0, y0, x1, y1, u0, v0, u1, v1, c);
    }

    // A masked sprite drawn as an upright rectangle (no nine-slice) can be cut to upright masks directly.
    private bool CanClip(in DrawItem it)
    {
        if (!masks.CanClip) return false;
        var r = (SpriteRenderer)it.Component;
        var m = it.World * worldToView;
        if (m.M12 != 0 || m.M21 != 0) return false;
        var sprite = r.Sprite ?? (r.SpriteName != null ? ctx.Resources.FindSprite(r.SpriteName) : null);
        return !(sprite != null && sprite.Border != Vector4.Zero && r.DrawSize != null && !r.FlipX && !r.FlipY);
    }

    private void DrawSpriteClipped(SpriteRenderer r, in DrawItem it)
    {
        var (sprite, m, x0, y0, x1, y1) = BoxOf(r, it);
        var tex = Textures.Get(sprite, r.SpriteName);
        float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        if (r.FlipX) (u0, u1) = (u1, u0);
        if (r.FlipY) (v0, v1) = (v1, v0);
        // The upper-left and lower-right corners of the quad, as the plain drawing has them.
        masks.DrawClipped(tex.Id, Vector2.Transform(new Vector2(x0, y1), m), Vector2.Transform(new Vector2(x1, y0), m),
            new Vector2(u0, v0), new Vector2(u1, v1), Tint(it.Color, sprite));
    }

    private void DrawSkeleton(SkeletonAnimation k, in DrawItem it)
    {
        var name = k.Data!.SpriteName;
        var sprite = ctx.Resources.FindSprite(name);
        var tex = Textures.Get(sprite, name);
        var size = sprite?.WorldSize ?? Vector2.One;
        var pivot = sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        float x0 = -pivot.X * size.X, y0 = -pivot.Y * size.Y;
        Rl.Quad(tex.Id, it.World * worldToView, x0, y0, x0 + size.X, y0 + size.Y, 0, 0, 1, 1, Tint(it.Color, sprite));
    }

    private void DrawParticles(ParticleBurst p, in DrawItem it)
    {
        var sprite = p.SpriteName != null ? ctx.Resources.FindSprite(p.SpriteName) : null;
        var tex = p.SpriteName != null ? Textures.Get(sprite, p.SpriteName) : Textures.SoftDot;
        if (p.Additive) Raylib.BeginBlendMode(BlendMode.Additive);
        try
        {
            foreach (ref readonly var q in p.Particles)
            {
                if (q.Age >= q.Lifetime && q.Lifetime > 0 || q.Size <= 0f) continue;
                var half = q.Size / 2;
                // Particles live in world space: their positions are world points.
                var m = Matrix3x2.CreateRotation(q.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(q.Position) * worldToView;
                Rl.Quad(tex.Id, m, -half, -half, half, half, 0, 0, 1, 1, Tint(q.Color * it.Color, sprite));
            }
        }
        finally
        {
            if (p.Additive) Rl.NormalBlend();
        }
    }

    private void DrawLine(LineRenderer l, in DrawItem it)
    {
        var a = new Vector2(l.Start.X, l.Start.Y);
        var b = new Vector2(l.End.X, l.End.Y);
        var along = b - a;
        if (along.LengthSquared() < 1e-12f || l.Width <= 0) return;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (l.Width / 2);
        var sprite = l.SpriteName != null ? ctx.Resources.FindSprite(l.SpriteName) : null;
        var tex = l.SpriteName != null ? Textures.Get(sprite, l.SpriteName) : Textures.White;
        TextureCache.EnsureRepeat(tex);
        var m = worldToView;
        var o = l.TextureOffset;
        var s = l.TextureScale;
        if (l.Additive) Raylib.BeginBlendMode(BlendMode.Additive);
        // u runs along the strip from start to end, v across it: the material's offset and scale.
        Rl.Quad(tex.Id,
            Vector2.Transform(a + side, m), Vector2.Transform(a - side, m), Vector2.Transform(b - side, m), Vector2.Transform(b + side, m),
            new Vector2(o.X, o.Y), new Vector2(o.X, o.Y + s.Y), new Vector2(o.X + s.X, o.Y + s.Y), new Vector2(o.X + s.X, o.Y),
            Tint(it.Color, sprite));
        if (l.Additive) Rl.NormalBlend();
    }

    public void Dispose()
    {
        backdrop.Dispose();
        masks.Dispose();
        Text.Dispose();
        Textures.Dispose();
    }
}
