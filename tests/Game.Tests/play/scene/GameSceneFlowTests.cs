/*
 * Follows the game scene from the goals dialog through play to a win, a loss or a restart. The
 * fixture starts the scene, and the tests then set the tally, the limit and the score by hand and
 * call CheckEndGame, which decides whether play is over and which dialog follows. Dialogs open
 * after delays, so tests step the host both to see that one is not there yet and to see it arrive.
 * The camera size, stars and best score are checked through static methods of GameScene, without a
 * scene.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Play.Scene;

public class GameSceneFlowTests
{
    /// <summary>
    /// The rows add up with a further 4.2 each. A fixed size gives 7.8 + 4.2 = 12.0. The width fit
    /// is 6.4 × 0.5625 / aspect: at 0.5 that is 7.2, and 7.2 + 0.4 + 0.6 + 4.2 = 12.4.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 11.0f)] // 0.5625: width fit, +0.4
    [InlineData(768, 1024, 12.0f)] // 0.75: fixed 7.8
    [InlineData(720, 1080, 11.4f)] // 0.667: fixed 7.2
    [InlineData(720, 1152, 10.8f)] // 0.625: fixed 6.6
    [InlineData(720, 1440, 12.4f)] // 0.5: +0.4, then +0.6
    [InlineData(1080, 2340, 13.2f)] // 0.46: +0.4, then +0.8
    public void TheCameraFitsTheBoardToTheAspectRatio(int width, int height, float expected)
    {
        // The cast matters: in whole numbers 720 / 1280 would be 0.
        Assert.Equal(expected, GameScene.BoardCameraSize(6.4f, width / (float)height), 3);
    }

    [Fact]
    public void TheGoalsDialogOpensOnTheFirstFrameAndPlayStartsWhenItHasClosed()
    {
        var f = new GameSceneFixture();
        Assert.True(f.Host.StepUntil(() => f.Dialog<LevelGoalsDialog>() != null, 0.5f));
        Assert.Equal(12, f.Scene.level.id);
        Assert.Equal("20", f.Ui.limitText.Value);
        Assert.Equal("Lv. 12", f.Ui.levelText.Value);
        Assert.Single(f.Ui.GoalItems);
        Assert.Single(f.Dialog<LevelGoalsDialog>()!.goalGroup.Transform.Children);

        // Runs past the dialog's own closing at 1 s but not past its slide, which is over by 1.5
        // s.
        f.Host.StepSeconds(1.2f);
        Assert.False(f.Scene.gameStarted); // it closes itself at 1 s and play waits for its slide out
        f.Host.StepSeconds(0.3f);
        Assert.True(f.Scene.gameStarted);
        Assert.Null(f.Dialog<LevelGoalsDialog>());
        Assert.Empty(f.Scene.currentDialogs);
    }

    [Fact]
    public void ALevelIsWonOnItsLastMoveButNotWhileAnItemIsStillFlying()
    {
        var f = new GameSceneFixture();
        f.StartPlay();
        f.ClearRed(3);
        f.Board.currentLimit = 0;
        // The goal is met and no move is left, yet an item on its way must hold the decision back.
        // Otherwise the level could end before that item is counted.
        f.Board.flyingItems = 1;
        f.Scene.CheckEndGame();
        Assert.False(f.Scene.gameFinished);

        f.Board.flyingItems = 0;
        // 250 lies between the second threshold, 200, and the third, 400, hence the two stars
        // below.
        f.Board.UpdateScore(250);
        f.Scene.CheckEndGame();
        Assert.True(f.Scene.gameFinished);
        Assert.True(f.Scene.level.awardSpecialCandies);
        Assert.True(f.Host.StepUntil(() => f.Dialog<WinGameDialog>() != null, 8)); // after the end bonus
        Assert.Equal(2, f.Dialog<WinGameDialog>()!.stars);
        Assert.Equal(2, GamePlayerPrefs.GetInt("level_stars_12"));
        Assert.Equal(250, GamePlayerPrefs.GetInt("level_score_12"));
        // No stars were stored for this level, so both are new and wait to be collected.
        Assert.Equal(2, GamePlayerPrefs.GetInt("waiting_collect_stars_number"));

        f.Scene.CheckEndGame(); // a second end check after the end changes nothing
        f.Host.StepSeconds(1);
        Assert.Single(f.Scene.currentDialogs);
    }

    [Fact]
    public void ATimeLevelIsWonThroughTheCompletedShowBeforeTheWinDialog()
    {
        var f = new GameSceneFixture(limitType: "Time");
        f.StartPlay();
        f.ClearRed(3);
        f.Scene.CheckEndGame();
        // Looks in the middle of the show: the mask and the completed sign are up, and the win
        // dialog must not be there yet.
        f.Host.StepSeconds(0.8f);
        Assert.True(f.Ui.maskPanel.ActiveSelf);
        // The object is accepted under its own name or with the suffix that marks a copy.
        Assert.NotNull(SceneObject.Find("CompletedLevel(Clone)") ?? SceneObject.Find("CompletedLevel"));
        Assert.Null(f.Dialog<WinGameDialog>());
        Assert.True(f.Host.StepUntil(() => f.Dialog<WinGameDialog>() != null, 2.5f));
        Assert.False(f.Ui.maskPanel.ActiveSelf);
    }

    [Fact]
    public void OutOfMovesOffersExtraMovesForCoinsThenGivingUpLosesALife()
    {
        var f = new GameSceneFixture();
        f.StartPlay();
        GamePlayerPrefs.SetInt("coins_number", 1000);
        var lives = GamePlayerPrefs.GetInt("lives_number");
        // Ends play by hand instead of through RunOutOfMoves, which would step straight past the
        // wait checked below.
        f.Board.currentLimit = 0;
        f.Scene.CheckEndGame();
        Assert.True(f.Scene.gameFinished);
        f.Host.StepSeconds(0.5f);
        Assert.Null(f.Dialog<NoMovesDialog>()); // the offer waits 0.75 s
        Assert.True(f.Host.StepUntil(() => f.Dialog<NoMovesDialog>() != null, 0.5f));
        var offer = f.Dialog<NoMovesDialog>()!;
        Assert.Equal("900", offer.numCoinsText.Value);

        offer.OnPlayButtonPressed();
        Assert.False(f.Scene.gameFinished);
        Assert.Equal(1, f.Scene.addMovesTimes);
        Assert.Equal(5, f.Board.currentLimit);
        Assert.Equal("5", f.Ui.limitText.Value);
        Assert.Equal(100, GamePlayerPrefs.GetInt("coins_number"));

        // Lets the first offer go before the next ending, so that the dialog found then is the new
        // one at the doubled price.
        f.Host.StepSeconds(0.3f);
        offer = f.RunOutOfMoves<NoMovesDialog>();
        Assert.Equal("1800", offer.numCoinsText.Value);
        offer.OnExitButtonPressed();
        Assert.True(f.Host.StepUntil(() => f.Dialog<LoseGameDialog>() != null, 1));
        Assert.Equal(lives - 1, GamePlayerPrefs.GetInt("lives_number"));
    }

    [Fact]
    public void AfterFourPurchasesRunningOutOfMovesIsFinal()
    {
        var f = new GameSceneFixture();
        f.StartPlay();
        // Sets the purchase count directly, so the limit of four is tested apart from coins and
        // prices.
        f.Scene.addMovesTimes = 4;
        f.RunOutOfMoves<LoseGameDialog>();
        Assert.Null(f.Dialog<NoMovesDialog>());
    }

    /// <summary>
    /// Five stars are waiting at the start, and only the gain over the stored stars is added: from
    /// 1 to 3 gives 5 + 2 = 7.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2, 5)] // fewer stars than stored: kept, nothing waits
    [InlineData(2, 2, 2, 5)]
    [InlineData(1, 3, 3, 7)] // two more stars wait for the chest
    [InlineData(0, 0, 0, 5)] // a win below the first threshold adds nothing
    public void StoredStarsNeverGoDown(int stored, int won, int expectedStars, int expectedWaiting)
    {
        using var game = new Sugarfall.Game.Tests.Utils.TestGame();
        GamePlayerPrefs.SetInt("level_stars_3", stored);
        GamePlayerPrefs.SetInt("waiting_collect_stars_number", 5);
        GameScene.RecordStars(3, stored, won);
        Assert.Equal(expectedStars, GamePlayerPrefs.GetInt("level_stars_3"));
        Assert.Equal(expectedWaiting, GamePlayerPrefs.GetInt("waiting_collect_stars_number"));
    }

    [Fact]
    public void TheBestScoreIsKept()
    {
        using var game = new Sugarfall.Game.Tests.Utils.TestGame();
        GameScene.RecordScore(3, 500);
        // A lower score after a higher one must leave the 500 in place; the 700 then shows that a
        // better one still replaces it.
        GameScene.RecordScore(3, 300);
        Assert.Equal(500, GamePlayerPrefs.GetInt("level_score_3"));
        GameScene.RecordScore(3, 700);
        Assert.Equal(700, GamePlayerPrefs.GetInt("level_score_3"));
    }

    [Fact]
    public void TheBackKeyPausesOnlyDuringPlayAndRestartShowsTheGoalsAgain()
    {
        var f = new GameSceneFixture();
        f.StartPlay();
        // Play has started, so the lock alone is what keeps the back key from pausing here.
        f.Board.inputLocked = true;
        f.Host.Back();
        f.Host.StepSeconds(0.2f);
        Assert.Null(f.Dialog<PauseDialog>()); // the board does not accept touches now

        f.Board.inputLocked = false;
        f.Host.Back();
        Assert.True(f.Host.StepUntil(() => f.Dialog<PauseDialog>() != null, 0.5f));

        f.Dialog<PauseDialog>()!.Close();
        f.Host.StepSeconds(0.3f);
        f.Scene.RestartGame();
        // A restart reports the retry first and then a new start of the same level. The pause
        // before it reports nothing.
        Assert.Equal([("UM_StartLevel", "12"), ("RetryGame", "12"), ("UM_StartLevel", "12")], f.Events.events);
        Assert.False(f.Scene.gameStarted);
        Assert.True(f.Host.StepUntil(() => f.Dialog<LevelGoalsDialog>() != null, 0.5f));
        // Passes only if play begins again after the goals, since the restart had cleared
        // gameStarted.
        f.StartPlay();
    }
}
