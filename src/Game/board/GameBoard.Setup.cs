using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;

public partial class GameBoard
{
    /// <summary>Why the last level failed to load, or null; the game scene shows it and does not start play.</summary>
    public string levelLoadError;

    /// <summary>The level ids whose hint appears unless the level is already passed (some only with enough boosters).</summary>
    private static readonly int[] laterHintLevels = [6, 7, 8, 10, 15, 19, 20, 21, 42, 61, 81];

    /// <summary>Loads and builds the chosen level.</summary>
    public void LoadLevel() => ResetLevelData();

    /// <summary>
    /// Loads the level chosen on the map and builds the board: pieces, positions, backgrounds and
    /// borders, doorways, pictures, elements, possible moves and column feeds. A level that fails to load
    /// builds nothing and leaves the board without a level.
    /// </summary>
    public void ResetLevelData()
    {
        var number = GameManager.instance?.lastSelectedLevel ?? 1;
        APIU.UM_StartLevel(number.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var loaded = FileUtils.LoadLevel(number);
        if (!loaded.Ok)
        {
            level = null;
            levelLoadError = loaded.Error;
            Log.Write("board not built===>" + loaded.Error);
            return;
        }
        level = loaded.Level;
        levelLoadError = null;

        var cells = width * height;
        tiles = new List<Tile>(cells);
        padJellys = new List<PadJelly>(cells);
        coverIceFlowers = new List<CoverIceFlower>(cells);
        coverRopes = new List<CoverRope>(cells);
        lastFillTile = new List<Tile>(cells);
        tileColumnFillDirection = new List<FillDirection>(width);

        ResetStatus();

        eligibleCollectables.Clear();
        foreach (var goal in level.goals)
            if (goal is CollectCollectableGoal g)
                for (var i = 0; i < g.amount; i++) eligibleCollectables.Add(g.collectableType);

        currentlyAwarding = false;
        consecutiveCascades = 0;
        currentLimit = level.limit;
        explodedExpandJelly = false;
        gameState.Reset();
        hud.SetLimit(level.limit, false);
        hud.SetLevelNumber(level.id);
        hud.SetGoals(level.goals, true);
        hud.SetProgressBar(level.score1, level.score2, level.score3);
        UpdateScore(0);

        ResetPools();
        tilePositions.Clear();
        possibleSwaps.Clear();

        CreatePieces();
        PlaceCells();
        CreateElements();

        DetectPossibleSwaps();

        for (var x = 0; x < width; x++) tileColumnFillDirection.Add(FillDirection.Down);
        UpdateColumnFillDirection();

        if (NeedsHintCheck(level.id)) StartRoutine(ShowHintLater(level.id));
    }

    /// <summary>Clears the transient state of an attempt and the non-pooled items of the last one.</summary>
    public void ResetStatus()
    {
        moveTimeSpeed = 1f;
        isSkipEndAward = false;
        inputLocked = false;
        needToWaitOtherTileExploded = false;
        specialCandyExploding = 0;
        creatingSpecailCandy = 0;
        explodeSequence = 0;
        // Items still flying from the last attempt are dropped when they next move.
        attemptNumber++;
        flyingItems = 0;
        gameHelpInfo.ResetTutorial();
        hud.ResetHud();
        var manager = GameManager.instance;
        if (manager != null)
        {
            manager.unlockedNextLevel = false;
            manager.needAutoStartGame = false;
        }
        APIU.LoadAd();
        var waitingStars = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.WaitingCollectStarsNumber);
        if (waitingStars > 0) GameManager.instance?.starChestSystem?.CollectStars(waitingStars);
        possibleSwaps.Clear();
        explodeTileIdxs.Clear();
        bookExplodeTileIdxs.Clear();
        backgroundCollectables.Clear();
        waitingForExplodeTiles.Clear();
        explodeTileSequence.Clear();
        waitingForNeighbourExplodeTiles.Clear();
        gameSuggestedMatch.StopSuggestions();

        if (gameItemPrefabManager == null) return;
        gameItemPrefabManager.boardCenter = BoardCenter;
        var itemRoot = gameItemPrefabManager.ItemRoot;
        for (var i = itemRoot.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(itemRoot.GetChild(i).Owner);
        selectTileBox = gameItemPrefabManager.InitGameItemPrefab(gameItemPrefabManager.selectedTileBoxPrefab);
        selectTileBox?.SetActive(false);
    }

    /// <summary>Gives every active pooled object directly under the board-centre anchor back to its pool.</summary>
    public void RetryGame()
    {
        var center = BoardCenter;
        for (var i = center.ChildCount - 1; i >= 0; i--)
        {
            var child = center.GetChild(i).Owner;
            if (!child.ActiveSelf) continue;
            var link = child.GetComponent<PooledObject>();
            if (link != null && link.pool.Exists()) link.pool.ReturnObject(child);
        }
    }

    /// <summary>After a bought continue on a moves level: the configured extra moves, and suggestions again.</summary>
    public void Continue()
    {
        if (level == null || level.limitType != LimitType.Moves) return;
        currentLimit = GameManager.instance?.gameConfig?.numExtraMoves ?? new GameConfig().numExtraMoves;
        hud.SetLimit(currentLimit, false);
        gameSuggestedMatch.RestartSuggestions();
    }

    /// <summary>On a moves level, adds the moves one by one 0.1 s apart; only the last step animates the counter.</summary>
    public void AddMoves(int moves)
    {
        if (level == null || level.limitType != LimitType.Moves || moves <= 0) return;
        StartRoutine(AddMovesStepwise(moves));
    }

    private IEnumerator AddMovesStepwise(int moves)
    {
        for (var i = 1; i <= moves; i++)
        {
            if (i > 1) yield return Wait.Seconds(GameplayConstants.TimeBetweenAddedMoves);
            currentLimit++;
            hud.SetLimit(currentLimit, i == moves);
        }
    }

    /// <summary>Adds to the attempt's score and shows the new total.</summary>
    public void UpdateScore(int score)
    {
        gameState.score += score;
        hud.UpdateProgressBar(gameState.score);
    }

    /// <summary>On a moves level, shows the moves left without animation.</summary>
    public void UpdateLimitText()
    {
        if (level == null || level.limitType != LimitType.Moves) return;
        hud.SetLimit(currentLimit, false);
    }

    private void ResetPools()
    {
        if (tilePool != null) foreach (var pool in tilePool.GetComponentsInChildren<ObjectPool>(true)) pool.Reset();
        if (fxPool != null) foreach (var pool in fxPool.GetComponentsInChildren<ObjectPool>(true)) pool.Reset();
    }

    private static bool NeedsHintCheck(int id) => id < 6 || System.Array.IndexOf(laterHintLevels, id) >= 0;

    private IEnumerator ShowHintLater(int id)
    {
        yield return Wait.Seconds(GameplayConstants.TimeBeforeLevelHint);
        if (ShouldShowHint(id)) gameHelpInfo.UpdateHelpLevelInfo(id);
    }

    /// <summary>Whether a level's hint shows now: first levels until passed; later ones unless passed, some only with boosters to teach.</summary>
    public static bool ShouldShowHint(int id)
    {
        var nextLevel = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NextLevel);
        if (id < 6) return nextLevel == id || nextLevel == 0;
        if (System.Array.IndexOf(laterHintLevels, id) < 0 || id < nextLevel) return false;
        return id switch
        {
            20 => BoosterCount(BoosterType.Rocket) > 2,
            19 => BoosterCount(BoosterType.Anvil) > 2,
            8 => BoosterCount(BoosterType.Hammer) > 2,
            _ => true,
        };
    }

    private static int BoosterCount(BoosterType type) => GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NumberBoosterPrefix + type);
}
