using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Game.Tests.Platform;
using Sugarfall.Headless;

namespace Sugarfall.Game.Tests.Shell;

/// <summary>
/// The title screen, the loading screen, the map and the game scene on a headless host, with
/// <c>levels</c> small levels registered as text (levels listed in <c>missing</c> have no file) and,
/// when asked, a platform whose rewarded video is always loaded. Store values go in before
/// <see cref="Open"/> builds a scene.
/// </summary>
internal sealed class ShellGame
{
    public HeadlessHost Host { get; } = new();
    public GameContext Ctx => Host.Context;
    public ManualWallClock Clock { get; } = new(new DateTime(2026, 6, 15, 12, 0, 0));
    public ScriptedActivity? Services { get; }

    public ShellGame(int levels = 30, bool videoLoaded = false, int[]? missing = null)
    {
        Ctx.WallClock = Clock;
        if (videoLoaded)
        {
            Services = new ScriptedActivity();
            Services.Answers["isVideoAdLoaded"] = true;
            PlatformServices.Install(Ctx, Services, new ManualServicesClock());
        }
        PlayContent.Install(Ctx);
        AlertDialogContent.Install(Ctx);
        ToastContent.Install(Ctx);
        ShellContent.Install(Ctx);
        for (var i = 1; i <= levels; i++)
            if (missing == null || Array.IndexOf(missing, i) < 0) Ctx.Resources.RegisterText("Levels/" + i, Level(i));
        // The manager writes the first-run defaults and fixes the store's mode before a test stores anything.
        GameManager.EnsureInstance();
    }

    /// <summary>A two-cell level asking for three red candies.</summary>
    public static string Level(int id) => new LevelBuilder("__")
    {
        Id = id, Colors = ["Blue", "Red"], Scores = (100, 200, 400), Goals = "[" + LevelBuilder.CollectCandies("Red", 3) + "]",
    }.Build();

    public int this[string key]
    {
        get => GamePlayerPrefs.GetInt(key, -1);
        set => GamePlayerPrefs.SetInt(key, value);
    }

    public GameManager Manager => GameManager.EnsureInstance();

    /// <summary>Marks today's daily bonus as claimed, so the map (from level 13 on) does not open it by itself.</summary>
    public void ClaimDailyBonusToday() => GamePlayerPrefs.SetTime(GamePlayerPrefsKeys.LastCheckInTime, GameManager.LocalNow());

    /// <summary>Builds scene <paramref name="name"/> and runs its first frame.</summary>
    public T Open<T>(string name) where T : BaseScene
    {
        Ctx.Scenes.LoadSceneNow(name);
        Host.Step();
        return SceneObject.FindFirst<T>()!;
    }

    public string Scene => Ctx.Scenes.ActiveScene.Name;

    public T? Dialog<T>() where T : class => SceneObject.FindFirst<T>();

    /// <summary>Presses an interface object where a player would, holding it for a frame.</summary>
    public void Press(SceneObject o)
    {
        Host.Tap(o);
        Host.StepSeconds(0.15f); // a button's click lands 0.1 s after the press
    }

    /// <summary>
    /// Opens the map of a player at level 4, presses its settings button and waits until the settings
    /// dialog is up, then <paramref name="settle"/> seconds more (its entrance takes about one).
    /// </summary>
    public SettingsDialog OpenSettingsFromMap(float settle)
    {
        this["next_level"] = 4;
        var map = Open<LevelScene>("Level");
        Host.StepSeconds(1);
        map.OnSettingsButtonPressed();
        Assert.True(Host.StepUntil(() => Dialog<SettingsDialog>() != null, 0.5f));
        Host.StepSeconds(settle);
        return Dialog<SettingsDialog>()!;
    }
}
