using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Input;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.UI;

/// <summary>
/// The title screen "Home", where the game starts: the title, a loading bar that fills while the
/// map loads in the background, then the play button. A new player plays level 1 straight away;
/// anyone further along goes to the map. The back key leaves the game.
/// </summary>
public class HomeScene : BaseScene
{
    /// <summary>Build number of the scene loaded behind the title (the map; never shown from here).</summary>
    public const int PreloadBuildIndex = 1;

    /// <summary>Height of the title picture when it is placed by the screen's shape.</summary>
    public const float TitleHeight = 276f;

    /// <summary>Shown while loading.</summary>
    public SceneObject loadingBar;
    /// <summary>The bar's fill.</summary>
    public Image loadingProgress;
    /// <summary>Shown once loading is done.</summary>
    public SceneObject playBtn;
    /// <summary>The title picture.</summary>
    public RectTransform titleImage;
    /// <summary>The running loading routine.</summary>
    public Routine mLoadingCoroutine;
    /// <summary>The change of scene of the play button (to the map).</summary>
    public SceneTransition sceneTransition;

    protected override void OnStart()
    {
        var manager = GameManager.EnsureInstance();
        if (manager != null) manager.finishedGameCount = 0;
        mLoadingCoroutine = StartRoutine(SceneLoading.Run(PreloadBuildIndex, ShowProgress, OnLoaded));
        AdaptTitle();
        if (manager != null) manager.unlockedNextLevel = false;

        var testLevel = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.LevelMakerTestLevel, 0);
        if (testLevel > 0)
        {
            if (manager != null) manager.lastSelectedLevel = testLevel;
            GamePlayerPrefs.DeleteKey(GamePlayerPrefsKeys.LevelMakerTestLevel);
            Transition.LoadLevel(GameScene.SceneName, 1f, Color.Black);
        }
        else if (manager != null) manager.lastSelectedLevel = 0;

        ShellSeams.LoadAd();
        if (manager != null) manager.isDebugMode = false;
    }

    protected override void OnUpdate()
    {
        if (Pointer.BackPressed) ShellSeams.ExitGame();
    }

    private void ShowProgress(int percent)
    {
        if (loadingProgress != null) loadingProgress.FillAmount = percent / 100f;
    }

    private void OnLoaded()
    {
        mLoadingCoroutine = null;
        loadingBar?.SetActive(false);
        playBtn?.SetActive(true);
        SoundsManager.instance?.PlaySound(SoundKeys.LevelBg, true);
        var waiting = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.WaitingCollectStarsNumber, 0);
        if (waiting > 0) GameManager.instance?.starChestSystem?.CollectStars(waiting);
    }

    /// <summary>
    /// How far below the top edge the title goes for a screen of shape <paramref name="r"/>
    /// (height × 100 / width): 0 for wide screens, 50 up to 165, 150 above 200; null leaves it where
    /// the scene put it.
    /// </summary>
    public static float? TitleInset(float r)
    {
        if (r < 155) return 0;
        if (r < 165) return 50;
        if (r > 200) return 150;
        return null;
    }

    private void AdaptTitle()
    {
        if (titleImage == null) return;
        var s = Context.Screen;
        var inset = TitleInset(s.Height * 100f / s.Width);
        if (inset is not float top) return;
        // Anchored to the top edge, keeping its horizontal place and width.
        var x = titleImage.AnchoredPosition.X;
        var width = titleImage.SizeDelta.X;
        titleImage.AnchorMin = new Vector2(titleImage.AnchorMin.X, 1);
        titleImage.AnchorMax = new Vector2(titleImage.AnchorMax.X, 1);
        titleImage.Pivot = new Vector2(titleImage.Pivot.X, 1);
        titleImage.SizeDelta = new Vector2(width, TitleHeight);
        titleImage.AnchoredPosition = new Vector2(x, -top);
    }

    /// <summary>The play button: the map for a player past level 1, else level 1 through the loading screen.</summary>
    public void OnPlayButtonPressed()
    {
        if (GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NextLevel, 0) > 1)
        {
            if (sceneTransition != null) sceneTransition.PerformTransition();
            else Transition.LoadLevel(LevelScene.SceneName, 1f, Color.Black);
            return;
        }
        var manager = GameManager.EnsureInstance();
        if (manager != null) manager.lastSelectedLevel = 1;
        Transition.LoadLevel(LoadingScene.SceneName, 1f, Color.Black);
    }
}
