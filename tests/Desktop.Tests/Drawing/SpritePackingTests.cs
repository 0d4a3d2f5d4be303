/*
 * Checks that packing painted sprites loses no pixels and that the mipmap chain is computed
 * exactly. PaintedAndPacked takes sprites through painting and then packing, and the tests compare
 * what the painter hands out with a fresh paint from TextureCache. The test of a sprite drawn
 * during packing calls TryPeek and TryPack itself instead, which fixes the order of events without
 * relying on thread timing. The mipmap test needs no painter: it compares WithMipmaps with a plain
 * reimplementation.
 */
using System.Numerics;
using Sugarfall.Desktop.Drawing;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;

namespace Sugarfall.Desktop.Tests.Drawing;

public class SpritePackingTests
{
    // Soft rings over a gradient with a transparent rim: runs that pack well, edges that do not, and
    // fully clear pixels that take their neighbours' colour.
    private static Sprite Picture(string name, int w, int h) => new(name, w, h, c =>
    {
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var d = Vector2.Distance(new(x, y), new(w / 2f, h / 2f));
            // Alpha is 1 up to one pixel inside the inscribed circle and falls to 0 at its edge:
            // at 37 × 23 the radius is 11.5, so a distance of 10.5 gives 1, 11 gives 0.5 and 12
            // gives 0.
            var a = Math.Clamp(Math.Min(w, h) / 2f - d, 0f, 1f);
            c[x, y] = new Color(x / (float)w, 0.5f + 0.5f * MathF.Sin(d / 3f), y / (float)h, a);
        }
    });

    // Pixels no packer can shrink: the sprite must stay as painted.
    private static Sprite Noise(int w, int h) => new("noise", w, h, c =>
    {
        // The generator is created inside the paint callback with a fixed seed, so painting again
        // gives the same pixels; the comparison with a second paint depends on that. Alpha stays
        // at 0.2 or more, so no pixel is fully clear.
        var rng = new Random(7);
        for (var i = 0; i < c.Pixels.Length; i++) c.Pixels[i] = new Color(rng.NextSingle(), rng.NextSingle(), rng.NextSingle(), 0.2f + 0.8f * rng.NextSingle());
    });

    private static async Task<SpritePainter> PaintedAndPacked(params Sprite[] sprites)
    {
        var painter = SpritePainter.Start(sprites);
        await painter.Done;
        // Packing starts only once all painting is done, and Packed is awaited only after this
        // call.
        painter.StartPacking();
        await painter.Packed!;
        return painter;
    }

    public static TheoryData<string, int, int, bool> Shapes => new()
    {
        { "odd sizes, full chain", 37, 23, false },
        { "large", 300, 700, false },
        { "one row", 90, 1, false },
        { "sliced: no mipmaps", 120, 60, true },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public async Task APackedSpriteUnpacksToTheChainItWasPaintedAs(string shape, int w, int h, bool sliced)
    {
        var s = Picture(shape, w, h);
        // The rebuilt sprite shares the paint callback, so only the border of 20 on all four sides
        // differs.
        if (sliced) s = new Sprite(shape, w, h, s.Paint) { Border = new Vector4(20) };
        var painter = await PaintedAndPacked(s);

        Assert.True(painter.TryTake(s, out var taken));
        Assert.True(taken.Packed, shape);
        // The limit is the top level alone, 37 × 23 × 4 = 3404 bytes for the first shape, even
        // where the packed data holds the smaller levels too.
        Assert.True(taken.Bytes!.Length < w * h * 4, $"{shape}: packed to {taken.Bytes.Length} bytes");
        var chain = new byte[TextureCache.TextureBytes(s)];
        Assert.True(TextureCache.TryUnpack(s, taken.Bytes, chain));
        Assert.Equal(TextureCache.TryPaint(s, TextureCache.WantsMipmaps(s), out _), chain);
        // Taking hands a sprite out once, so a second take must fail.
        Assert.False(painter.TryTake(s, out _));
    }

    [Fact]
    public async Task WhatPackingCannotShrinkOrPaintStaysAsItWas()
    {
        var noise = Noise(64, 64);
        // The exception must not escape through the awaited tasks. The sprite is still handed out,
        // with null bytes, which tells a failed paint from a sprite that is not there.
        var broken = new Sprite("broken", 32, 32, _ => throw new InvalidOperationException("no paint"));
        var painter = await PaintedAndPacked(noise, broken);

        Assert.True(painter.TryTake(noise, out var n));
        Assert.False(n.Packed);
        Assert.Equal(TextureCache.TryPaint(noise, true, out _), n.Bytes);
        Assert.True(painter.TryTake(broken, out var b));
        Assert.Equal(new PaintedPixels(null, false), b);
    }

    [Fact]
    public async Task ASpriteDrawnWhileItIsBeingPackedKeepsItsPixelsAndDoesNotComeBack()
    {
        var drawn = Picture("drawn", 64, 48);
        var left = Picture("left", 64, 48);
        // StartPacking is not called here: the test plays the packer, first peeking at both
        // sprites and later offering them to TryPack.
        var painter = SpritePainter.Start([drawn, left]);
        await painter.Done;
        Assert.True(painter.TryPeek(drawn, out var seenDrawn));
        Assert.True(painter.TryPeek(left, out var seenLeft));

        // The packer has read both; a frame takes one before the packer is finished with it.
        Assert.True(painter.TryTake(drawn, out var frame));
        // The sprite has already been taken, so the late result must be refused and not put back.
        Assert.False(painter.TryPack(drawn, seenDrawn));
        Assert.True(painter.TryPack(left, seenLeft));

        Assert.Equal(seenDrawn, frame);
        Assert.False(frame.Packed);
        Assert.False(painter.TryPeek(drawn, out _));
        Assert.True(painter.TryTake(left, out var later) && later.Packed);
        // A packer with a stale view of a packed sprite leaves it as it is.
        Assert.False(painter.TryPack(left, seenLeft));
    }

    public static TheoryData<int, int> MipSizes => new() { { 2, 2 }, { 3, 2 }, { 5, 1 }, { 1, 6 }, { 7, 5 }, { 16, 9 } };

    // Each level a rounded 2×2 average of the one above, an odd last row or column clamped.
    [Theory]
    [MemberData(nameof(MipSizes))]
    public void EveryMipmapLevelIsTheRoundedBoxOfTheOneAbove(int w, int h)
    {
        // The seed comes from the size, 3 × 31 + 2 = 95 for 3 × 2, so a failing case repeats with
        // the same bytes.
        var rng = new Random(w * 31 + h);
        var level = new byte[w * h * 4];
        rng.NextBytes(level);
        var chain = TextureCache.WithMipmaps(level, w, h);

        var expected = new List<byte>(level);
        for (int sw = w, sh = h; sw > 1 || sh > 1;)
        {
            // Halving rounds down but never below 1: 7 × 5 goes to 3 × 2 and then 1 × 1.
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            var next = new byte[dw * dh * 4];
            for (var y = 0; y < dh; y++)
            for (var x = 0; x < dw; x++)
            for (var k = 0; k < 4; k++)
            {
                // The clamp takes effect when a side is already 1: for 5 × 1, row 1 reads row 0
                // again. Five columns halve to two, which read columns 0 to 3.
                int At(int px, int py) => level[(Math.Min(px, sw - 1) + Math.Min(py, sh - 1) * sw) * 4 + k];
                // Adding 2 before dividing by 4 rounds to nearest, halves up: a sum of 6 gives 2,
                // and 5 gives 1. The largest sum, 1020, gives 255 and still fits a byte.
                next[(x + y * dw) * 4 + k] = (byte)((At(2 * x, 2 * y) + At(2 * x + 1, 2 * y) + At(2 * x, 2 * y + 1) + At(2 * x + 1, 2 * y + 1) + 2) / 4);
            }
            // Levels follow each other from largest to smallest without padding, so 2 × 2 makes 16
            // + 4 = 20 bytes.
            expected.AddRange(next);
            (level, sw, sh) = (next, dw, dh);
        }
        Assert.Equal(expected.ToArray(), chain);
    }
}
