using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Sugarfall.Tools.Events;

/// <summary>
/// Reads the test shop's event log (one <c>{"t", "id", "label"}</c> object a line) into a funnel per level.
/// Level reports carry their level as the label; a video or a purchase counts for the level started
/// last before it (or for "before any level").
/// </summary>
public sealed class EventSummary
{
    /// <summary>The events that grant a reward for a watched video.</summary>
    public static readonly IReadOnlyList<string> VideoRewards =
    [
        StatisticsKeys.AddMovesByVideo, StatisticsKeys.AddLivesByVideo, StatisticsKeys.SpinLuckyWheelByVideo,
        StatisticsKeys.ClaimDailyBonusByVideo, StatisticsKeys.GetBoosterByVideoInStartGame,
    ];

    private readonly Dictionary<int, LevelFunnel> levels = new();
    private readonly HashSet<string> products;
    private LevelFunnel? outside;
    private int? current;

    /// <summary>Lines read as events.</summary>
    public int Events { get; private set; }

    /// <summary>Lines that were not an event, with their line numbers and why.</summary>
    public List<string> Skipped { get; } = new();

    /// <param name="productIds">The store's product identifiers: an event with one of these ids is a purchase.</param>
    public EventSummary(IEnumerable<string> productIds) => products = new HashSet<string>(productIds, StringComparer.Ordinal);

    /// <summary>The funnels, by level number, then what came before any level.</summary>
    public IEnumerable<LevelFunnel> Funnels()
    {
        foreach (var key in levels.Keys.Order()) yield return levels[key];
        if (outside != null) yield return outside;
    }

    /// <summary>Reads every line of a log.</summary>
    public void ReadAll(TextReader reader)
    {
        var number = 0;
        while (reader.ReadLine() is { } line)
        {
            number++;
            if (line.Length == 0) continue;
            if (TryParse(line, out var id, out var label, out var why)) Add(id, label);
            else Skipped.Add($"line {number}: {why}");
        }
    }

    /// <summary>Counts one report.</summary>
    public void Add(string id, string? label)
    {
        Events++;
        var level = LevelOf(label);
        switch (id)
        {
            case nameof(APIU.UM_StartLevel):
                if (level is { } started)
                {
                    current = started;
                    For(started).Started++;
                }
                return;
            case StatisticsKeys.LevelPass:
                if (level is { } passed) For(passed).Passed++;
                return;
            case StatisticsKeys.LevelFail:
                if (level is { } failed) For(failed).Failed++;
                return;
        }
        if (id.StartsWith(StatisticsKeys.LevelStarsPrefix, StringComparison.Ordinal) && level is { } won
            && int.TryParse(id.AsSpan(StatisticsKeys.LevelStarsPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var stars)
            && stars is >= 0 and <= 3)
            For(won).Stars[stars]++;
        else if (id.StartsWith(StatisticsKeys.InGameBoosterPrefix, StringComparison.Ordinal) && level is { } inGame)
            Bump(For(inGame).Boosters, id[StatisticsKeys.InGameBoosterPrefix.Length..]);
        else if (id.StartsWith(StatisticsKeys.StarGameBoosterPrefix, StringComparison.Ordinal) && level is { } atStart)
            Bump(For(atStart).Boosters, id[StatisticsKeys.StarGameBoosterPrefix.Length..]);
        else if (VideoRewards.Contains(id))
            Bump(Current().Videos, id);
        else if (products.Contains(id))
            Bump(Current().Purchases, id);
    }

    /// <summary>The summary as a table, one row per level, and the kinds below it.</summary>
    public string Format()
    {
        var b = new StringBuilder();
        b.AppendLine($"{Events} events{(Skipped.Count > 0 ? $", {Skipped.Count} lines skipped" : "")}");
        b.AppendLine("level    started  passed  failed  stars 0/1/2/3  boosters  videos  purchases");
        foreach (var f in Funnels())
        {
            var name = f.Level?.ToString(CultureInfo.InvariantCulture) ?? "-";
            var stars = string.Join('/', f.Stars);
            b.AppendLine($"{name,-8} {f.Started,7} {f.Passed,7} {f.Failed,7}  {stars,13} {f.Boosters.Values.Sum(),9} {f.Videos.Values.Sum(),7} {f.Purchases.Values.Sum(),10}");
        }
        Kinds(b, "boosters", f => f.Boosters);
        Kinds(b, "videos", f => f.Videos);
        Kinds(b, "purchases", f => f.Purchases);
        return b.ToString();
    }

    // Under the table: each level's kinds, for the levels that have any.
    private void Kinds(StringBuilder b, string what, Func<LevelFunnel, SortedDictionary<string, int>> of)
    {
        foreach (var f in Funnels())
        {
            var kinds = of(f);
            if (kinds.Count == 0) continue;
            var name = f.Level is { } n ? "level " + n.ToString(CultureInfo.InvariantCulture) : "before any level";
            b.AppendLine($"{what}, {name}: {string.Join(", ", kinds.Select(k => $"{k.Key} {k.Value}"))}");
        }
    }

    private LevelFunnel For(int level)
    {
        if (!levels.TryGetValue(level, out var f)) levels[level] = f = new LevelFunnel { Level = level };
        return f;
    }

    private LevelFunnel Current() => current is { } level ? For(level) : outside ??= new LevelFunnel();

    private static void Bump(SortedDictionary<string, int> counts, string key) => counts[key] = counts.GetValueOrDefault(key) + 1;

    private static int? LevelOf(string? label)
        => int.TryParse(label, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;

    private static bool TryParse(string line, out string id, out string? label, out string why)
    {
        id = "";
        label = null;
        why = "";
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("id", out var idValue) || idValue.ValueKind != JsonValueKind.String)
            {
                why = "no \"id\" text";
                return false;
            }
            id = idValue.GetString()!;
            if (root.TryGetProperty("label", out var labelValue) && labelValue.ValueKind == JsonValueKind.String) label = labelValue.GetString();
            return true;
        }
        catch (JsonException e)
        {
            why = "not JSON (" + e.Message + ")";
            return false;
        }
    }
}
