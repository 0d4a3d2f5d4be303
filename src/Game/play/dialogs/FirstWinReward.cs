/// <summary>The one-time reward the first win of a few early levels brings.</summary>
public static class FirstWinReward
{
    /// <summary>The reward of <paramref name="level"/>'s first win; false for a level without one.</summary>
    public static bool TryGet(int level, out BoosterType booster, out int amount)
    {
        (booster, amount) = level switch
        {
            6 => (BoosterType.Coins, 3000),
            7 => (BoosterType.Hammer, 3),
            10 => (BoosterType.StripedBomb, 3),
            11 => (BoosterType.SquareBomb, 3),
            12 => (BoosterType.ColorBomb, 3),
            18 => (BoosterType.Anvil, 3),
            19 => (BoosterType.Rocket, 3),
            _ => (BoosterType.None, 0),
        };
        return booster != BoosterType.None;
    }
}
