using System.Globalization;
using Sugarfall.Tools.Output;

namespace Sugarfall.Tools.Commands;

/// <summary>What the level-making verbs share: the error line and the reading of level numbers.</summary>
internal static class LevelVerbs
{
    /// <summary>Prints <c>{"error": …}</c> on the output; the exit code is 2.</summary>
    public static int Fail(TextWriter output, string message)
    {
        output.WriteLine(ToolJson.ErrorLine(message));
        return 2;
    }

    /// <summary>"9,11-14" as a set of numbers; empty for none given, null for text that is not such a list.</summary>
    public static HashSet<int>? ParseIds(string? text)
    {
        var ids = new HashSet<int>();
        if (string.IsNullOrWhiteSpace(text)) return ids;
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var ends = part.Split('-');
            if (ends.Length > 2 || !int.TryParse(ends[0], NumberStyles.None, CultureInfo.InvariantCulture, out var a)) return null;
            var b = a;
            if (ends.Length == 2 && !int.TryParse(ends[1], NumberStyles.None, CultureInfo.InvariantCulture, out b)) return null;
            if (b < a) return null;
            for (var i = a; i <= b; i++) ids.Add(i);
        }
        return ids;
    }
}
