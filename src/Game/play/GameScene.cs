using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Input;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Routines;

/// <summary>
/// The controller of the scene "Game": one level attempt from the goals dialog to the win or lose
/// dialog. It sizes the camera, has the board load the level, starts play when the goals dialog
/// closes, routes input to the board while play runs, and runs the end check whenever the board
/// settles. Split by concern: this file holds the start and the per-frame input, the others the end
/// of a level and the results it stores.
/// </summary>
public partial class GameScene : BaseScene, IBoardScene
{
    /// <summary>The scene's name in the scene list.</summary>
    public const string SceneName = "Game";

    /// <summary>The board.</summary>
    public GameBoard gameBoard;

    /// <summary>The heads-up display.</summary>
    public GameUi gameUi;

    /// <summary>The level record of the current attempt, taken from the board after every load.</summary>
    public Level level;

    /// <summary>Effects pool.</summary>
    public FxPool fxPool;

    /// <summary>Play has started: input is routed to the board.</summary>
    public bool gameStarted;

    /// <summary>The attempt has ended (won, or out of moves): no more input.</summary>
    public bool gameFinished;

    bool IBoardScene.gameFinished => gameFinished;

    /// <summary>An in-game booster is armed.</summary>
    public bool boosterMode;

    /// <summary>The armed booster's button.</summary>
    public InGameBoosterButton currentBoosterButton;

    /// <summary>Extra-move purchases with coins in this attempt (rewarded videos do not count).</summary>
    public int addMovesTimes;

    /// <summary>The keyboard's cursor on the board.</summary>
    public BoardCursor boardCursor;

    private int lastSelectedLevel => GameManager.instance != null ? GameManager.instance.lastSelectedLevel : 1;

    protected override void OnCreate()
    {
        AdaptToCutOut();
    }

    protected override void OnStart()
    {
        AdjustBoardSize();
        if (gameBoard == null)
        {
            Log.Write("game scene has no board===>" + Name);
            return;
        }
        gameBoard.LoadLevel();
        level = gameBoard.level;
        if (level == null)
        {
            ShowLevelLoadError(gameBoard.levelLoadError);
            return;
        }
        boardCursor = BoardCursor.Attach(this);
        OpenLevelGoalsDialog();
    }

    /// <summary>
    /// The level could not be loaded: nothing was built and play never starts. An alert gives the
    /// reason; once it closes, the game goes to the level map.
    /// </summary>
    private void ShowLevelLoadError(string reason)
    {
        Log.Write("level not played===>" + reason);
        OpenDialog<AlertDialog>(d =>
        {
            d.SetTitle("Oops!");
            d.SetText(string.IsNullOrEmpty(reason) ? "This level could not be loaded." : reason);
            d.onClose += LeaveAfterLoadError;
        }, true, 220);
    }

    private void LeaveAfterLoadError() => PlayDialogs.LeaveTo(PlayDialogs.MapScene());

    protected override void OnUpdate()
    {
        // The back key reaches an open dialog before anything else: it closes the pause menu, the quit question, …
        if (Pointer.BackPressed && BackOnTopDialog()) return;
        if (!gameStarted || gameFinished || currentDialogs.Count > 0 || gameBoard == null) return;
        // Escape first lets a keyboard pick go; only then is it the pause key.
        if (Pointer.BackPressed && boardCursor != null && boardCursor.CancelPick()) return;
        boardCursor?.HandleKeys();
        if (boosterMode) gameBoard.HandleBoosterInput(currentBoosterButton);
        else gameBoard.HandleInput();
        if (Pointer.BackPressed) OnPauseButtonPressed();
    }

    // A cut-out at the top right moves the "Home" part of the interface below it; one at the top left the whole content.
    private void AdaptToCutOut()
    {
        var cutOuts = Context.Screen.CutOuts;
        if (cutOuts.Count == 0) return;
        var cut = cutOuts[0];
        var width = Context.Screen.Width;
        if (cut.X + cut.Width > 0.9f * width && canvas != null)
        {
            var home = canvas.Transform.Find("Home")?.Owner.RectTransform;
            if (home != null) home.OffsetMax = new System.Numerics.Vector2(0, -cut.Height);
        }
        if (cut.X < 0.1f * width) AdapterNotchScreen();
    }

