using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Input;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.Tweening;
using Sugarfall.Engine.UI;

/// <summary>
/// The level map, scene "Level": a tall scrolling picture with one button per level, the player's
/// avatar over the next level, the star chest, the lucky wheel with its countdown and the settings
/// button. On entry it scrolls to the player's level, walks the avatar to a newly unlocked one,
/// lets the stars just won fly into the chest, and then opens at most one dialog by itself. Split by
/// concern: this file holds the entry and the buttons, the others the automatic dialog and the
/// lucky wheel's countdown.
/// </summary>
public partial class LevelScene : BaseScene
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "Level";
    /// <summary>The point where flying stars gather.</summary>
    public const string CollectStarsName = "CollectStars";
    /// <summary>The star chest's object, where flying stars end.</summary>
    public const string TreasureBoxName = "TreasureBox";
    /// <summary>How far below the view's top the next level's button comes to rest.</summary>
    public const float TargetFromTop = 605f;
    /// <summary>How far below the view's top the button of the level just played comes to rest.</summary>
    public const float LastPlayedFromTop = 400f;
    /// <summary>How far above the next level's button the clouds over the map begin, in world units.</summary>
    public const float MapTopAbove = 7f;

    /// <summary>The scrolling view.</summary>
    public ScrollView scrollRect;
    /// <summary>The scrolled content, which holds every level button.</summary>
    public RectTransform scrollView;
    /// <summary>The avatar's template.</summary>
    public Template avatarPrefab;
    /// <summary>The star chest's button (its sorting is raised during the star chest's guide).</summary>
    public SceneObject treasureBox;
    /// <summary>The lucky wheel's button, with "LuckyRollerText" and "LuckyRollerIcon"/"armatureName".</summary>
    public SceneObject luckWheel;
    /// <summary>The clouds above the player's level.</summary>
    public RectTransform mapTop;
    /// <summary>Map buttons react only while this is set: from 0.3 s after the automatic dialog step.</summary>
    public bool clickable;
    /// <summary>The text under the lucky wheel's button.</summary>
    public Text timeToNextFreeLuckyWheel;
    /// <summary>Time left until the free spin.</summary>
    public TimeSpan freeLuckyWhellTimeSpan;
    /// <summary>The free-spin countdown is running.</summary>
    public bool runningLuckyWheelCountdown;
    /// <summary>Seconds towards the countdown's next tick.</summary>
    public float elapsedLuckyWheelTime;
    /// <summary>The game was paused: the countdown restarts on resume.</summary>
    public bool needUpdateCountDownTime;
    /// <summary>Stars won in the last level fly into the chest on this entry.</summary>
    public bool haveCollectChestStar;
    /// <summary>The waiting stars at entry.</summary>
    public int numWaitingCollectStars;

    /// <summary>The level buttons, level 1 first.</summary>
    public List<LevelButton> levelButtons = new List<LevelButton>();
    /// <summary>Where the economy's bars go: the lives bar and the coins bar along the top.</summary>
    public RectTransform livesBarSlot, coinsBarSlot;
    /// <summary>The avatar made on entry.</summary>
    public LevelAvatar avatar;
    /// <summary>The avatar's height above a button, in the content's units.</summary>
    public Vector3 avatarOffset;
    /// <summary>Seconds from entry to the automatic dialog step.</summary>
    public float autoDialogDelay;

    private bool leaving;

    /// <summary>"Prefabs/Dialogs/" + a dialog's class name.</summary>
    public static string DialogPath(string dialog) => "Prefabs/Dialogs/" + dialog;

    protected override void OnCreate() => AdapterNotchScreen();

    /// <summary>The button of level <paramref name="level"/>, or null.</summary>
    public LevelButton ButtonOf(int level) =>
        level >= 1 && level <= levelButtons.Count && levelButtons[level - 1] != null && levelButtons[level - 1].levelNumber == level
            ? levelButtons[level - 1]
            : levelButtons.Find(b => b.levelNumber == level);

    /// <summary>The highest-numbered button, or null on an empty map.</summary>
    public LevelButton LastButton => levelButtons.Count == 0 ? null : levelButtons[^1];

    protected override void OnStart()
    {
        var manager = GameManager.EnsureInstance();
        var next = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NextLevel, 0);
        if (next <= 0) next = 1;

        clickable = false;
        haveCollectChestStar = false;
        if (scrollRect != null) scrollRect.Vertical = false;
        if (avatarPrefab != null && scrollView != null) avatar = avatarPrefab.Instantiate(scrollView)?.GetComponent<LevelAvatar>();

        var target = ButtonOf(next) ?? LastButton;
        if (target != null)
        {
            ScrollToButton(target, TargetFromTop);
            if (mapTop != null) mapTop.LocalPosition = new Vector3(mapTop.LocalPosition.X, target.Transform.LocalPosition.Y + MapTopAbove * LevelMapLayout.UnitsPerWorldUnit, 0);
        }
        numWaitingCollectStars = GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.WaitingCollectStarsNumber, 0);

        var s = Context.Screen;
        avatarOffset = new Vector3(0, (s.Width / (float)s.Height * 1.8f + 0.1f) * LevelMapLayout.UnitsPerWorldUnit, 0);
        var avatarTarget = (target?.Transform.LocalPosition ?? Vector3.Zero) + avatarOffset;

        float delay;
        var won = manager != null && manager.unlockedNextLevel ? ButtonOf(manager.lastSelectedLevel) : null;
        if (won != null && avatar != null)
        {
            avatar.Transform.LocalPosition = won.Transform.LocalPosition + avatarOffset;
            if (numWaitingCollectStars <= 0) delay = 0.5f;
            else
            {
                avatar.Transform.LocalPosition += new Vector3(0, 0.2f * LevelMapLayout.UnitsPerWorldUnit, 0);
                haveCollectChestStar = true;
                delay = numWaitingCollectStars * 0.25f + 0.4f + 0.5f;
            }
            var walker = avatar;
            Tween.Sequence()
                .AppendInterval(delay)
                .AppendCallback(() => walker.Hop(1f))
                .Append(walker.Transform.LocalMoveTo(avatarTarget, 1f))
                .AppendCallback(walker.StartFloatingAnimation)
                .AppendCallback(() => { if (scrollRect.Exists()) scrollRect.Vertical = true; });
            delay += 1.2f;
        }
        else
        {
            if (manager != null) manager.needAutoStartGame = false;
            if (avatar != null)
            {
                avatar.Transform.LocalPosition = avatarTarget;
                avatar.StartFloatingAnimation();
            }
            if (scrollRect != null) scrollRect.Vertical = true;
            var last = manager != null && manager.lastSelectedLevel > 0 ? ButtonOf(manager.lastSelectedLevel) : null;
            if (last != null) ScrollToButton(last, LastPlayedFromTop);
            delay = 0.5f;
        }
        autoDialogDelay = delay;
        StartRoutine(DelayThenAutoShow(delay));

        SoundsManager.instance?.PlaySound(SoundKeys.LevelBg, true);
        StartLuckyWheelCountdown();
        UpdateLuckyWheelText();
        ShellSeams.LoadAd();
    }

    private System.Collections.IEnumerator DelayThenAutoShow(float delay)
    {
        yield return Sugarfall.Engine.Routines.Wait.Seconds(delay);
        AutoShowDialog();
    }

    /// <summary>Scrolls so that <paramref name="button"/> rests <paramref name="fromTop"/> units below the view's top (within the map's ends).</summary>
    public void ScrollToButton(LevelButton button, float fromTop)
    {
        if (scrollRect == null || scrollView == null || button == null) return;
        var view = scrollRect.RectTransform?.Size.Y ?? 1280f;
        var bottomAtZero = view * scrollView.AnchorMin.Y - scrollView.Pivot.Y * scrollView.Size.Y;
        // The button's height above the content's bottom.
        var buttonY = button.Transform.LocalPosition.Y + scrollView.Pivot.Y * scrollView.Size.Y;
        scrollRect.ScrollTo(view - fromTop - buttonY - bottomAtZero);
    }

    protected override void OnUpdate()
    {
        // The back key closes an open dialog first; only with none open does it leave the map.
        if (Pointer.BackPressed && BackOnTopDialog()) return;
        if (Pointer.BackPressed && !leaving)
        {
            leaving = true;
            Transition.LoadLevel("Home", 1f, Color.Black);
            return;
        }
        TickLuckyWheelCountdown();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            needUpdateCountDownTime = true;
            return;
        }
        if (!needUpdateCountDownTime) return;
        needUpdateCountDownTime = false;
        StartLuckyWheelCountdown();
    }

    /// <summary>The settings button: the settings dialog, once the map takes presses.</summary>
    public void OnSettingsButtonPressed()
    {
        if (!clickable) return;
        OpenDialog<SettingsDialog>();
    }

    /// <summary>The lucky wheel's button: the wheel from its level on, before that a note of the level it opens at.</summary>
    public void OnLuckyRollerButtonPressed()
    {
        if (!clickable) return;
        var config = GameManager.instance?.gameConfig ?? MetaConfig.Current;
        if (GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NextLevel, 0) >= config.openLuckyWheelLevel)
        {
            CloseCurrentDialog();
            OpenDialog<BaseDialog>(DialogPath("LuckyWheelDialog"));
        }
        else ToastMessageUtils.ShowMessage("Unlock at level " + config.openLuckyWheelLevel, ToastMessageUtils.Position.bottom, 1.5f);
    }
}
