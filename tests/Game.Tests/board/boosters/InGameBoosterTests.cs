/*
 * Uses the hammer, rocket and anvil in the full scene as a player would: stock is set, the button
 * armed, a cell touched. Payment happens at the touch, while the blow lands some frames later, so
 * the tests check score and stock first, then BookedCells, and call Settle last. The other cases
 * cover free uses, touches that must cost nothing and putting a booster down again.
 */
namespace Sugarfall.Game.Tests.Board.Boosters;

public class InGameBoosterTests
{
    // No three alike in a line, so nothing moves until a booster hits.
    private static readonly string[] Rows = ["RGBOP", "GBOPR", "BOPRG", "OPRGB", "PRGBO"];

    /// <summary>
    /// Works on a clone because Rows is shared by the whole class, and writing to it would change
    /// the board of other tests.
    /// </summary>
    private static string[] WithCell(int x, int y, char c)
    {
        var rows = (string[])Rows.Clone();
        var row = rows[y].ToCharArray();
        row[x] = c;
        rows[y] = new string(row);
        return rows;
    }

    /// <summary>
    /// Cells are x + y * 5. The rocket takes the touched row, so (0, 4) gives 20 to 24; the anvil
    /// takes the column, so (4, 4) gives 4, 9, 14, 19, 24.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Hammer, 2, 2, "12")]
    [InlineData(BoosterType.Hammer, 0, 0, "0")]
    [InlineData(BoosterType.Rocket, 0, 4, "20 21 22 23 24")]
    [InlineData(BoosterType.Rocket, 4, 0, "0 1 2 3 4")]
    [InlineData(BoosterType.Anvil, 4, 4, "4 9 14 19 24")]
    [InlineData(BoosterType.Anvil, 0, 2, "0 5 10 15 20")]
    public void EachBoosterTakesItsAreaAndCostsOneWithoutUsingAMove(BoosterType booster, int x, int y, string cells)
    {
        var s = new BoosterScene(Rows);
        BoosterScene.SetStock(booster, 3);
        var score = s.Board.gameState.score;
        s.Arm(booster);
        Assert.True(s.F.Scene.boosterMode);

        s.Touch(x, y);
        Assert.False(s.F.Scene.boosterMode);
        // Compared before any further frame is stepped, so the points of the exploding candies are
        // not mixed into the 1000 for using the booster.
        Assert.Equal(score + 1000, s.Board.gameState.score);
        Assert.Equal(2, BoosterScene.Stock(booster));
        Assert.Equal("2", s.Button(booster).amountText.Value);
        // Must come before Settle, since it waits for the blow and reads the cells while they are
        // still listed.
        Assert.Equal(cells, string.Join(" ", s.BookedCells()));
        Assert.Equal(("InGameBooster_" + booster, "30"), s.F.Events.events[^1]);
        s.Settle();
        Assert.Equal(20, s.Board.currentLimit);
    }

    [Fact]
    public void TheHammerHitsABlockerInItsCellOnce()
    {
        var s = new BoosterScene(WithCell(2, 2, 'K'));
        BoosterScene.SetStock(BoosterType.Hammer, 1);
        var cake = Assert.IsType<CreamCake>(s.Board.GetTile(2, 2));
        var layers = cake.layerNumbers;
        s.Arm(BoosterType.Hammer);
        s.Touch(2, 2);
        Assert.Equal("12", string.Join(" ", s.BookedCells()));
        s.Settle();
        Assert.Same(cake, s.Board.GetTile(2, 2));
        // The blow takes one layer and leaves the cake standing, even though the hammer hits its
        // cell directly.
        Assert.Equal(layers - 1, cake.layerNumbers);
        // The last one: the button offers the shop now.
        Assert.True(s.Button(BoosterType.Hammer).addImage.ActiveSelf);
    }

    [Fact]
    public void AFreeUseLeavesTheStockAloneAndTheButtonShowsItAgain()
    {
        var s = new BoosterScene(Rows);
        BoosterScene.SetStock(BoosterType.Rocket, 4);
        var button = s.Button(BoosterType.Rocket);
        button.isFree = true;
        s.Arm(BoosterType.Rocket);
        Assert.Equal("Free", button.amountText.Value);

        s.Touch(1, 1);
        // The free use is spent by the touch, not by arming, and the button goes back to showing
        // the stored 4.
        Assert.False(button.isFree);
        Assert.Equal(4, BoosterScene.Stock(BoosterType.Rocket));
        Assert.Equal("4", button.amountText.Value);
    }

    [Theory]
    [InlineData('Q', true)]  // collectable: ignored, still armed
    [InlineData('-', false)] // off the board: put down
    public void TouchesThatDoNotUseTheBoosterCostNothing(char target, bool staysArmed)
    {
        // Above the bottom row, where a collectable would leave the board at once.
        var s = new BoosterScene(target == '-' ? Rows : WithCell(2, 2, target));
        BoosterScene.SetStock(BoosterType.Anvil, 2);
        var score = s.Board.gameState.score;
        s.Arm(BoosterType.Anvil);

        if (target == '-') s.TouchScreen(new System.Numerics.Vector2(20, 20));
        else s.Touch(2, 2);
        // The blow is delayed, so an empty list straight after the touch would prove nothing.
        s.F.Host.StepSeconds(1f);

        Assert.Equal(staysArmed, s.F.Scene.boosterMode);
        Assert.Equal(staysArmed, s.Button(BoosterType.Anvil).boosterSelected.ActiveSelf);
        Assert.Equal(2, BoosterScene.Stock(BoosterType.Anvil));
        Assert.Equal(score, s.Board.gameState.score);
        Assert.Empty(s.Board.explodeTileIdxs);
    }

    [Fact]
    public void PressingTheArmedButtonAgainPutsItDown()
    {
        var s = new BoosterScene(Rows);
        BoosterScene.SetStock(BoosterType.Hammer, 1);
        s.Arm(BoosterType.Hammer);
        // Pressed directly and not through Arm, which would refresh the button before pressing it.
        s.Button(BoosterType.Hammer).OnButtonPressed();
        Assert.False(s.F.Scene.boosterMode);
        s.Touch(2, 2);
        s.F.Host.StepSeconds(1f);
        Assert.Equal(1, BoosterScene.Stock(BoosterType.Hammer));
        Assert.Empty(s.Board.explodeTileIdxs);
    }
}
