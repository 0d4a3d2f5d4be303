/*
 * Follows a won level from its last move to the win dialog. An empty goal list makes the level won
 * at once, so BoosterScene only has to start play and the tests then step frames and watch the
 * board. Moves left are first turned into striped candies, special candies go off next, and the
 * banner and WinGameDialog close the sequence; the skip button cuts it short. The last test needs
 * no scene and asks the board directly which cells the bonus may use.
 */
using Sugarfall.Engine.Objects;
using Sugarfall.Game.Tests.Board.Boosters;

namespace Sugarfall.Game.Tests.Board.Bonus;

public class EndBonusTests
{
    // A won level as soon as play starts: no goals.
    private const string NoGoals = "[]";

    private static int SpecialCount(GameBoard b) => b.tiles.Count(t => t != null && b.IsSpecialCandy(t));

    /// <summary>
    /// Lists the row of each special candy in cell order. On a board two cells wide, index 12 gives
    /// 12 / 2 = row 6.
    /// </summary>
    private static string SpecialRows(GameBoard b) =>
        string.Join(" ", Enumerable.Range(0, b.tiles.Count).Where(i => b.tiles[i] != null && b.IsSpecialCandy(b.tiles[i])).Select(i => i / b.width));

    /// <summary>
    /// Accepts the banner with or without the suffix that instantiating a prefab adds to its name.
    /// </summary>
    private static bool BannerShown() => SceneObject.Find("CompletedLevel(Clone)") != null || SceneObject.Find("CompletedLevel") != null;

    [Fact]
    public void WithNoMovesLeftTheSpecialCandiesGoOffThreeAtATimeInCellOrderThenTheBannerAndTheWinDialog()
    {
        // Seven striped candies, each alone in its row, so none sets another off.
        string[] rows = ["HR", "HG", "HB", "HO", "HP", "HR", "HG"];
        var s = new BoosterScene(rows, limit: 0, goals: NoGoals);
        var seen = new List<string> { SpecialRows(s.Board) };
        var bannerBeforeDialog = false;
        var f = s.F;
        Assert.True(f.Host.StepUntil(() =>
        {
            // Only changes are recorded, so the list holds one entry per volley however many
            // frames pass between them.
            var now = SpecialRows(s.Board);
            if (now != seen[^1]) seen.Add(now);
            // The banner has to be seen in a frame where the dialog does not exist yet, which
            // proves their order.
            if (BannerShown() && f.Dialog<WinGameDialog>() == null) bannerBeforeDialog = true;
            return f.Dialog<WinGameDialog>() != null;
        }, 20));

        // Seven candies leave in groups of three, three and one, so 4, then 1, then 0 remain.
        Assert.Equal(["0 1 2 3 4 5 6", "3 4 5 6", "6", ""], seen);
        Assert.True(bannerBeforeDialog);
        Assert.False(f.Ui.maskPanel.ActiveSelf);
        Assert.Equal(0, s.Board.currentLimit);
    }

    [Fact]
    public void EveryMoveLeftBecomesAStripedCandyWorth400ThatGoesOffBeforeTheWin()
    {
        string[] rows = ["RGBOP", "GBOPR", "BOPRG", "OPRGB", "PRGBO"];
        var s = new BoosterScene(rows, limit: 3, goals: NoGoals);
        var f = s.F;
        Assert.True(f.Host.StepUntil(() => s.Board.currentlyAwarding, 2));
        // Taken once awarding has begun but before the first move is paid, so that the 400 for
        // going from 3 moves to 2 can be measured alone.
        var score = s.Board.gameState.score;
        Assert.True(f.Host.StepUntil(() => s.Board.currentLimit == 2, 4));
        Assert.Equal(score + 400, s.Board.gameState.score);
        Assert.True(f.Ui.skipEndAwardBtn.ActiveSelf);
        // All three are on the board together: none goes off until the last move has been turned.
        Assert.True(f.Host.StepUntil(() => SpecialCount(s.Board) == 3, 4));
        Assert.True(f.Host.StepUntil(() => f.Dialog<WinGameDialog>() != null, 20));
        Assert.Equal(0, SpecialCount(s.Board));
        Assert.False(f.Ui.skipEndAwardBtn.ActiveSelf);
        // A lower bound, since the blasts also score for the candies they clear. The certain part
        // is 3 * 400 = 1200 plus the configured score of three striped candies.
        Assert.True(s.Board.gameState.score >= score + 3 * 400 + 3 * s.Board.Config.GetTileScore(TileScoreKind.ButterflyOrStripedBomb));
    }

    [Fact]
    public void SkippingDuringTheAwardsPays600AMovePlusTheSpecialCandiesAndStopsEverything()
    {
        string[] rows = ["RGBOP", "GBOPR", "BOPRG", "OPRGB", "PRGBO"];
        var s = new BoosterScene(rows, limit: 6, goals: NoGoals);
        var f = s.F;
        // Two moves turned and landed.
        Assert.True(f.Host.StepUntil(() => SpecialCount(s.Board) == 2 && s.Board.currentLimit <= 4, 6));
        // Read from the board and not assumed to be 4, because the wait above also accepts a lower
        // limit.
        var left = s.Board.currentLimit;
        // Has to be read before the skip, as the expected payment depends on the candies standing
        // at that moment. With 4 moves left the skip pays 2400 plus this sum.
        var specials = s.Board.RemainingSpecialCandiesScore();
        Assert.True(specials > 0);
        var score = s.Board.gameState.score;

        f.Scene.OnSkipEndAwardButtonPressed();
        Assert.Equal(score + 600 * left + specials, s.Board.gameState.score);
        Assert.False(f.Ui.skipEndAwardBtn.ActiveSelf);
        Assert.True(f.Host.StepUntil(() => f.Dialog<WinGameDialog>() != null, 1));

        var after = s.Board.gameState.score;
        var grid = string.Join(",", s.Board.tiles.Select(t => t?.GetType().Name));
        // Long enough for any award step still pending to show itself as a changed score, limit or
        // grid, as a late banner or as a second dialog.
        f.Host.StepSeconds(8);
        Assert.Equal(after, s.Board.gameState.score);
        Assert.Equal(left, s.Board.currentLimit);
        Assert.Equal(grid, string.Join(",", s.Board.tiles.Select(t => t?.GetType().Name)));
        Assert.False(BannerShown());
        Assert.Single(f.Scene.currentDialogs);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("\"coverElement\":\"CoverRope1\"", false)]
    [InlineData("\"coverElement\":\"CoverRope2\"", false)]
    [InlineData("\"coverElement\":\"CoverIceFlower1\"", true)]
    [InlineData("\"coverElement\":\"CoverIceFlower2\"", false)]
    [InlineData("\"coverElement\":\"CoverIceFlower5\"", false)]
    [InlineData("\"padElement\":\"PadJelly1\"", true)]
    public void StripedCandiesOfTheBonusKeepAwayFromRopesAndThickIce(string cover, bool usable)
    {
        var cells = cover == "" ? null : new Dictionary<(int x, int y), string> { [(1, 0)] = cover };
        var f = new BoardFixture(["RGB"], cells: cells);
        Assert.Equal(usable, f.Board.CanUseByAwardCandy(1));
        // Indexes off the three-cell row also give true, so the result does not tell whether a
        // cell exists.
        Assert.True(f.Board.CanUseByAwardCandy(-1));
        Assert.True(f.Board.CanUseByAwardCandy(3));
    }
}
