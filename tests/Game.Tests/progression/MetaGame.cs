using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Progression;

/// <summary>
/// A headless game on a wall clock that moves only when told, with a fresh (encrypted) player store. Set the
/// store up first, then <see cref="Start"/> builds the game manager's object with the three meta systems and
/// runs their first frame.
/// </summary>
internal sealed class MetaGame
{
    /// <summary>A plain summer noon, far from any clock change.</summary>
    public static readonly DateTime Noon = new(2026, 6, 15, 12, 0, 0);

    public HeadlessHost Host { get; } = new();
    public ManualWallClock Clock { get; } = new(Noon);
    public GameConfig Config { get; } = new();
    public GameManager Manager { get; private set; } = null!;
    public LivesSystem Lives => Manager.livesSystem;
    public CoinsSystem Coins => Manager.coinsSystem;
    public StarChestSystem Stars => Manager.starChestSystem;

    public MetaGame()
    {
        Host.Context.WallClock = Clock;
        GameManager.InitGameDate(Config.maxLives, Config.initialCoins);
    }

    public MetaGame Start()
    {
        var o = new SceneObject("GameManager");
        SceneObject.KeepAcrossScenes(o);
        Manager = o.AddComponent<GameManager>();
        Manager.gameConfig = Config;
        GameManager.instance = Manager;
        o.AddComponent<LivesSystem>();
        o.AddComponent<CoinsSystem>();
        o.AddComponent<StarChestSystem>();
        Manager.FindMetaSystems();
        Host.Step();
        return this;
    }

    public DateTime Now => GameManager.LocalNow();

    public int StoredLives
    {
        get => GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.LivesNumber, -1);
        set => GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.LivesNumber, value);
    }

    /// <summary>Stores the countdown's end <paramref name="seconds"/> from now (negative: in the past).</summary>
    public void StoreLifeEnd(double seconds) => GamePlayerPrefs.SetTime(GamePlayerPrefsKeys.NextRewardLifeTime, Now.AddSeconds(seconds));

    /// <summary>Seconds from now to the stored end of the countdown.</summary>
    public double StoredSecondsLeft => (GamePlayerPrefs.GetTime(GamePlayerPrefsKeys.NextRewardLifeTime, DateTime.MinValue) - Now).TotalSeconds;

    public bool InfiniteFlag => GamePlayerPrefs.HasKey(GamePlayerPrefsKeys.InfiniteLifeEnabled);
}
