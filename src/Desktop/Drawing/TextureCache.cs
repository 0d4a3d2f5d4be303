using Raylib_cs;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Rendering;
using Sprite = Sugarfall.Engine.Resources.Sprite;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// Textures of the game's sprites. At start-up every registered sprite is painted on the thread pool
/// (painters are plain .NET, and they make the mipmaps too); a sprite is uploaded, with its mipmaps
/// and trilinear filtering, the first
/// time it is drawn, so the first frame pays only for what it shows. A sprite drawn before its
/// painting is done, or registered later, is painted on the spot. A sprite that cannot be found or
/// painted draws magenta, logged once. Painted sprites nothing has drawn once start-up is over are
/// kept compressed and uploaded when first drawn: a scene draws few of the game's pictures, and
/// under a software rasteriser every texture is memory of the program's own.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GameContext ctx;
    private readonly Dictionary<Sprite, SpriteTexture> baked = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly SpritePainter painter;
    private readonly List<Sprite> missing = new();
    private readonly Dictionary<Sprite, byte[]> packed = new(ReferenceEqualityComparer.Instance);

    /// <summary>True while sprites are still being painted in the background.</summary>
    public bool Painting => !painter.Done.IsCompleted;

    public TextureCache(GameContext ctx, SpritePainter painter)
    {
        this.ctx = ctx;
        this.painter = painter;
        White = Upload(1, 1, [255, 255, 255, 255], mipmaps: false);
        Magenta = Upload(1, 1, [255, 0, 255, 255], mipmaps: false);
        SoftDot = Upload(64, 64, WithMipmaps(PaintSoftDot(64), 64, 64), mipmaps: true);
    }

    /// <summary>Textures uploaded so far, and the seconds their upload took (start-up figures for the log).</summary>
    public int UploadCount { get; private set; }
    public double UploadSeconds { get; private set; }
    /// <summary>Sprites painted on the main thread because their background painting was not ready, and the seconds it took.</summary>
    public int LatePaintCount { get; private set; }
    public double LatePaintSeconds { get; private set; }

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
        if (packed.Remove(sprite, out var z)) return Store(sprite, Unpack(sprite, z));
        if (!painter.TryTake(sprite, out var px) && !painter.TryAwait(sprite, out px))
        {
            var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            px = TryPaint(sprite, WantsMipmaps(sprite), out var error);
            if (error != null) ctx.Log.Write(error);
            LatePaintCount++;
            LatePaintSeconds += System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalSeconds;
        }
        var t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        var texture = Store(sprite, px);
        UploadCount++;
        UploadSeconds += System.Diagnostics.Stopwatch.GetElapsedTime(t1).TotalSeconds;
        return texture;
    }

    /// <summary>
    /// Paints side by side, on the thread pool, those of <paramref name="wanted"/> that have neither a
    /// texture nor their background painting ready, and uploads them: a frame that shows many sprites
    /// before the background painting has reached them (the first frame of a scene) waits for the
    /// slowest of them rather than for all of them one after another. Clears the list.
    /// </summary>
    public void PaintNow(List<Sprite> wanted)
    {
        missing.Clear();
        foreach (var s in wanted)
            if (s.SolidColor == null && !baked.ContainsKey(s) && !packed.ContainsKey(s) && !missing.Contains(s) && !painter.IsReadyOrUnderWay(s)) missing.Add(s);
        wanted.Clear();
        if (missing.Count < 2) return;
        var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        var pixels = new byte[]?[missing.Count];
        var errors = new string?[missing.Count];
        Parallel.For(0, missing.Count, i => pixels[i] = TryPaint(missing[i], WantsMipmaps(missing[i]), out errors[i]));
        LatePaintCount += missing.Count;
        LatePaintSeconds += System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalSeconds;
        for (var i = 0; i < missing.Count; i++)
        {
            if (errors[i] != null) ctx.Log.Write(errors[i]!);
            painter.TryTake(missing[i], out _); // painted here: the background's copy, if it comes, is not needed
            Store(missing[i], pixels[i]);
            UploadCount++;
        }
        missing.Clear();
    }

    /// <summary>
    /// Compresses sprites painted in the background that nothing has drawn yet, up to about
    /// <paramref name="byteBudget"/> bytes of pixels (at least one sprite): their full pixels leave the
    /// managed heap, and a few milliseconds at their first draw bring them back. False once none is left.
    /// </summary>
    public bool UploadPainted(long byteBudget)
    {
        long sent = 0;
        while (sent < byteBudget && painter.TryTakeAny(out var sprite, out var px))
        {
            if (baked.ContainsKey(sprite) || packed.ContainsKey(sprite)) continue;
            if (px == null)
            {
                Store(sprite, px);
                continue;
            }
            packed[sprite] = Pack(px);
            sent += px.Length;
        }
        return !painter.Empty;
    }

    // Painted sprites are large runs of the same few colours: the quickest setting shrinks them well.
    private static byte[] Pack(byte[] px)
    {
        var z = new byte[System.IO.Compression.BrotliEncoder.GetMaxCompressedLength(px.Length)];
        if (!System.IO.Compression.BrotliEncoder.TryCompress(px, z, out var written, quality: 1, window: 22) || written >= px.Length) return px;
        return z.AsSpan(0, written).ToArray();
    }

    private static byte[]? Unpack(Sprite s, byte[] z)
    {
        var px = new byte[WantsMipmaps(s) ? ChainBytes(s.Width, s.Height) : (long)s.Width * s.Height * 4];
        if (z.Length == px.Length) return z; // kept as it was: it did not get smaller
        return System.IO.Compression.BrotliDecoder.TryDecompress(z, px, out var written) && written == px.Length ? px : null;
    }

    private SpriteTexture Store(Sprite s, byte[]? px)
    {
        var mip = WantsMipmaps(s);
        var t = px == null ? Magenta : Upload(s.Width, s.Height, px, mipmaps: mip);
        if (px == null && reported.Add(s.Name)) ctx.Log.Write($"sprite could not be painted, drawn as placeholder===>{s.Name}");
        baked[s] = t;
        return t;
    }

    /// <summary>
    /// Sliced sprites keep their corners at full size, and a squeezed edge must not pick a blurred
    /// level: they go without mipmaps; everything else has a full chain.
    /// </summary>
    internal static bool WantsMipmaps(Sprite s) => s.Border == System.Numerics.Vector4.Zero && s.Width > 1 && s.Height > 1;

    /// <summary>Levels of a full mipmap chain down to 1×1 (the count the GPU needs for a complete texture).</summary>
    internal static int MipLevels(int w, int h)
    {
        var n = 1;
        while (w > 1 || h > 1) { w = Math.Max(1, w / 2); h = Math.Max(1, h / 2); n++; }
        return n;
    }

    /// <summary>Bytes of a full RGBA mipmap chain of a <paramref name="w"/>×<paramref name="h"/> picture, level 0 included.</summary>
    internal static long ChainBytes(int w, int h)
    {
        long total = 0;
        for (int lw = w, lh = h; ; lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2))
        {
            total += (long)lw * lh * 4;
            if (lw == 1 && lh == 1) return total;
        }
    }

    /// <summary>The pixels followed by every smaller level (a copy of <paramref name="level0"/> with its chain).</summary>
    internal static byte[] WithMipmaps(byte[] level0, int w, int h)
    {
        var px = new byte[ChainBytes(w, h)];
        Buffer.BlockCopy(level0, 0, px, 0, w * h * 4);
        FillMipmaps(px, w, h);
        return px;
    }

    /// <summary>
    /// Fills every level after the first of a chain whose level 0 is in place, each a 2×2 box filter of
    /// the one above. Made on the painting threads: generating them on the GPU is slow under a
    /// software rasteriser.
    /// </summary>
    internal static void FillMipmaps(byte[] px, int w, int h)
    {
        int src = 0, sw = w, sh = h, dst = w * h * 4;
        while (sw > 1 || sh > 1)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            for (var y = 0; y < dh; y++)
            {
                int y0 = Math.Min(sh - 1, y * 2), y1 = Math.Min(sh - 1, y * 2 + 1);
                for (var x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(sw - 1, x * 2), x1 = Math.Min(sw - 1, x * 2 + 1);
                    int a = src + (x0 + y0 * sw) * 4, b = src + (x1 + y0 * sw) * 4, c = src + (x0 + y1 * sw) * 4, d = src + (x1 + y1 * sw) * 4;
                    var o = dst + (x + y * dw) * 4;
                    for (var k = 0; k < 4; k++) px[o + k] = (byte)((px[a + k] + px[b + k] + px[c + k] + px[d + k] + 2) >> 2);
                }
            }
            src = dst;
            dst += dw * dh * 4;
            sw = dw;
            sh = dh;
        }
    }

    /// <summary>
    /// Paints a sprite into the one array its texture is made from: level 0, followed by the mipmap
    /// chain when <paramref name="mipmaps"/>. Null (with the reason) when it cannot be painted.
    /// </summary>
    internal static byte[]? TryPaint(Sprite s, bool mipmaps, out string? error)
    {
        error = null;
        if (s.Width <= 0 || s.Height <= 0 || s.Paint == null) return null;
        try
        {
            var canvas = new PixelCanvas(s.Width, s.Height);
            s.Paint(canvas);
            var px = new byte[mipmaps ? ChainBytes(s.Width, s.Height) : (long)s.Width * s.Height * 4];
            ToBytes(canvas, px);
            if (mipmaps) FillMipmaps(px, s.Width, s.Height);
            return px;
        }
        catch (Exception e)
        {
            error = $"error painting sprite {s.Name}===>{e.GetType().Name}: {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// RGBA bytes of a canvas, written to the start of <paramref name="px"/>. Fully transparent pixels
    /// take the colour of a covered neighbour, so filtering and mipmaps do not pull dark fringes into
    /// the edges. The working masks are fresh and go with the canvas: a shared pool would keep the
    /// largest of them (several megabytes) for the rest of the run, long after the painting is over.
    /// </summary>
    internal static void ToBytes(PixelCanvas c, byte[] px) => ToBytes(c, px, new bool[c.Width * c.Height], new bool[c.Width * c.Height]);

    private static void ToBytes(PixelCanvas c, byte[] px, bool[] filled, bool[] next)
    {
        int w = c.Width, h = c.Height;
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
        for (var pass = 0; pass < 4; pass++)
        {
            Array.Copy(filled, next, w * h);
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
            // With mipmaps the array already holds the whole chain, uploaded level by level.
            var levels = mipmaps && w > 1 && h > 1 ? MipLevels(w, h) : 1;
            var img = new Image { Data = p, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        if (tex.Mipmaps > 1) Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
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
