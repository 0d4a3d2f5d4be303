/// <summary>The lucky wheel's slots: which slot a draw picks, where the wheel stops for it, and its prize.</summary>
public static class WheelSlots
{
    /// <summary>Slots in the wheel.</summary>
    public const int Count = 8;
    /// <summary>Degrees between two slots.</summary>
    public const float SlotDegrees = 360f / Count;
    /// <summary>Seconds the wheel turns.</summary>
    public const float SpinSeconds = GameplayConstants.TimeLuckyWheelSpin;

    // A draw of 0 … 19 picks the slot: slot 3 (a hammer) five times in twenty, slot 2 (1000 coins) once.
    private static readonly int[] draws = [1, 1, 2, 3, 3, 3, 3, 3, 4, 4, 5, 5, 6, 6, 6, 6, 7, 7, 8, 8];

    /// <summary>Number of equally likely draws.</summary>
    public static int DrawCount => draws.Length;

    /// <summary>The slot a draw (0 to 19) picks.</summary>
    public static int SlotOfDraw(int draw) => draws[Math.Clamp(draw, 0, draws.Length - 1)];

    /// <summary>Draws a slot with the game's random source.</summary>
    public static int Draw() => SlotOfDraw(Sugarfall.Engine.Core.Rand.Range(0, draws.Length));

    /// <summary>The wheel's final angle for a slot: about ten turns back, slot 1 at 0° and each further slot 45° on.</summary>
    public static float FinalAngle(int slot) => SlotDegrees * slot - 3645f;

    /// <summary>
    /// The prize of a slot as given: coins, a booster, or unlimited lives for one second less than the table's
    /// time (so a one-hour prize reads "1h" to the player and ends just inside the hour).
    /// </summary>
    public static bool TryGetPrize(GameConfig config, int slot, out Prize prize)
    {
        prize = default;
        if (!config.luckWheelItem.TryGetValue(slot, out var kind) || !config.luckWheelAmount.TryGetValue(slot, out var amount)) return false;
        prize = kind == Prize.Lives ? new Prize(kind, amount - 1) : new Prize(kind, amount);
        return true;
    }
}
