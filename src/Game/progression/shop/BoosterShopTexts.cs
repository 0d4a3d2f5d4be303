/// <summary>The booster shop's name and description of each booster it sells.</summary>
public static class BoosterShopTexts
{
    /// <summary>The name and description of <paramref name="type"/>, or false for a kind the shop does not describe.</summary>
    public static bool TryGet(BoosterType type, out string name, out string description)
    {
        (name, description) = type switch
        {
            BoosterType.StripedBomb => ("Rocket", "Start the level with a Rocket."),
            BoosterType.SquareBomb => ("Bomb", "Start the level with a Bomb."),
            BoosterType.ColorBomb => ("Disco", "Start the level with a Disco."),
            BoosterType.Hammer => ("Hammer", "Remove any candy or obstacle."),
            BoosterType.Rocket => ("Launcher", "Remove everything in a row."),
            BoosterType.Anvil => ("Anvil", "Remove everything in a column."),
            _ => (null, null),
        };
        return name != null;
    }
}
