using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.UI;

/// <summary>
/// A mock 9×9 board for judging the look: cells round a shape with holes, the frame pieces placed
/// by the board's own rule, candies and specials, and every layer and blocker somewhere on it.
/// </summary>
public static class GalleryBoard
{
    // '#' a cell, '.' a hole.
    private static readonly string[] Shape =
    [
        "..#####..",
        ".#######.",
        "#########",
        "####.####",
        "###...###",
        "####.####",
        "#########",
        ".#######.",
        "..#####..",
    ];

    // What stands in each cell: a digit is a candy colour (0 blue … 4 red), letters are specials and blockers.
    private static readonly string[] Pieces =
    [
        "..40132..",
        ".3HC2014.",
        "201W34102",
        "1430.2B31",
        "042...413",
        "2K13.0V24",
        "P01423E01",
        ".U20314R.",
        "..1S402..",
    ];

    // Elements: j pad jelly, J two jellies, r rope, R two ropes, i ice (digit after: layers).
    private static readonly string[] Elements =
    [
        "..jjJjj..",
        ".........",
        "......JJ.",
        "r.....jj.",
        "R.....jJ.",
        "......jj.",
        "i....4...",
        ".2.3.....",
        ".........",
    ];

    private static bool IsEmpty(int x, int y) => y < 0 || y >= 9 || x < 0 || x >= 9 || Shape[y][x] == '.';

    // The sixteen frame rules: condition cells (dx, dy, must be empty?) and the piece with its offset.
    private static readonly (int[] Cond, BorderPiece Piece, Vector2 Offset)[] BorderRules =
    [
        ([0, -1, 1, -1, -1, 1, -1, 0, 1], BorderPiece.OuterCornerLeftTop, new(-0.41f, 0.38f)),
        ([0, -1, 1, 1, -1, 1, 1, 0, 1], BorderPiece.OuterCornerRightTop, new(0.41f, 0.38f)),
        ([0, -1, 1, 1, 0, 0, 1, -1, 1], BorderPiece.LineTop, new(0.96f, 0.7f)),
        ([0, -1, 1, -1, 0, 0, -1, -1, 1], BorderPiece.LineTop, new(-0.96f, 0.7f)),
        ([0, -1, 1, -1, -1, 0], BorderPiece.InnerCornerLeftBottom, new(-0.32f, 0.96f)),
        ([0, -1, 1, 1, -1, 0], BorderPiece.InnerCornerRightBottom, new(0.32f, 0.96f)),
        ([0, 1, 1, -1, 0, 1, -1, 1, 1], BorderPiece.OuterCornerLeftBottom, new(-0.41f, -0.455f)),
        ([0, 1, 1, 1, 1, 1, 1, 0, 1], BorderPiece.OuterCornerRightBottom, new(0.41f, -0.455f)),
        ([0, 1, 1, -1, 1, 0], BorderPiece.InnerCornerLeftTop, new(-0.32f, -0.96f)),
        ([0, 1, 1, 1, 1, 0], BorderPiece.InnerCornerRightTop, new(0.32f, -0.96f)),
        ([0, 1, 1, -1, 0, 0, -1, 1, 1], BorderPiece.LineBottom, new(-0.96f, -0.775f)),
        ([0, 1, 1, 1, 0, 0, 1, 1, 1], BorderPiece.LineBottom, new(0.96f, -0.775f)),
        ([-1, 0, 1, 0, 1, 0, -1, 1, 1], BorderPiece.LineLeft, new(-0.732f, -0.32f)),
        ([-1, 0, 1, 0, -1, 0, -1, -1, 1], BorderPiece.LineLeft, new(-0.732f, 0.32f)),
        ([1, 0, 1, 0, 1, 0, 1, 1, 1], BorderPiece.LineRight, new(0.732f, -0.32f)),
        ([1, 0, 1, 0, -1, 0, 1, -1, 1], BorderPiece.LineRight, new(0.732f, 0.32f)),
    ];

