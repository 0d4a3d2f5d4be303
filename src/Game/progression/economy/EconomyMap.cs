using Brackwen.Utils;
using Sugarfall.Engine.Objects;

/// <summary>
/// What the economy screens ask of the level map: whether its buttons take presses yet, the lucky wheel's
/// countdown, and the prompts it shows once per entry. Screens opened elsewhere (the game scene, a
/// developer scene) get the answers the store gives.
/// </summary>
public static class EconomyMap
{
    /// <summary>Whether a bar's button on <paramref name="scene"/> may open its dialog now: on the map, once it takes presses.</summary>
    public static bool Clickable(BaseScene scene) => scene is LevelScene map ? map.clickable : scene.Exists();

    /// <summary>Whether the free spin's countdown runs (a spin then costs coins): the map's countdown, else the stored time.</summary>
    public static bool LuckyWheelCountdownRunning(BaseScene scene) =>
        scene is LevelScene map && map.Exists() ? map.runningLuckyWheelCountdown : LuckyWheelClock.IsCountingDown();

    /// <summary>Starts the map's countdown to the next free spin (the store already holds its end).</summary>
    public static void StartLuckyWheelCountdown(BaseScene scene)
    {
        if (scene is LevelScene map && map.Exists()) map.StartLuckyWheelCountdown();
    }

    /// <summary>The free spin was used: the map may prompt for the next one again.</summary>
    public static void ClearFreeSpinPrompt()
    {
        if (GameManager.instance != null) GameManager.instance.giveFreeSpinLuckyWheelPrompted = false;
    }

    /// <summary>The chest is not full (or was opened): the map may prompt for it again.</summary>
    public static void ClearCollectStarPrompt()
    {
        if (GameManager.instance != null) GameManager.instance.giveCollectStarPrompted = false;
    }
}
