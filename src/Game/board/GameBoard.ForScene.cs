using Brackwen.Utils;
using Sugarfall.Engine.Core;

// The members of the board that the game scene and the display call. Until the board's own set-up,
// input, refill and bonus are in place they do the least that keeps a level attempt honest: the
// level loads and is shown, moves are counted and continued, and nothing is played on the grid.
public partial class GameBoard
{
    /// <summary>The game scene that owns this board (set in the scene).</summary>
    public GameScene gameScene;

    /// <summary>The display the board reports to (set in the scene).</summary>
    public GameUi gameUi;

    /// <summary>The level record of the current attempt.</summary>
    public Level level;

    /// <summary>The tally of the current attempt.</summary>
    public GameState gameState = new GameState();

    /// <summary>Moves (or the time limit) left.</summary>
    public int currentLimit;

    /// <summary>Blocks the player's touches (pre-level boosters being placed, a refill running).</summary>
    public bool inputLocked;

    /// <summary>Two pieces are being exchanged.</summary>
    public bool currentlySwapping;

    /// <summary>The end-of-level bonus is running.</summary>
    public bool currentlyAwarding;

    /// <summary>Special candies exploding right now.</summary>
    public int specialCandyExploding;

    /// <summary>Copies of cleared things still flying to the goal panel.</summary>
    public int flyingItems;

    /// <summary>The player skipped the end-of-level bonus.</summary>
    public bool isSkipEndAward;

    /// <summary>Loads the level the player chose and shows it on the display: limit, number, goals, an empty score bar.</summary>
    public void LoadLevel()
    {
        var number = GameManager.instance != null ? GameManager.instance.lastSelectedLevel : 1;
        var result = FileUtils.LoadLevel(number);
        level = result.Ok ? result.Level : new Level { id = number };
        if (GameManager.instance != null)
        {
            GameManager.instance.unlockedNextLevel = false;
            GameManager.instance.needAutoStartGame = false;
        }
        gameState.Reset();
        inputLocked = false;
        isSkipEndAward = false;
        currentlyAwarding = false;
        flyingItems = 0;
        currentLimit = level.limit;
        if (gameUi == null) return;
        gameUi.ResetHud();
        gameUi.SetLimit(level.limit, false);
        gameUi.SetLevelNumber(level.id);
        gameUi.SetGoals(level.goals, true);
        gameUi.SetProgressBar(level.score1, level.score2, level.score3);
        UpdateScore(0);
    }

    /// <summary>Loads and builds the level again for a new attempt.</summary>
    public void ResetLevelData() => LoadLevel();

    /// <summary>Returns the pieces of the last attempt to their pools (there are none yet).</summary>
    public void RetryGame() { }

    /// <summary>Starts play: the first refill of the board (nothing to refill yet), then touches are accepted.</summary>
    public void StartGame() => inputLocked = false;

    /// <summary>Reads this frame's touch on the board (no pieces to exchange yet).</summary>
    public void HandleInput() { }

    /// <summary>Reads this frame's touch while a booster is armed (the boosters' actions are not built yet).</summary>
    public void HandleBoosterInput(InGameBoosterButton button) { }

    /// <summary>Whether the player may touch now: not while input is locked, a swap or the end bonus runs, or a special candy explodes.</summary>
    public bool CanUserTouch() => !inputLocked && !currentlySwapping && !currentlyAwarding && specialCandyExploding == 0;

    /// <summary>After an out-of-moves offer was taken: a moves level gets the extra moves (set, not added).</summary>
    public void Continue()
    {
        if (level == null || level.limitType != LimitType.Moves) return;
        currentLimit = GameManager.instance?.gameConfig?.numExtraMoves ?? 5;
        gameUi?.SetLimit(currentLimit, false);
    }

    /// <summary>Adds moves to the counter and shows them.</summary>
    public void AddMoves(int amount)
    {
        currentLimit += amount;
        gameUi?.SetLimit(currentLimit, true);
    }

    /// <summary>Adds to the score and moves the score bar.</summary>
    public void UpdateScore(int amount)
    {
        gameState.score += amount;
        gameUi?.UpdateProgressBar(gameState.score);
    }

    /// <summary>Score the special candies still on the board are worth when the bonus is skipped (none yet).</summary>
    public int RemainingSpecialCandiesScore() => 0;

    /// <summary>Places a pre-level booster on the board (not built yet: logged).</summary>
    public void AwardBoosterAtBegin(BoosterType booster) => Log.Write("pre-level booster not placed yet===>" + booster);

    /// <summary>A booster was armed: the move suggestion stops.</summary>
    public void OnBoosterModeEnabled() { }

    /// <summary>The armed booster was put down.</summary>
    public void OnBoosterModeDisabled() { }

    /// <summary>The end-of-level bonus for a won moves level; for now it goes straight on to the win dialog.</summary>
    public void AwardSpecialCandies()
    {
        Log.Write("end bonus not built yet, straight to the win dialog===>" + currentLimit);
        gameScene?.OpenWinDialogWithAds();
    }
}