    /// <summary>Builds the board into <paramref name="box"/>, cells of <paramref name="cell"/> canvas units.</summary>
    public static void Build(SceneObject box, float cell, IReadOnlyDictionary<string, Sprite> sprites)
    {
        var k = cell / 1.28f; // canvas units per world unit
        Vector2 At(int x, int y) => new((x - 4) * cell, (4 - y) * cell);
        Image Put(string name, Vector2 at, float scale = 1f)
        {
            var size = sprites.TryGetValue(name, out var s) ? s.WorldSize * k * scale : new Vector2(cell * scale);
            return GalleryContent.AddImage(box, name, at, size);
        }

        for (var y = 0; y < 9; y++)
        for (var x = 0; x < 9; x++)
            if (!IsEmpty(x, y)) Put((x + y) % 2 == 0 ? ArtNames.CellDark : ArtNames.CellLight, At(x, y));
        for (var y = 0; y < 9; y++)
        for (var x = 0; x < 9; x++)
        {
            if (IsEmpty(x, y)) continue;
            foreach (var (cond, piece, offset) in BorderRules)
            {
                var holds = true;
                for (var i = 0; i < cond.Length; i += 3)
                    if (IsEmpty(x + cond[i], y + cond[i + 1]) != (cond[i + 2] == 1)) { holds = false; break; }
                if (holds) Put(ArtNames.Border + piece, At(x, y) + offset * k);
            }
        }
        // A background picture of two columns by four rows, under the jelly at the right.
        Put(ArtNames.BigBackgroundCollectable, At(6, 2) + new Vector2(cell / 2, -1.5f * cell), 2f / 3f);

        // Pad jelly lies under the pieces.
        for (var y = 0; y < 9; y++)
        for (var x = 0; x < 9; x++)
        {
            var e = Elements[y][x];
            if (e != 'j' && e != 'J') continue;
            var jelly = Put(ArtNames.PadJelly, At(x, y));
            if (e == 'J') Layer(jelly, ArtNames.PadJellyLayer1, 1, cell);
        }
        // Doorways: an exit at the top of (7, 1) and its entrance under (1, 7).
        Put(ArtNames.DoorwayOut, At(7, 1) + new Vector2(0, 0.7f * k));
        var entrance = Put(ArtNames.DoorwayIn, At(1, 7) + new Vector2(0, -0.7f * k));
        entrance.Transform.LocalRotation = 180;

        for (var y = 0; y < 9; y++)
        for (var x = 0; x < 9; x++)
        {
            var p = Pieces[y][x];
            if (p == '.') continue;
            var at = At(x, y);
            if (p is >= '0' and <= '4') { Put(ArtNames.CandyOf(p - '0'), at); continue; }
            switch (p)
            {
                case 'H': Put(ArtNames.StripedHorizontal, at); break;
                case 'V': Put(ArtNames.StripedVertical, at); break;
                case 'W': Put(ArtNames.Wrapped, at); break;
                case 'B': Flipbook(Put(ArtNames.Butterfly, at), ArtNames.ButterflyFlap, sprites); break;
                case 'C': Flipbook(Put(ArtNames.ColorBomb, at), ArtNames.ColorBombSpin, sprites); break;
                case 'S': Put(ArtNames.SodaOf(4), at); break;
                case 'K':
                    var cake = Put(ArtNames.CreamCake, at);
                    for (var i = 1; i <= 2; i++) Layer(cake, ArtNames.CreamCakeLayer + i, i, cell);
                    break;
                case 'P': Put(ArtNames.Penguin, at); break;
                case 'E': Put(ArtNames.ExpandJelly, at); break;
                case 'U': Put(ArtNames.HoneyPots, at); break;
                case 'R': Put(ArtNames.Raccoon, at); break;
            }
        }
        // Covers over the pieces.
        for (var y = 0; y < 9; y++)
        for (var x = 0; x < 9; x++)
        {
            var e = Elements[y][x];
            var at = At(x, y);
            if (e == 'r' || e == 'R')
            {
                var rope = Put(ArtNames.CoverRope, at);
                if (e == 'R') Layer(rope, ArtNames.CoverRopeLayer1, 1, cell);
            }
            else if (e == 'i' || e is >= '2' and <= '5')
            {
                var layers = e == 'i' ? 1 : e - '0';
                var ice = Put(ArtNames.CoverIceFlower, at);
                for (var i = 1; i < layers; i++) Layer(ice, ArtNames.CoverIceFlowerLayer + i, i, cell);
            }
        }
        Put(ArtNames.SelectionFrame, At(3, 6));
    }

    /// <summary>A child "Layer<paramref name="n"/>" over an element or blocker, as its template carries them.</summary>
    public static Image Layer(Image owner, string sprite, int n, float size)
    {
        var image = GalleryContent.AddImage(owner.Owner, sprite, Vector2.Zero, owner.RectTransform!.SizeDelta);
        image.Owner.Name = "Layer" + n;
        image.RectTransform!.AnchorMin = image.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        return image;
    }

    /// <summary>Plays frames 1 … 4 of <paramref name="prefix"/> on an image, as the board's frame animations do.</summary>
    public static void Flipbook(Image image, string prefix, IReadOnlyDictionary<string, Sprite> sprites)
    {
        var anim = image.Owner.AddComponent<ImageFrameAnimation>();
        for (var i = 1; i <= ArtNames.FrameCount; i++)
            if (sprites.TryGetValue(prefix + i, out var s)) anim.Sprites.Add(s);
        anim.speed = 8f;
        anim.image = image;
    }
}
