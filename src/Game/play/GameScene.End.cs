using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Routines;

public partial class GameScene
{
    /// <summary>Ends the attempt: no more input, no more move suggestions.</summary>
    public void EndGame()
    {
        gameFinished = true;
        gameBoard?.gameSuggestedMatch.StopSuggestions();
    }

    /// <summary>
    /// The level's end check, run by the board when its turn has settled and when a flying item has
    /// landed: a win once every goal is complete (even on the last move), the out-of-moves offer when
    /// the counter is 0 with goals open, else nothing. Never while an item is still flying.
    /// </summary>
    public void CheckEndGame()
    {
        if (gameFinished || gameBoard == null || gameBoard.flyingItems > 0) return;
        var goalsComplete = level == null || GoalCompletion.AllComplete(level.goals, gameBoard.gameState);
        if (gameBoard.currentLimit == 0) EndGame();
        if (goalsComplete)
        {
            EndGame();
            if (level != null) level.awardSpecialCandies = true;
            // Every won moves level gets the bonus, whatever the level file says.
            if (level == null || level.limitType == LimitType.Moves) gameBoard.AwardSpecialCandies();
            else StartRoutine(OpenWinDialogAsync());
        }
        else if (gameFinished)
        {
            StartRoutine(OpenNoMovesOrTimeDialogAsync());
        }
    }

    /// <summary>The win of a level without a bonus: a pause, the level-completed show, then the win dialog.</summary>
    public IEnumerator OpenWinDialogAsync()
    {
        yield return Wait.Seconds(GameplayConstants.TimeEndGameDialogDelay);
        gameUi?.maskPanel?.SetActive(true);
        gameUi?.ShowCompletedLevelAnimation();
        yield return Wait.Seconds(GameplayConstants.CompletedLevelAnamation);
        gameUi?.maskPanel?.SetActive(false);
        OpenWinDialog();
    }

    /// <summary>Out of moves: a short pause, then the offer of extra moves.</summary>
    public IEnumerator OpenNoMovesOrTimeDialogAsync()
    {
        yield return Wait.Seconds(GameplayConstants.TimeEndGameDialogDelay);
        OpenNoMovesOrTimeDialog();
    }

    /// <summary>The offer of extra moves, or the lose dialog after four purchases with coins.</summary>
    public void OpenNoMovesOrTimeDialog()
    {
        if (addMovesTimes > 3)
        {
            OpenLoseDialog();
            return;
        }
        OpenDialog<NoMovesDialog>(d => d.SetGameScene(this), true, 220);
    }

    /// <summary>The win dialog, after an interstitial advert when the rules allow one now.</summary>
    public void OpenWinDialogWithAds()
    {
        if (PlayerInfoManager.CanShowFullAdsAtEndGame() && lastSelectedLevel > 10)
        {
            if (APIU.IsFullAdLoaded)
            {
                APIU.ShowFullAd(APIU.POS_WinDialog, OpenWinDialogAfterAdvert);
                return;
            }
            if (APIU.IsHaveHouseFullAd)
            {
                APIU.ShowHouseFullAd(APIU.POS_WinDialog, OpenWinDialogAfterAdvert);
                return;
            }
        }
        OpenWinDialog();
    }

    private void OpenWinDialogAfterAdvert()
    {
        OpenWinDialog();
        PlayerInfoManager.UpdateShowFullAdsAtEndGame();
    }

    /// <summary>Opens the win dialog and stores the level's result: stars that never go down, the best score.</summary>
    public void OpenWinDialog()
    {
        OpenDialog<WinGameDialog>(dialog =>
        {
            var id = level?.id ?? lastSelectedLevel;
            var score = gameBoard?.gameState.score ?? 0;
            var stars = level == null ? 0 : StarsFor(score, level);
            var old = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.LevelStars + id, 0);
            dialog.SetStars(stars);
            RecordStars(id, old, stars);
            dialog.SetLevel(id);
            RecordScore(id, score);
            dialog.SetScore(score);
            dialog.SetGoals(gameUi?.goalGroup);
        }, true, 220);
    }

    /// <summary>Stars for a score: 3 from <c>score3</c>, 2 from <c>score2</c>, 1 from <c>score1</c>, else 0.</summary>
    public static int StarsFor(int score, Level level)
    {
        if (score >= level.score3) return 3;
        if (score >= level.score2) return 2;
        if (score >= level.score1) return 1;
        return 0;
    }

    /// <summary>Stores more stars for a level (never fewer) and adds the new ones to the stars waiting for the star chest.</summary>
    public static void RecordStars(int levelId, int oldStars, int stars)
    {
        if (oldStars >= stars) return;
        var waiting = Math.Max(GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.WaitingCollectStarsNumber, 0), 0);
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.WaitingCollectStarsNumber, stars + waiting - oldStars);
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.LevelStars + levelId, stars);
    }

    /// <summary>Keeps the best score of a level.</summary>
    public static void RecordScore(int levelId, int score)
    {
        if (GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.LevelScore + levelId, 0) < score)
            GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.LevelScore + levelId, score);
    }

    /// <summary>The level is lost: one life goes, then the lose dialog opens.</summary>
    public void OpenLoseDialog()
    {
        var lives = GameManager.instance?.livesSystem;
        if (lives != null) lives.RemoveLife();
        else Log.Write("no lives system, no life removed===>" + nameof(OpenLoseDialog));
        var id = level?.id ?? lastSelectedLevel;
        OpenDialog<LoseGameDialog>(d =>
        {
            d.SetLevel(id);
            d.SetGoals(gameUi?.goalGroup);
        }, true, 220);
    }

    /// <summary>The skip button of the end bonus: what is left is scored at once and the win dialog follows.</summary>
    public void OnSkipEndAwardButtonPressed()
    {
        if (gameBoard == null) return;
        gameBoard.isSkipEndAward = true;
        gameBoard.UpdateScore(gameBoard.RemainingSpecialCandiesScore() + gameBoard.Config.GetMoveScore(gameBoard.currentLimit));
        OpenWinDialogWithAds();
        gameUi?.skipEndAwardBtn?.SetActive(false);
    }
}
