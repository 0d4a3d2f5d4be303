using System.Numerics;

/// <summary>The picture and size the reward dialog shows for each prize kind.</summary>
public static class RewardIcons
{
    /// <summary>The template's icon size, used where the table keeps it.</summary>
    public static readonly Vector2 TemplateSize = new(150, 150);

    /// <summary>The sprite of a prize kind, and its size (null: the template's size).</summary>
    public static (string sprite, Vector2? size) For(BoosterType type) => type switch
    {
        BoosterType.StripedBomb => (ArtNames.Booster + "VerticalBomb", null),
        BoosterType.SquareBomb => (ArtNames.Booster + "SquareBomb", null),
        BoosterType.ColorBomb => (ArtNames.Booster + "ColorBomb", null),
        BoosterType.Hammer => (ArtNames.Booster + "Hammer", new Vector2(126, 127)),
        BoosterType.Rocket => (ArtNames.Booster + "Rocket", new Vector2(128, 122)),
        BoosterType.Anvil => (ArtNames.Booster + "Anvil", new Vector2(118, 128)),
        BoosterType.Coins => (ArtNames.Common + "CoinsIcon", new Vector2(128, 82)),
        BoosterType.Lives => (ArtNames.Common + "UnLimitedLive", new Vector2(136, 120)),
        BoosterType.AddFiveMoves => (ArtNames.Common + "AddFiveMoves", null),
        _ => (ArtNames.Booster + type, null),
    };

    /// <summary>The prize kind named in a configuration table ("Hammer", "Coins", …); <see cref="BoosterType.None"/> for other names.</summary>
    public static BoosterType Parse(string name) =>
        Enum.TryParse<BoosterType>(name, out var type) && Enum.IsDefined(type) ? type : BoosterType.None;
}
