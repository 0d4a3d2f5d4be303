using Sugarfall.Engine.Core;

namespace Brackwen.Utils;

/// <summary>Shuffles lists in place with the game's one random source.</summary>
public static class ListShuffle
{
    /// <summary>
    /// From the last position down to the second, exchanges each element with one at a position
    /// drawn uniformly from the start up to and including itself.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        if (list == null) return;
        var random = GameContext.Current.Random;
        for (var n = list.Count; n > 1; n--)
        {
            var k = random.Range(0, n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }
}
