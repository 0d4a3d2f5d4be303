using System.Globalization;
using Sugarfall.Engine.Core;

/// <summary>The levels the game ships: the level files present, numbered from 1.</summary>
public static class LevelCatalog
{
    /// <summary>The folder of the level files.</summary>
    public const string Folder = "Levels";

    /// <summary>
    /// The highest level number among the level files present (0 when there are none). The map shows
    /// a button for every number up to it; a number without a file answers with an alert.
    /// </summary>
    public static int LastLevel()
    {
        var last = 0;
        foreach (var name in GameContext.Current.Resources.TextNames(Folder))
            if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > last && n <= MaxLevels) last = n;
        return last;
    }

    /// <summary>No map is taller than this many levels, whatever files lie in the folder.</summary>
    public const int MaxLevels = 10000;
}
