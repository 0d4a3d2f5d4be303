/*
 * Checks what a level turns into on the board: pieces, elements with their layers, backgrounds,
 * borders, random colours and owed collectables, and also failed loads, retries and added moves.
 * Tests build a BoardFixture from rows of letters, in which x is the place in the row and y the
 * row from the top, so a cell's index is x + y * width. Much of the building is checked by
 * counting pooled objects with Active, the rest by reading the board's lists and the positions of
 * scene objects.
 */
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Game.Tests.Board;

public class BoardSetupTests
{
    /// <summary>
    /// Relies on handed-out objects staying below their pool's owner; one moved to another parent
    /// would no longer be counted.
    /// </summary>
    private static int Active(ObjectPool pool) => pool.Owner.GetComponentsInChildren<PooledObject>().Count;

    [Fact]
    public void EveryCellKindBuildsItsPieceAtItsWorldPosition()
    {
        var cells = new Dictionary<(int, int), string>
        {
            // Keys are (x, y). Each value is raw JSON for members added to that cell, beside what
            // its letter gives.
            [(0, 0)] = "\"padElement\":\"PadJelly2\"",
            [(1, 0)] = "\"coverElement\":\"CoverRope1\"",
            [(2, 0)] = "\"coverElement\":\"CoverIceFlower3\"",
            [(3, 0)] = "\"doorway\":{\"direction\":\"Out\",\"doorNumber\":1}",
        };
        // The asserts below serve as a key to the letters: K is a cake, Y honey pots, N a penguin
        // and X an expanding jelly, while Q, W, F and C give a collectable, a square bomb, a
        // butterfly bomb and a colour bomb.
        var f = new BoardFixture(["RGB_", "r*He", "KYNX", "QWFC", "V.#."], cells: cells);
        var b = f.Board;

        Assert.Equal(CandyColor.Red, Assert.IsType<Candy>(f.At(0, 0)).color);
        Assert.Equal(CandyColor.Red, Assert.IsType<SodaCandy>(f.At(0, 1)).color);
        Assert.IsType<SodaCandy>(f.At(1, 1));
        Assert.Equal(StripeDirection.Horizontal, Assert.IsType<StripedBomb>(f.At(2, 1)).direction);
        Assert.Equal(StripeDirection.Vertical, Assert.IsType<StripedBomb>(f.At(0, 4)).direction);
        Assert.Equal(CandyColor.None, ((Candy)f.At(2, 1)).color); // special candies stay out of colour matches
        Assert.Null(f.At(3, 0)); // a plain cell starts empty
        Assert.Null(f.At(3, 1)); // a candy cell marked empty
        Assert.Null(f.At(2, 4)); // a hole
        Assert.IsType<Penguin>(f.At(2, 2));
        Assert.IsType<ExpandJelly>(f.At(3, 2));
        Assert.IsType<Collectable>(f.At(0, 3));
        Assert.IsType<SquareBomb>(f.At(1, 3));
        Assert.IsType<ButterflyBomb>(f.At(2, 3));
        Assert.IsType<ColorBomb>(f.At(3, 3));
        Assert.All(b.tiles.Where(t => t != null), t => Assert.Same(b, t.board));
        Assert.Equal(SpriteMaterial.InsideMasks, f.At(0, 0).GetComponent<SpriteRenderer>()!.Material);

        // Width 4, height 5: cell (x, y) sits at (1.28x − 1.92, 2.56 − 1.28y).
        for (var i = 0; i < b.tilePositions.Count; i++)
        {
            // The offsets are half the spans, 3 × 1.28 / 2 and 4 × 1.28 / 2, which centres the
            // grid on the origin. Index 7 is cell (3, 1) and lies at (1.92, 1.28).
            var expected = new Vector3(1.28f * (i % 4) - 1.92f, 2.56f - 1.28f * (i / 4), 0f);
            Assert.True(Vector3.Distance(expected, b.tilePositions[i]) < 1e-4f, $"cell {i}");
            if (b.tiles[i] != null) Assert.True(Vector3.Distance(expected, b.tiles[i].Transform.Position) < 1e-4f, $"piece {i}");
        }
        // The lookup accepts a point slightly off the centre, here by 0.09 on both axes, and
        // answers -1 where no cell is near.
        Assert.Equal(7, b.FindIndexByPostion(b.tilePositions[7] + new Vector3(0.09f, -0.09f, 0f)));
        Assert.Equal(-1, b.FindIndexByPostion(new Vector3(5f, 5f, 0f)));

        // Layers: a 3-layer cake shows two extra layers; honey pots at status 2 show their full pot.
        var cake = Assert.IsType<CreamCake>(f.At(0, 2));
        // The count includes the base, so three layers show two extra ones.
        Assert.Equal(3, cake.layerNumbers);
        Assert.Equal([true, true, false, false], LayerStates(cake.Owner));
        var honey = Assert.IsType<HoneyPots>(f.At(1, 2));
        Assert.Equal(1, honey.layerNumbers);
        Assert.True(honey.Transform.Find("Layer1")!.Owner.ActiveSelf);
        // The base sprite is off while Layer1 shows the full pot, so the two pictures are not
        // drawn over each other.
        Assert.False(honey.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(cake.movable);

        // Element lists are indexed by cell like tiles, with null where a cell has none: indices
        // 0, 1 and 2 are the first three cells of the top row.
        Assert.Equal(2, b.padJellys[0].layerNumbers);
        Assert.Equal([true], LayerStates(b.padJellys[0].Owner));
        Assert.Equal(0, b.coverRopes[1].layerNumbers); // a one-layer rope shows no extra layer and counts 0 from then on
        Assert.Equal(3, b.coverIceFlowers[2].layerNumbers);
        Assert.Equal([true, true, false, false], LayerStates(b.coverIceFlowers[2].Owner));
        Assert.Equal(20, b.tiles.Count); // one entry per cell
        Assert.Single(b.padJellys, j => j != null);

        // Backgrounds: every cell but the hole, dark where x + y is even.
        Assert.Equal(9, Active(b.tilePool.darkBgTilePool)); // the hole (2, 4) would have been dark
        Assert.Equal(10, Active(b.tilePool.lightBgTilePool));
        var darkAtOrigin = b.tilePool.darkBgTilePool.Owner.GetComponentsInChildren<PooledObject>()
            .Any(p => Vector3.Distance(p.Owner.Transform.Position, b.tilePositions[0]) < 1e-4f);
        Assert.True(darkAtOrigin);

        var door = FindByName(b, "DoorWay");
        Assert.True(Vector3.Distance(b.tilePositions[3] + new Vector3(0f, 0.7f, 0f), door.Position) < 1e-4f);
        Assert.Equal(0f, door.LocalRotation);

        // Blockers and an ice flower close the first three columns: they are fed from the open fourth.
        Assert.Equal([FillDirection.Right, FillDirection.Right, FillDirection.Right, FillDirection.Down], b.tileColumnFillDirection);
    }

    private static Transform FindByName(GameBoard b, string name) =>
        b.gameItemPrefabManager.ItemRoot.Children.First(c => c.Name == name);

    /// <summary>
    /// Reads Layer1 to Layer4 in order and skips those an object lacks, so the length tells how
    /// many layers it has and the values which ones show. A pad jelly with a single extra layer
    /// gives [true].
    /// </summary>
    private static bool[] LayerStates(SceneObject o) =>
        Enumerable.Range(1, 4).Select(k => o.Transform.Find("Layer" + k)).Where(t => t != null).Select(t => t!.Owner.ActiveSelf).ToArray();

    [Fact]
    public void BordersFollowTheTableAroundHolesAndCorners()
    {
        // A single cell: the four outer corners and nothing else.
        var single = new BoardFixture(["R"]).Board;
        var corners = new[] { BorderPiece.OuterCornerLeftTop, BorderPiece.OuterCornerRightTop, BorderPiece.OuterCornerLeftBottom, BorderPiece.OuterCornerRightBottom };
        // Going through all border kinds also catches a piece that should not be there.
        foreach (BorderPiece p in Enum.GetValues<BorderPiece>())
            Assert.Equal(corners.Contains(p) ? 1 : 0, Active(single.BorderPool(p)));
        var leftTop = single.BorderPool(BorderPiece.OuterCornerLeftTop).Owner.GetComponentsInChildren<PooledObject>()[0].Owner;
        // The only cell is centred on the origin, so this position is the corner piece's offset
        // from its cell.
        Assert.True(Vector3.Distance(new Vector3(-0.41f, 0.38f, 0f), leftTop.Transform.Position) < 1e-4f);

        // Two rows with the top-right cell a hole: an inner corner where the hole meets the bottom row.
        var holed = new BoardFixture(["R#", "GB"]).Board;
        // Two right-top corners, because both R and B have nothing above and nothing to the right:
        // R borders the hole sideways, B from below.
        var expected = new Dictionary<BorderPiece, int>
        {
            [BorderPiece.OuterCornerLeftTop] = 1, [BorderPiece.OuterCornerRightTop] = 2,
            [BorderPiece.OuterCornerLeftBottom] = 1, [BorderPiece.OuterCornerRightBottom] = 1,
            [BorderPiece.LineLeft] = 2, [BorderPiece.LineBottom] = 2, [BorderPiece.InnerCornerLeftBottom] = 1,
        };
        // A kind missing from the table counts as 0, so it must not appear at all.
        foreach (BorderPiece p in Enum.GetValues<BorderPiece>())
            Assert.True(expected.GetValueOrDefault(p) == Active(holed.BorderPool(p)), $"{p}: {Active(holed.BorderPool(p))}");
        var inner = holed.BorderPool(BorderPiece.InnerCornerLeftBottom).Owner.GetComponentsInChildren<PooledObject>()[0].Owner;
        // Index 3 is the cell under the hole. With the hole's centre 1.28 above it, an offset of
        // (-0.32, 0.96) falls in the hole's lower left quarter.
        Assert.True(Vector3.Distance(holed.tilePositions[3] + new Vector3(-0.32f, 0.96f, 0f), inner.Transform.Position) < 1e-4f);
        Assert.Equal(3, Active(holed.tilePool.darkBgTilePool) + Active(holed.tilePool.lightBgTilePool));
    }

    [Theory]
    [InlineData(1, "\"Blue\",\"Green\",\"Orange\",\"Purple\",\"Red\"")]
    [InlineData(2, "\"Blue\",\"Green\",\"Orange\",\"Purple\",\"Red\"")]
    [InlineData(3, "\"Blue\",\"Green\",\"Red\"")]
    [InlineData(4, "\"Blue\",\"Green\",\"Red\"")]
    public void RandomCellsNeverStartWithAMatch(int seed, string colors)
    {
        // All 81 cells are random, so no fixed letter helps to avoid matches. Three colours are
        // the tighter case, as fewer choices remain once a colour is ruled out.
        var rows = Enumerable.Repeat(".........", 9).ToArray();
        var f = new BoardFixture(rows, colors, seed: seed);
        // The grid is the failure message, so a bad seed shows its board.
        Assert.False(f.Board.HasWaitingForClearMatches(), f.Grid());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ColourRulesKeepOneCandidateAndHeedFixedCellsBelowAndRight(int seed)
    {
        var one = new BoardFixture(["...", "..."], "\"Green\"", seed: seed);
        Assert.Equal("GGG/GGG", one.Grid()); // a single colour survives every rule

        // With Red and Blue, a random cell above or left of a fixed red takes blue.
        var next = new BoardFixture([".R", "R_"], "\"Red\",\"Blue\"", seed: seed);
        // The fixed reds to the right and below rule out red, which leaves blue whatever the seed.
        Assert.Equal(CandyColor.Blue, ((Candy)next.At(0, 0)).color);
    }

    [Fact]
    public void AFailedLevelBuildsNothingAndSaysWhy()
    {
        var f = new BoardFixture(["R"], load: false);
        // Takes the place of the sound level the fixture registered without loading. "Pink" is not
        // a candy colour, so the load fails.
        f.Host.Context.Resources.RegisterText("Levels/99", """{"id":99,"width":1,"height":1,"tiles":[{"$type":"CandyTile","type":"Pink"}]}""");
        // The failure is not thrown; it is left in levelLoadError and the log, with no tiles or
        // pooled pieces behind it.
        f.Board.LoadLevel();
        Assert.False(f.Board.HasLevel);
        Assert.Contains("level 99", f.Board.levelLoadError);
        Assert.Empty(f.Board.tiles);
        Assert.Equal(0, Active(f.Board.tilePool.redCandyPool) + Active(f.Board.tilePool.darkBgTilePool));
        Assert.True(f.Host.Context.Log.Contains("board not built===>level 99"));
    }

    [Fact]
    public void CollectablesOwedByGoalsLessThoseOnTheBoardAndARetryReusesPieces()
    {
        const string goals = """[{"$type":"CollectCollectableGoal","amount":2},{"$type":"CollectCollectableGoal","amount":3}]""";
        var f = new BoardFixture(["QRG", "BRG"], goals: goals);
        // The goals ask for 2 + 3 = 5 and the Q already supplies one, so 4 are still owed.
        Assert.Equal(4, f.Board.eligibleCollectables.Count);

        f.Board.RetryGame();
        f.Board.ResetLevelData();
        f.Host.Step(); // the previous attempt's items go at the end of the frame
        // The same counts as after one build: two R cells here and six backgrounds below. Higher
        // numbers would mean that pieces of the first attempt had stayed.
        Assert.Equal(2, Active(f.Board.tilePool.redCandyPool));
        Assert.Equal(6, Active(f.Board.tilePool.darkBgTilePool) + Active(f.Board.tilePool.lightBgTilePool));
        // Collectables hang under ItemRoot and not under a pool, so a leftover from the first
        // attempt would show up here.
        Assert.Single(f.Board.gameItemPrefabManager.ItemRoot.Children, c => c.Owner.GetComponent<Collectable>() != null);
        Assert.Equal(4, f.Board.eligibleCollectables.Count);
    }

    [Fact]
    public void MovesAreAddedOneStepAtATimeAndContinueGivesTheConfiguredMoves()
    {
        var f = new BoardFixture(["RGB"]);
        f.Board.currentLimit = 0;
        f.Board.AddMoves(3);
        // The first move is added within the call itself; the other two follow one by one, each
        // within 0.12 s.
        Assert.Equal(1, f.Board.currentLimit);
        f.Host.StepSeconds(0.12f);
        Assert.Equal(2, f.Board.currentLimit);
        f.Host.StepSeconds(0.12f);
        Assert.Equal(3, f.Board.currentLimit);

        f.Board.Continue();
        // The limit is set, not raised: the 3 moves left from above are not added to it.
        Assert.Equal(GameManager.instance.gameConfig.numExtraMoves, f.Board.currentLimit);
    }
}
