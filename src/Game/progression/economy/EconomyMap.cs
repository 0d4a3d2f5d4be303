using Brackwen.Utils;
using Sugarfall.Engine.Objects;

/// <summary>
/// What the economy screens ask of the level map: whether its buttons take presses yet, the lucky wheel's
/// countdown, and the prompts it shows once per entry. Screens opened elsewhere (the game scene, a
/// developer scene) get the answers the store gives.
/// </summary>
public static class EconomyMap
{
    /// <summary>Whether a bar's button on <paramref name="scene"/> may open its dialog now.</summary>
    public static bool Clickable(BaseScene scene) => scene.Exists();

    /// <summary>Whether the free spin's countdown runs (a spin then costs coins).</summary>
    public static bool LuckyWheelCountdownRunning(BaseScene scene) => LuckyWheelClock.IsCountingDown();

    /// <summary>Starts the map's countdown to the next free spin (the store already holds its end).</summary>
    public static void StartLuckyWheelCountdown(BaseScene scene) { }

    /// <summary>The free spin was used: the map's prompt for it may show again later.</summary>
    public static void ClearFreeSpinPrompt() { }

    /// <summary>The chest is not full (or was opened): the map's prompt for it may show again later.</summary>
    public static void ClearCollectStarPrompt() { }
}
