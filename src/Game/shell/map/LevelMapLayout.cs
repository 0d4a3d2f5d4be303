using System.Numerics;

/// <summary>
/// Where things sit on the level map, in the interface units of its scrolled content (origin at
/// the content's bottom centre, y up): the winding path of level buttons from level 1 at the bottom
/// upwards, and the regions, each <see cref="LevelsPerRegion"/> levels tall, that change the map's look.
/// </summary>
public static class LevelMapLayout
{
    /// <summary>Height between two neighbouring levels.</summary>
    public const float LevelSpacing = 150f;
    /// <summary>Height below level 1.</summary>
    public const float BottomMargin = 250f;
    /// <summary>Height above the last level (room for the clouds over it).</summary>
    public const float TopMargin = 700f;
    /// <summary>How far the path swings to either side of the middle.</summary>
    public const float Swing = 205f;
    /// <summary>Levels in one region of the map.</summary>
    public const int LevelsPerRegion = 20;
    /// <summary>How many looks the regions take in turn.</summary>
    public const int RegionLooks = 6;
    /// <summary>One world unit of the map's positions, in interface units.</summary>
    public const float UnitsPerWorldUnit = 100f;

    /// <summary>The centre of level <paramref name="level"/>'s button (1-based).</summary>
    public static Vector2 ButtonPosition(int level)
    {
        var i = level - 1;
        // Two waves of different lengths: the path bends like a river, never in a plain zigzag.
        var x = Swing * (0.78f * MathF.Sin(i * 0.62f) + 0.22f * MathF.Sin(i * 0.23f + 1.1f));
        return new Vector2(x, BottomMargin + i * LevelSpacing);
    }

    /// <summary>Height of the map's content for <paramref name="levels"/> levels (at least one screen).</summary>
    public static float ContentHeight(int levels) =>
        MathF.Max(1280f, BottomMargin + Math.Max(levels - 1, 0) * LevelSpacing + TopMargin);

    /// <summary>The region (0-based) level <paramref name="level"/> lies in.</summary>
    public static int RegionOf(int level) => Math.Max(level - 1, 0) / LevelsPerRegion;

    /// <summary>The look (0 … <see cref="RegionLooks"/> − 1) of region <paramref name="region"/>.</summary>
    public static int LookOf(int region) => ((region % RegionLooks) + RegionLooks) % RegionLooks;

    /// <summary>The bottom of region <paramref name="region"/>: half-way between its first level and the one before.</summary>
    public static float RegionBottom(int region) =>
        region <= 0 ? 0f : BottomMargin + (region * LevelsPerRegion - 0.5f) * LevelSpacing;

    /// <summary>How many regions a map of <paramref name="levels"/> levels has.</summary>
    public static int RegionCount(int levels) => Math.Max(1, (levels + LevelsPerRegion - 1) / LevelsPerRegion);
}
