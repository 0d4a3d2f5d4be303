using System.Runtime.CompilerServices;
using Raylib_cs;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Rendering;
using Sprite = Sugarfall.Engine.Resources.Sprite;

namespace Sugarfall.Desktop.Drawing;

/// <summary>
/// Textures of the game's sprites. At start-up every registered sprite is painted on the thread pool
/// (painters are plain .NET, and they make the mipmaps too); a sprite is uploaded, with its mipmaps,
/// the first time it is drawn, so the first frame pays only for what it shows. A sprite drawn before its
/// painting is done, or registered later, is painted on the spot. A sprite that cannot be found or
/// painted draws magenta, logged once. Painted sprites nothing has drawn once painting is over are
/// compressed off the main thread (level 0 only: the mipmaps are made again, the same to the byte)
/// and uploaded when first drawn: a scene draws few of the game's pictures, and under a software
/// rasteriser every texture is memory of the program's own.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GameContext ctx;
    private readonly Dictionary<Sprite, SpriteTexture> baked = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly SpritePainter painter;
    private readonly List<Sprite> missing = new();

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
    /// <summary>Bytes of sprite textures uploaded so far by any cache, mipmaps included (under a software rasteriser, memory of the program's own).</summary>
    public static long UploadedBytes { get; private set; }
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
        byte[]? px;
        if (painter.TryTake(sprite, out var painted) || painter.TryAwait(sprite, out painted))
        {
            if (painted.Packed) return StorePacked(sprite, painted.Bytes!);
            px = painted.Bytes;
        }
        else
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
            if (s.SolidColor == null && !baked.ContainsKey(s) && !missing.Contains(s) && !painter.IsReadyOrUnderWay(s)) missing.Add(s);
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
    /// Has the sprites nothing has drawn packed off the main thread once painting is done; true once
    /// they all are (their full pixels have left the managed heap).
    /// </summary>
    public bool PackUndrawn()
    {
        painter.StartPacking();
        return painter.Packed is { IsCompleted: true };
    }

    // Painted sprites are large runs of the same few colours; packing runs off the main thread, so a
    // slower setting that packs tighter costs no frame time.
    private const int PackQuality = 5;

    /// <summary>
    /// Level 0 of a painted chain (<paramref name="chain"/> starts with it), compressed; null when it
    /// does not get smaller.
    /// </summary>
    internal static byte[]? Pack(byte[] chain, int w, int h)
    {
        var level0 = chain.AsSpan(0, w * h * 4);
        var z = new byte[System.IO.Compression.BrotliEncoder.GetMaxCompressedLength(level0.Length)];
        if (!System.IO.Compression.BrotliEncoder.TryCompress(level0, z, out var written, quality: PackQuality, window: 22) || written >= level0.Length) return null;
        return z.AsSpan(0, written).ToArray();
    }

    /// <summary>
    /// Unpacks what <see cref="Pack"/> made of a sprite into <paramref name="chain"/> (level 0 and, when
    /// the sprite has them, its mipmaps, made again as painting made them); false when it does not fit.
    /// </summary>
    internal static bool TryUnpack(Sprite s, byte[] z, Span<byte> chain)
    {
        var level0 = s.Width * s.Height * 4;
        if (chain.Length < TextureBytes(s)) return false;
        if (!System.IO.Compression.BrotliDecoder.TryDecompress(z, chain[..level0], out var written) || written != level0) return false;
        if (WantsMipmaps(s)) FillMipmaps(chain, s.Width, s.Height);
        return true;
    }

    /// <summary>Bytes of the pixels a sprite's texture is made from: its level 0, and its mipmaps when it has them.</summary>
    internal static long TextureBytes(Sprite s) => WantsMipmaps(s) ? ChainBytes(s.Width, s.Height) : (long)s.Width * s.Height * 4;

    // Unpacked outside the managed heap and freed at once: the pixels of a big picture would otherwise
    // stay on the large-object heap as garbage that the little play allocates never collects.
    private unsafe SpriteTexture StorePacked(Sprite s, byte[] z)
    {
        var n = TextureBytes(s);
        var p = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)n);
        try
        {
            var ok = TryUnpack(s, z, new Span<byte>(p, checked((int)n)));
            if (!ok && reported.Add(s.Name)) ctx.Log.Write($"sprite could not be unpacked, drawn as placeholder===>{s.Name}");
            var t = ok ? Upload(s.Width, s.Height, p, WantsMipmaps(s)) : Magenta;
            baked[s] = t;
            return t;
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(p);
        }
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
    internal static void FillMipmaps(Span<byte> px, int w, int h)
    {
        // The first draw of a packed picture makes its chain again on the main thread: the loop reads
        // the pixels unchecked, so the whole chain must be there.
        ArgumentOutOfRangeException.ThrowIfLessThan(px.Length, ChainBytes(w, h), nameof(px));
        ref var p = ref System.Runtime.InteropServices.MemoryMarshal.GetReference(px);
        int src = 0, sw = w, sh = h, dst = w * h * 4;
        while (sw > 1 || sh > 1)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            for (var y = 0; y < dh; y++)
            {
                int row0 = src + Math.Min(sh - 1, y * 2) * sw * 4, row1 = src + Math.Min(sh - 1, y * 2 + 1) * sw * 4;
                var o = dst + y * dw * 4;
                for (var x = 0; x < dw; x++, o += 4)
                {
                    int x0 = Math.Min(sw - 1, x * 2) * 4, x1 = Math.Min(sw - 1, x * 2 + 1) * 4;
                    for (var k = 0; k < 4; k++)
                    {
                        var sum = Unsafe.Add(ref p, row0 + x0 + k) + Unsafe.Add(ref p, row0 + x1 + k) + Unsafe.Add(ref p, row1 + x0 + k) + Unsafe.Add(ref p, row1 + x1 + k);
                        Unsafe.Add(ref p, o + k) = (byte)((sum + 2) >> 2);
                    }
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
        fixed (byte* p = px) return Upload(w, h, p, mipmaps);
    }

    private static unsafe SpriteTexture Upload(int w, int h, byte* p, bool mipmaps)
    {
        // With mipmaps the pixels hold the whole chain, uploaded level by level.
        var levels = mipmaps && w > 1 && h > 1 ? MipLevels(w, h) : 1;
        UploadedBytes += Raylib.GetPixelDataSize(w, h, PixelFormat.UncompressedR8G8B8A8) * (levels > 1 ? 4L : 3L) / 3;
        var img = new Image { Data = p, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        var tex = Raylib.LoadTextureFromImage(img);
        // Bilinear within the nearest mipmap level: blending two levels (trilinear) took a fifth of
        // the frame's CPU time under a software rasteriser, and at the sizes the game shows its
        // sprites the nearer level alone is as clean and a little sharper.
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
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
