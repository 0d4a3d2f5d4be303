namespace Sugarfall.Game.Tests.Board.Explosions;

public class WaveTests
{
    // Square bomb at (2,2), a vertical stripe at (3,3) inside its square; (3,5) lies only in the stripe's column.
    private static readonly string[] squareAndStripe = ["RGBOP", "GBOPR", "BOWRG", "OPRVB", "PRGBO", "RGBOP"];

    private static void Book(BoardFixture f, string cells)
    {
        foreach (var c in cells.Split(' '))
        {
            var xy = c.Split(',');
            f.Board.ExplodeTile(f.At(int.Parse(xy[0]), int.Parse(xy[1])), false);
        }
    }

    private static bool Full(GameBoard b) => b.tiles.All(t => t != null);

    [Theory]
    [InlineData(new[] { "RRRG", "GBOP" }, "0,0 1,0 2,0", 0, true)] // one wave, no pause
    [InlineData(new[] { "RGBOP", "GBOPR", "BOWRG", "OPRVB", "PRGBO", "RGBOP" }, "2,2", 2, false)] // a pause after each of three waves
    [InlineData(new[] { "RGBOP", "GBOPR", "BOWRG", "OPRVB", "PRGBO", "RGBHP" }, "2,2", 3, true)] // a stripe in wave 2 adds wave 3: no pauses at all
    public void WavesPauseOnlyWhenTheHighestIsOneOrTwo(string[] rows, string booked, int highest, bool doneAtOnce)
    {
        var f = new BoardFixture(rows);
        var b = f.Board;
        Book(f, booked);
        Assert.Equal(highest, b.explodeSequence);

        b.ApplyGravity(0f, false);
        Assert.Equal(!doneAtOnce, b.explodingAllTiles);
        Assert.Equal(doneAtOnce, b.waitingForExplodeTiles.Count == 0);
        if (!doneAtOnce) Assert.True(f.Host.StepUntil(() => !b.explodingAllTiles, 2f));
        Assert.Equal(0, b.explodeSequence);
        Assert.Empty(b.explodeTileSequence);
        Assert.Empty(b.waitingForNeighbourExplodeTiles);
        Assert.All(b.explodeTileIdxs, idx => Assert.Null(b.tiles[idx]));
    }

    [Fact]
    public void EachWaveWaitsItsPauseAndTheScoreAndCountsComeAfterTheLast()
    {
        var f = new BoardFixture(squareAndStripe);
        var b = f.Board;
        var display = new RecordingDisplay();
        b.explosionDisplay = display;
        b.ExplodeTile(f.At(2, 2), false);
        b.ApplyGravity(0f, false);

        // Wave 0 ran at once: the square bomb alone.
        Assert.Null(f.At(2, 2));
        Assert.NotNull(f.At(1, 1));

        f.Host.StepSeconds(0.15f);
        Assert.NotNull(f.At(1, 1));
        f.Host.StepSeconds(0.05f); // wave 1: the square, the stripe with it
        Assert.Null(f.At(1, 1));
        Assert.Null(f.At(3, 3));
        Assert.NotNull(f.At(3, 5));

        f.Host.StepSeconds(0.18f); // wave 2: the rest of the stripe's column
        Assert.Null(f.At(3, 5));
        Assert.True(b.explodingAllTiles); // the pause after the last wave
        Assert.Equal(0, b.gameState.score);
        Assert.Equal(0, display.goalUpdates);

        f.Host.StepSeconds(0.18f);
        Assert.False(b.explodingAllTiles);
        Assert.Equal(1, display.goalUpdates);
        // 19 plain candies of the square and one of the column at 10, the square bomb 200, the stripe 100.
        Assert.Equal(20 * 10 + 200 + 100, b.gameState.score);
        var colours = new[] { CandyColor.Blue, CandyColor.Green, CandyColor.Orange, CandyColor.Purple, CandyColor.Red };
        Assert.Equal(20, colours.Sum(b.gameState.CandyCount));
        Assert.Equal(2, b.gameState.CandyCount(CandyColor.None)); // the two special candies
        Assert.Equal(22, b.explodeTileIdxs.Count);
    }

    [Fact]
    public void SodasAreCountedAsSodasAndScoreAsCandies()
    {
        var f = new BoardFixture(["rrrG", "GBOP"]);
        var b = f.Board;
        Book(f, "0,0 1,0 2,0");
        b.ApplyGravity(0f, false);
        Assert.Equal(3, b.gameState.SodaCount(SodaType.None));
        Assert.Equal(0, b.gameState.CandyCount(CandyColor.Red));
        Assert.Equal(30, b.gameState.score);
    }

    [Fact]
    public void EveryKindOfPieceScoresByItsKind()
    {
        // Booked without firing: candy 10, soda 10, striped and butterfly 100, square and colour bombs 200.
        var f = new BoardFixture(["RrHW", "FCGB"]);
        var b = f.Board;
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (2, 0), (3, 0), (0, 1), (1, 1) }) b.ExplodeTileNonRecursive(f.At(x, y));
        b.ApplyGravity(0f, false);
        Assert.Equal(10 + 10 + 100 + 200 + 100 + 200, b.gameState.score);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, b.explodeTileIdxs.Order());
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)] // a special effect still running: it starts the refill when it ends
    [InlineData(false, 0, false)]
    public void TheRefillStartsAfterTheLastWaveWhenAsked(bool neddApplyGravity, int effectsRunning, bool refills)
    {
        var f = new BoardFixture(["RGBOP", "GBOPR", "BOHRG", "OPRGB"]);
        var b = f.Board;
        b.specialCandyExploding = effectsRunning;
        b.ExplodeTile(f.At(2, 2), false);
        b.ApplyGravity(0f, neddApplyGravity);

        f.Host.StepSeconds(0.3f); // wave 1 is out, the pause after it is not over
        Assert.False(Full(b));
        Assert.Equal(refills, f.Host.StepUntil(() => Full(b), 3f));
    }

    [Fact]
    public void NothingBookedStillRefillsWhenAskedOrWhileInputIsLocked()
    {
        var f = new BoardFixture(["RGB", "GBR"]);
        var b = f.Board;
        b.ClearTilesByIdx(0, true);
        b.ApplyGravity(0f, false);
        Assert.False(f.Host.StepUntil(() => Full(b), 1f));

        b.inputLocked = true;
        b.ApplyGravity(0f, false);
        Assert.True(f.Host.StepUntil(() => Full(b), 3f));
    }

    [Fact]
    public void ApplyGravityIsIgnoredAfterASkippedBonusAndDuringAMultiWaveRoutine()
    {
        var f = new BoardFixture(["RGBOP", "GBOPR", "BOHRG", "OPRGB"]);
        var b = f.Board;
        b.isSkipEndAward = true;
        b.ExplodeTile(f.At(2, 2), false);
        b.ApplyGravity(0f, true);
        Assert.NotNull(f.At(2, 2));
        Assert.Equal(1, b.explodeSequence);

        b.isSkipEndAward = false;
        b.ApplyGravity(0f, true);
        Assert.True(b.explodingAllTiles);
        b.ApplyGravity(0f, true); // a second routine would run the same waves again
        Assert.True(f.Host.Context.Log.Contains("ExplodeAllTiles  Have Bugs "));
        Assert.True(f.Host.StepUntil(() => Full(b), 3f)); // the running routine refills when it ends
        Assert.Equal(4 * 10 + 100, b.gameState.score); // the row scored once
    }
}