    /// <summary>Sets the camera's size so the board fits the screen's aspect ratio.</summary>
    public void AdjustBoardSize()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var s = Context.Screen;
        camera.OrthographicSize = BoardCameraSize(camera.OrthographicSize, s.Width / (float)s.Height);
    }

    /// <summary>
    /// The camera size for aspect ratio <paramref name="r"/> (width / height), starting from the
    /// current <paramref name="size"/>: the visible width first becomes 7.2 units, then wide screens
    /// get fixed sizes and tall ones extra room, and 4.2 more for the display above and below.
    /// </summary>
    public static float BoardCameraSize(float size, float r)
    {
        if (2f * size * r != 7.2f) size = 7.2f / (2f * r);
        if (r >= 0.75f) size = 7.8f;
        else if (r >= 0.7f) size = 7.4f;
        else if (r >= 0.65f) size = 7.2f;
        else if (r >= 0.6f) size = 6.6f;
        else size += 0.4f;
        if (r < 0.5f) size += 0.8f;
        else if (r < 0.55f) size += 0.6f;
        return size + 4.2f;
    }

    private void OpenLevelGoalsDialog()
    {
        var goals = level?.goals;
        OpenDialog<LevelGoalsDialog>(d => d.SetGoals(goals), true, 220);
    }

    /// <summary>Starts play once the goals dialog has closed: board refill, the free booster of a video, the pre-level boosters, the music.</summary>
    public void StartGame()
    {
        addMovesTimes = 0;
        gameStarted = true;
        gameBoard?.StartGame();
        StartRoutine(PlaceStartBoosters());
        SoundsManager.instance?.PlaySound(SoundKeys.GameBg, true);
    }

    private IEnumerator PlaceStartBoosters()
    {
        var manager = GameManager.instance;
        var delay = GameplayConstants.TimeFirstStartBooster;
        var elapsed = 0f;
        if (manager != null && manager.rewardStartBoosterByVideo)
        {
            manager.rewardStartBoosterByVideo = false;
            var k = Context.Random.Range(0, 9);
            // A manager without a config (a bare test rig) reads the game's defaults.
            var minLevel = (manager.gameConfig ?? new GameConfig()).showStartGameVideoLevel;
            if (lastSelectedLevel >= minLevel)
            {
                var booster = VideoRewardBooster(k);
                yield return Wait.Seconds(GameplayConstants.TimeFirstStartBooster);
                PlaySeams.ShowStartBoosterReward(booster);
                if (gameBoard != null) gameBoard.inputLocked = true;
                yield return Wait.Seconds(GameplayConstants.TimeStartBoosterRewardShown);
                GrantVideoReward(booster);
                delay = GameplayConstants.TimeFirstStartBooster + GameplayConstants.TimeStartBoosterRewardShown;
                elapsed = delay;
            }
        }

        if (manager != null)
        {
            foreach (var entry in manager.startGameBoosters)
            {
                if (!entry.Value) continue;
                if (delay > elapsed) yield return Wait.Seconds(delay - elapsed);
                elapsed = delay;
                gameBoard?.AwardBoosterAtBegin(entry.Key);
                if (gameBoard != null) gameBoard.inputLocked = true;
                delay += GameplayConstants.TimeBetweenStartBoosters;
            }
        }
        if (delay > elapsed) yield return Wait.Seconds(delay - elapsed);
        manager?.startGameBoosters.Clear();
        if (gameBoard != null) gameBoard.inputLocked = false;
    }

    /// <summary>The free booster a start-of-level video gives for the draw <paramref name="k"/> (0 … 8).</summary>
    public static BoosterType VideoRewardBooster(int k) => k switch
    {
        0 or 1 => BoosterType.Anvil,
        3 or 4 => BoosterType.Rocket,
        5 => BoosterType.AddFiveMoves,
        _ => BoosterType.Hammer,
    };

    private void GrantVideoReward(BoosterType booster)
    {
        if (booster == BoosterType.AddFiveMoves)
        {
            gameBoard?.AddMoves(5);
            return;
        }
        var button = gameUi?.ButtonFor(booster);
        if (button == null) return;
        button.isFree = true;
        button.UpdateButtonInfo(button.lockImage != null && button.lockImage.ActiveSelf, lastSelectedLevel);
    }

    /// <summary>Arms an in-game booster: the next touch of the board uses it.</summary>
    public void EnableBoosterMode(InGameBoosterButton button)
    {
        boosterMode = true;
        currentBoosterButton = button;
        gameBoard?.OnBoosterModeEnabled();
    }

    /// <summary>Puts the armed booster down.</summary>
    public void DisableBoosterMode()
    {
        boosterMode = false;
        gameBoard?.OnBoosterModeDisabled();
    }

    /// <summary>Nothing to fade: the board stays as it is while a booster is armed.</summary>
    public void FadeInInGameBoosterOverlay() { }

    /// <summary>Nothing to fade.</summary>
    public void FadeOutInGameBoosterOverlay() { }

    /// <summary>The pause button and the back key: closes an open dialog, else opens the pause menu.</summary>
    public void OnPauseButtonPressed()
    {
        if (gameBoard != null && !gameBoard.CanUserTouch()) return;
        if (gameBoard != null && gameBoard.Lesson.helpMode) return;
        if (currentDialogs.Count > 0)
        {
            CloseCurrentDialog();
            return;
        }
        if (APIU.IsFullAdLoaded && lastSelectedLevel > 5) APIU.ShowFullAd(APIU.POS_WinDialog, OpenPauseDialog);
        else if (APIU.IsHaveHouseFullAd) APIU.ShowHouseFullAd(APIU.POS_WinDialog, OpenPauseDialog);
        else OpenPauseDialog();
    }

    private void OpenPauseDialog() => OpenDialog<PauseDialog>(null, true, 220);

    /// <summary>A new attempt in the same scene (replay, or the next of the first levels): reload the level and show its goals again.</summary>
    public void RestartGame()
    {
        APIU.Event(StatisticsKeys.RetryGame, lastSelectedLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        addMovesTimes = 0;
        gameStarted = false;
        gameFinished = false;
        boosterMode = false;
        if (gameBoard != null)
        {
            gameBoard.RetryGame();
            gameBoard.ResetLevelData();
            level = gameBoard.level;
        }
        OpenLevelGoalsDialog();
    }

    /// <summary>Play goes on after the out-of-moves offer was taken.</summary>
    public void Continue()
    {
        gameFinished = false;
        gameBoard?.Continue();
    }
}
