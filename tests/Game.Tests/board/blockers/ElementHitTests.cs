/*
 * Plays hits on one-row boards and checks what ropes, ice flowers, pad jellies, blockers and
 * penguins do with them. Element describes the one special cell that BoardFixture is to build, and
 * Explode then carries a hit through to gravity, so a test can strike several times in a row.
 * Results are read from the level tile, from the per-cell component lists such as coverRopes, and
 * from the score and counters in gameState. Index 1 in those lists is the middle cell (1, 0).
 */
namespace Sugarfall.Game.Tests.Board.Blockers;

public class ElementHitTests
{
    /// <summary>
    /// The value is a bare JSON property without braces, so CoverRope2 at (1, 0) becomes
    /// "coverElement":"CoverRope2" under the key (1, 0).
    /// </summary>
    private static Dictionary<(int x, int y), string> Element(int x, int y, string field, string value) =>
        new() { [(x, y)] = $"\"{field}\":\"{value}\"" };

    /// <summary>
    /// Gravity is applied without refilling the struck cell: a candy that goes leaves a hole, which
    /// the tests rely on when they look for null or need a fresh neighbour.
    /// </summary>
    private static void Explode(BoardFixture f, int x, int y)
    {
        f.Board.ExplodeTile(f.At(x, y), false);
        f.Board.ApplyGravity(0f, false);
        f.Board.explodeTileIdxs.Clear(); // the board settles between moves
    }

    /// <summary>
    /// Reads the layer object's own active flag. The layer has to exist under that name, since the
    /// lookup result is used without a null check.
    /// </summary>
    private static bool Shown(Sugarfall.Engine.Objects.Component element, string layer) =>
        element.Owner.Transform.Find(layer)!.Owner.ActiveSelf;

    /// <summary>
    /// Each rope layer pays 50 and shields the candy completely, so the score is 100 after two
    /// hits. Only the third hit reaches the candy and adds its 10.
    /// </summary>
    [Fact]
    public void ACandyUnderTwoRopesSurvivesTwoHitsAndGoesOnTheThird()
    {
        var f = new BoardFixture(["RGB"], cells: Element(1, 0, "coverElement", "CoverRope2"));
        var b = f.Board;
        var candy = f.At(1, 0);
        var rope = b.coverRopes[1];
        Assert.True(Shown(rope, "Layer1"));

        Explode(f, 1, 0);
        Assert.Same(candy, f.At(1, 0));
        Assert.Equal(ElementType.CoverRope1, b.GetLevelTile(1).coverElement);
        Assert.False(Shown(rope, "Layer1"));

        Explode(f, 1, 0);
        Assert.Same(candy, f.At(1, 0));
        Assert.Equal(ElementType.None, b.GetLevelTile(1).coverElement);
        Assert.Null(b.coverRopes[1]);
        Assert.False(rope.Owner.ActiveSelf);
        Assert.Equal(100, b.gameState.score);

        Explode(f, 1, 0);
        Assert.Null(f.At(1, 0));
        Assert.Equal(110, b.gameState.score);
        // Layers are counted under the type they had when hit, so one double rope yields one
        // CoverRope2 and one CoverRope1.
        Assert.Equal(1, b.gameState.ElementCount(ElementType.CoverRope2));
        Assert.Equal(1, b.gameState.ElementCount(ElementType.CoverRope1));
    }

    [Theory]
    [InlineData("CoverIceFlower3", "CoverIceFlower2", 1)] // a neighbour hit reaches an ice flower
    [InlineData("CoverIceFlower1", "None", 1)]
    [InlineData("CoverRope2", "CoverRope2", 0)] // but never a rope over a candy
    [InlineData("CoverRope1", "CoverRope1", 0)]
    public void AnExplosionNextDoorWearsAnIceFlowerButNotARope(string cover, string after, int counted)
    {
        var f = new BoardFixture(["RGB"], cells: Element(1, 0, "coverElement", cover));
        var b = f.Board;
        var covered = f.At(1, 0);

        Explode(f, 0, 0);
        Assert.Same(covered, f.At(1, 0));
        Assert.Equal(Enum.Parse<ElementType>(after), b.GetLevelTile(1).coverElement);
        Assert.Equal(counted, b.gameState.ElementCount(Enum.Parse<ElementType>(cover)));
        // The red candy at (0, 0) always pays 10. A worn flower layer adds 50, giving 60, while an
        // untouched rope leaves the score at 10.
        Assert.Equal(10 + 50 * counted, b.gameState.score);
        if (cover == "CoverIceFlower3")
        {
            // Layer names count from zero: with two layers left Layer1 is the topmost one shown,
            // and Layer2 has just been switched off.
            var flower = b.coverIceFlowers[1];
            Assert.Equal(2, flower.layerNumbers);
            Assert.True(Shown(flower, "Layer1"));
            Assert.False(Shown(flower, "Layer2"));
        }
    }

