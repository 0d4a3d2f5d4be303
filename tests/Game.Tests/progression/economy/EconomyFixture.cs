using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;
using Sugarfall.Game.Tests.Platform;

namespace Sugarfall.Game.Tests.Progression.Economy;

/// <summary>
/// A headless game with the real templates, the game manager and its meta systems, a wall clock that moves
/// only when told, a scene to open dialogs in and, when asked, services that have a video and sell whatever
/// is asked (the test answers for them through <see cref="Adapter"/>).
/// </summary>
internal sealed class EconomyFixture
{
    public HeadlessHost Host { get; } = new();
    public ManualWallClock Clock { get; } = new(MetaGame.Noon);
    public ScriptedActivity Services { get; } = new();
    public BaseScene Scene { get; }
    public GameManager Manager { get; }

    public EconomyFixture(bool services = false, int coins = 0)
    {
        var ctx = Host.Context;
        ctx.WallClock = Clock;
        PlayContent.Install(ctx);
        ToastContent.Install(ctx);
        if (services)
        {
            Services.Answers["isVideoAdLoaded"] = true;
            PlatformServices.Install(ctx, Services, new ManualServicesClock());
        }
        Manager = GameManager.EnsureInstance();
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.CoinsNumber, coins);
        var root = new SceneObject("Canvas", null, ui: true);
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        Scene = new SceneObject("Scene").AddComponent<BaseScene>();
        Scene.canvas = canvas;
        Host.Step();
    }

    public AdAdapter Adapter => ZanduGame.instance.adAdapter;

    public int Coins
    {
        get => GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.CoinsNumber, -1);
        set => GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.CoinsNumber, value);
    }

    public int Boosters(string name) => GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NumberBoosterPrefix + name, 0);

    /// <summary>The open dialog of a type, or null.</summary>
    public T? Dialog<T>() where T : Component => SceneObject.FindFirst<T>();

    /// <summary>Opens a dialog over the scene and steps to its first frame.</summary>
    public T Open<T>(Action<T>? fill = null, bool darken = true, float alpha = 220) where T : BaseDialog
    {
        T opened = null!;
        Scene.OpenDialog<T>(d =>
        {
            opened = d;
            fill?.Invoke(d);
        }, darken, alpha);
        Assert.True(Host.StepUntil(() => opened != null, 1));
        // Past its first frame and the card's drop-in, so its buttons are where a player presses.
        Host.StepSeconds(0.5f);
        return opened;
    }

    /// <summary>Presses and releases on an object's centre the way a player does, a frame each.</summary>
    public void Tap(SceneObject o) => Host.Tap(o);

    /// <summary>The child of <paramref name="root"/> named by a path such as "Bg/BuyButton".</summary>
    public static SceneObject Child(Component root, string path) => Child(root.Owner, path);

    /// <summary>The child of <paramref name="root"/> named by a path such as "Item/Checked".</summary>
    public static SceneObject Child(SceneObject root, string path) => root.Transform.Find(path)!.Owner;

    /// <summary>The store calls back with a product bought, as the platform does, and a frame passes for the bridge to pass it on.</summary>
    public void StoreAnswers(string sku)
    {
        Adapter.paySuccssCallBack(sku);
        Host.Step();
    }

    /// <summary>The video reports whether it rewarded, and a frame passes.</summary>
    public void VideoEnds(bool rewarded)
    {
        Adapter.closeRewardedVideoAd(rewarded);
        Host.Step();
    }

    /// <summary>The analytics events reported, as "id" or "id:label".</summary>
    public List<string> Events() => Services.Calls
        .Where(c => c.Method == "umengEvent")
        .Select(c => string.Join(":", c.Args.Select(a => a?.ToString())))
        .ToList();

    /// <summary>Whether a toast with <paramref name="message"/> is showing.</summary>
    public bool Toasted(string message) => SceneObject.FindAll<Text>().Any(t => t.Value == message);

    public int Calls(string method) => Services.Calls.Count(c => c.Method == method);
}
