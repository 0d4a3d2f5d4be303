/// <summary>Names of the economy screens' sprites: the lucky wheel, the chest's cards, the shop's bundles and packs, the daily bonus's days.</summary>
public static class EconomyArtNames
{
    public const string Economy = "Sprites/Economy/";
    /// <summary>The lucky wheel's face: eight slices in a gold rim with lights (512 × 512).</summary>
    public const string WheelDisk = Economy + "WheelDisk";
    /// <summary>The pointer over the wheel's top, pointing down into the winning slice.</summary>
    public const string WheelPointer = Economy + "WheelPointer";
    /// <summary>The wheel's gold hub.</summary>
    public const string WheelHub = Economy + "WheelHub";
    /// <summary>A chest card face down (160 × 200).</summary>
    public const string CardBack = Economy + "CardBack";
    /// <summary>A chest card face up, behind its prize (160 × 200).</summary>
    public const string CardFront = Economy + "CardFront";
    /// <summary>Gift bundles 1 … 6 of the coin shop: "Sprites/Economy/Bundle1" (160 × 128).</summary>
    public const string Bundle = Economy + "Bundle";
    /// <summary>Coin packs 1 … 6 of the coin shop: "Sprites/Economy/CoinPack1" (160 × 128).</summary>
    public const string CoinPack = Economy + "CoinPack";
    /// <summary>A day of the daily bonus (150 × 170).</summary>
    public const string DayTile = Economy + "DayTile";
    /// <summary>The seventh, wider day of the daily bonus (310 × 170).</summary>
    public const string DayTileGold = Economy + "DayTileGold";
    /// <summary>Soft gold rays behind a prize (256 × 256).</summary>
    public const string RewardRays = Economy + "RewardRays";
    /// <summary>The dark pill behind a bar on the map (nine-sliced across).</summary>
    public const string BarPill = Economy + "BarPill";
    /// <summary>The plus of a bar whose dialog has nothing to add (lives full).</summary>
    public const string PlusOff = Economy + "PlusOff";
    /// <summary>The mark of a button that plays a rewarded video: a play triangle on a screen.</summary>
    public const string VideoIcon = Economy + "VideoIcon";
    /// <summary>A price tag's coin, small and flat for text lines.</summary>
    public const string PriceCoin = Economy + "PriceCoin";
}
