using Raylib_cs;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Rendering;
using Sprite = Sugarfall.Engine.Resources.Sprite;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// Textures of the game's sprites. At start-up every registered sprite is painted on the thread pool
/// (painters are plain .NET); a sprite is uploaded, with mipmaps and trilinear filtering, the first
/// time it is drawn, so the first frame pays only for what it shows. A sprite drawn before its
/// painting is done, or registered later, is painted on the spot. A sprite that cannot be found or
/// painted draws magenta, logged once.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GameContext ctx;
    private readonly Dictionary<Sprite, SpriteTexture> baked = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly SpritePainter painter;

    public TextureCache(GameContext ctx, SpritePainter painter)
    {
        this.ctx = ctx;
        this.painter = painter;
        White = Upload(1, 1, [255, 255, 255, 255], mipmaps: false);
        Magenta = Upload(1, 1, [255, 0, 255, 255], mipmaps: false);
        SoftDot = Upload(64, 64, PaintSoftDot(64), mipmaps: true);
    }

    /// <summary>A 1×1 white texture: untextured shapes and single-colour sprites are tinted with it.</summary>
    public SpriteTexture White { get; }
    public SpriteTexture Magenta { get; }
    /// <summary>A round spot fading to its rim, for particles without a sprite.</summary>
    public SpriteTexture SoftDot { get; }

    /// <summary>
    /// The texture of a sprite (painted now if it is new), white for single-colour sprites, magenta
    /// for a missing one. <paramref name="name"/> finds sprites registered after the renderer asked.
    /// </summary>
    public SpriteTexture Get(Sprite? sprite, string? name)
    {
        if (sprite == null && name != null) sprite = ctx.Resources.FindSprite(name);
        if (sprite == null)
        {
            if (name != null && reported.Add(name)) ctx.Log.Write($"sprite drawn as placeholder===>{name}");
            return Magenta;
        }
        if (sprite.SolidColor != null) return White;
        if (baked.TryGetValue(sprite, out var t)) return t;
        if (!painter.TryTake(sprite, out var px))
        {
            px = TryPaint(sprite, out var error);
            if (error != null) ctx.Log.Write(error);
        }
        return Store(sprite, px);
    }

    private SpriteTexture Store(Sprite s, byte[]? px)
    {
        // Sliced sprites keep their corners at full size, and a squeezed edge must not pick a blurred level.
        var t = px == null ? Magenta : Upload(s.Width, s.Height, px, mipmaps: s.Border == System.Numerics.Vector4.Zero);
        if (px == null && reported.Add(s.Name)) ctx.Log.Write($"sprite could not be painted, drawn as placeholder===>{s.Name}");
        baked[s] = t;
        return t;
    }

    internal static byte[]? TryPaint(Sprite s, out string? error)
    {
        error = null;
        if (s.Width <= 0 || s.Height <= 0 || s.Paint == null) return null;
        try
        {
            var canvas = new PixelCanvas(s.Width, s.Height);
            s.Paint(canvas);
            return ToBytes(canvas);
        }
        catch (Exception e)
        {
            error = $"error painting sprite {s.Name}===>{e.GetType().Name}: {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// RGBA bytes of a canvas. Fully transparent pixels take the colour of a covered neighbour, so
    /// filtering and mipmaps do not pull dark fringes into the edges.
    /// </summary>
    internal static byte[] ToBytes(PixelCanvas c)
    {
        int w = c.Width, h = c.Height;
        var px = new byte[w * h * 4];
        var filled = new bool[w * h];
        for (var i = 0; i < w * h; i++)
        {
            var p = c.Pixels[i];
            var a = Math.Clamp(p.A, 0f, 1f);
            px[i * 4 + 0] = (byte)(Math.Clamp(p.R, 0f, 1f) * 255f + 0.5f);
            px[i * 4 + 1] = (byte)(Math.Clamp(p.G, 0f, 1f) * 255f + 0.5f);
            px[i * 4 + 2] = (byte)(Math.Clamp(p.B, 0f, 1f) * 255f + 0.5f);
            px[i * 4 + 3] = (byte)(a * 255f + 0.5f);
            filled[i] = px[i * 4 + 3] > 0;
        }
        var next = new bool[w * h];
        for (var pass = 0; pass < 4; pass++)
        {
            Array.Copy(filled, next, filled.Length);
            var changed = false;
            for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = x + y * w;
                if (filled[i]) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if ((uint)nx >= (uint)w || (uint)ny >= (uint)h) continue;
                    var j = nx + ny * w;
                    if (!filled[j]) continue;
                    r += px[j * 4]; g += px[j * 4 + 1]; b += px[j * 4 + 2]; n++;
                }
                if (n == 0) continue;
                px[i * 4] = (byte)(r / n); px[i * 4 + 1] = (byte)(g / n); px[i * 4 + 2] = (byte)(b / n);
                next[i] = true;
                changed = true;
            }
            (filled, next) = (next, filled);
            if (!changed) break;
        }
        return px;
    }

    private static byte[] PaintSoftDot(int size)
    {
        var px = new byte[size * size * 4];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
            var a = Math.Clamp(1f - d, 0f, 1f);
            var i = (x + y * size) * 4;
            px[i] = px[i + 1] = px[i + 2] = 255;
            px[i + 3] = (byte)(a * a * (3 - 2 * a) * 255f);
        }
        return px;
    }

    private static unsafe SpriteTexture Upload(int w, int h, byte[] px, bool mipmaps)
    {
        Texture2D tex;
        fixed (byte* p = px)
        {
            var img = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        if (mipmaps && w > 1 && h > 1)
        {
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return new SpriteTexture(tex);
    }

    /// <summary>Makes a texture repeat (line strips scroll their texture).</summary>
    public static void EnsureRepeat(SpriteTexture t)
    {
        if (t.Repeats) return;
        t.Repeats = true;
        Raylib.SetTextureWrap(t.Texture, TextureWrap.Repeat);
    }

    public void Dispose()
    {
        var seen = new HashSet<uint>();
        foreach (var t in baked.Values) if (seen.Add(t.Id) && t != Magenta) Raylib.UnloadTexture(t.Texture);
        Raylib.UnloadTexture(White.Texture);
        Raylib.UnloadTexture(Magenta.Texture);
        Raylib.UnloadTexture(SoftDot.Texture);
    }
}
