/// <summary>What each gift bundle of the coin shop holds besides its coins: boosters and unlimited lives.</summary>
public static class GiftBundles
{
    /// <summary>Number of gift bundles (and of coin packs).</summary>
    public const int Count = 6;

    private static readonly string[] firstFour = ["Hammer", "ColorBomb", "SquareBomb", "StripedBomb"];
    private static readonly string[] allSix = ["Rocket", "Anvil", "Hammer", "ColorBomb", "SquareBomb", "StripedBomb"];
    private static readonly int[] eachOf = [0, 1, 1, 3, 5, 12, 28];
    private static readonly int[] lifeSeconds = [0, 0, 0, 3599, 10799, 21599, 86399];

    /// <summary>The boosters of bundle <paramref name="bundleId"/> (1 to 6); empty for another id.</summary>
    public static IReadOnlyList<string> Boosters(int bundleId) => bundleId switch
    {
        1 => firstFour,
        >= 2 and <= Count => allSix,
        _ => [],
    };

    /// <summary>How many of each booster the bundle holds.</summary>
    public static int EachCount(int bundleId) => bundleId is >= 1 and <= Count ? eachOf[bundleId] : 0;

    /// <summary>Seconds of unlimited lives the bundle holds (0: none).</summary>
    public static int UnlimitedLifeSeconds(int bundleId) => bundleId is >= 1 and <= Count ? lifeSeconds[bundleId] : 0;
}