    [Fact]
    public void APadJellyLosesOneLayerPerHitAndIsCountedByTheLayerItHad()
    {
        var f = new BoardFixture(["RGB"], cells: Element(1, 0, "padElement", "PadJelly2"));
        var b = f.Board;
        var jelly = b.padJellys[1];
        Assert.True(Shown(jelly, "Layer1"));

        Explode(f, 1, 0); // the candy goes, the jelly under it takes the hit
        Assert.Null(f.At(1, 0));
        Assert.Equal(ElementType.PadJelly1, b.GetLevelTile(1).padElement);
        Assert.False(Shown(jelly, "Layer1"));
        Assert.Equal(1, b.gameState.ElementCount(ElementType.PadJelly2));
        Assert.Equal(0, b.gameState.ElementCount(ElementType.PadJelly1));

        // The tile argument may be null, because the pad belongs to the cell and not to the candy
        // that stood on it.
        Assert.True(b.DestroyElements(null!, 1)); // a hit on the cell while it is empty
        Assert.Equal(ElementType.None, b.GetLevelTile(1).padElement);
        Assert.Null(b.padJellys[1]);
        Assert.False(jelly.Owner.ActiveSelf);
        Assert.Equal(1, b.gameState.ElementCount(ElementType.PadJelly1));
        Assert.Equal(10 + 50 + 50, b.gameState.score);

        // False means that nothing was worn. Indexes outside the three cells, here -1 and 3, give
        // the same answer instead of throwing.
        Assert.False(b.DestroyElements(null!, 1)); // nothing left to hit
        Assert.False(b.DestroyElements(null!, -1));
        Assert.False(b.DestroyElements(null!, 3));
    }

    [Fact]
    public void TheJellyUnderABlockerIsSparedWhileTheBlockerTakesTheHit()
    {
        var f = new BoardFixture(["RK"], cells: Element(1, 0, "padElement", "PadJelly1"));
        var b = f.Board;
        var cake = (CreamCake)f.At(1, 0);

        Explode(f, 0, 0);
        Assert.Equal(2, cake.layerNumbers);
        Assert.Equal(ElementType.PadJelly1, b.GetLevelTile(1).padElement);
    }

    /// <summary>
    /// The pots stay in place after the first hit and are still counted, so a single tile adds 2 to
    /// the HoneyPots count.
    /// </summary>
    [Fact]
    public void HoneyPotsGiveADropOnEachOfTheirTwoHitsAndShowTheirExtraLayerUntilTheFirst()
    {
        var f = new BoardFixture(["RYG"]);
        var b = f.Board;
        var pots = (HoneyPots)f.At(1, 0);
        f.Host.Step(); // the first frame shows the layers
        Assert.True(Shown(pots, "Layer1"));

        Explode(f, 0, 0);
        Assert.Same(pots, f.At(1, 0));
        Assert.False(Shown(pots, "Layer1"));
        Assert.Equal(1, b.gameState.SpecialBlockCount(SpecialBlockType.HoneyPots));

        // The blast comes from the right this time because the left cell is already empty.
        Explode(f, 2, 0);
        Assert.Null(f.At(1, 0));
        Assert.Equal(2, b.gameState.SpecialBlockCount(SpecialBlockType.HoneyPots));
    }

    /// <summary>
    /// Unlike a rope over a candy, a rope over a penguin also gives way to a blast next door, which
    /// the row with direct set to false covers.
    /// </summary>
    [Theory]
    [InlineData("CoverRope1", false)]
    [InlineData("CoverRope1", true)]
    [InlineData("CoverIceFlower1", false)]
    [InlineData("CoverIceFlower2", false)]
    public void APenguinGoesFreeWhenTheLastLayerOfItsCoverGoes(string cover, bool direct)
    {
        var f = new BoardFixture(["RNG"], cells: Element(1, 0, "coverElement", cover));
        var b = f.Board;
        var penguin = f.At(1, 0);
        var layers = cover == "CoverIceFlower2" ? 2 : 1;

        for (var hit = 1; hit <= layers; hit++)
        {
            // Checked before each hit: while a layer remains, the penguin stays and nothing is
            // counted.
            Assert.Same(penguin, f.At(1, 0));
            Assert.Equal(0, b.gameState.SpecialBlockCount(SpecialBlockType.Penguin));
            if (direct) Explode(f, 1, 0);
            else Explode(f, hit == 1 ? 0 : 2, 0);
        }
        Assert.Null(f.At(1, 0));
        Assert.False(penguin.Owner.ActiveSelf);
        Assert.Equal(ElementType.None, b.GetLevelTile(1).coverElement);
        Assert.Equal(1, b.gameState.SpecialBlockCount(SpecialBlockType.Penguin));
        // The cell no longer holds a penguin, so a second rescue is refused and the count stays at
        // 1.
        Assert.False(b.SavePenguin(1));
    }
}
