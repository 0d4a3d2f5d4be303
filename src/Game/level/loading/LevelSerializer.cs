using System.Text.Json;

/// <summary>
/// The serializer settings that read level files: public fields by their exact names, enumerations
/// by name or number (strict), cells and goals by their "$type" class name. Built once and shared
/// (read-only, safe across threads and games).
/// </summary>
public static class LevelSerializer
{
    /// <summary>Cell classes by "$type" name. An entry without "$type" is a plain <see cref="LevelTile"/>.</summary>
    internal static readonly IReadOnlyDictionary<string, Type> CellClasses = Table(
        typeof(LevelTile), typeof(CandyTile), typeof(SodaTile), typeof(SpecialCandyTile),
        typeof(SpecialBlockTile), typeof(CollectableTile), typeof(HoleTile));

    /// <summary>Goal classes by "$type" name; a goal must carry one.</summary>
    internal static readonly IReadOnlyDictionary<string, Type> GoalClasses = Table(
        typeof(CollectCandyGoal), typeof(CollectSodaGoal), typeof(CollectElementGoal),
        typeof(CollectSpecialBlockGoal), typeof(CollectCollectableGoal),
        typeof(CollectBackgroundCollectableGoal), typeof(DestroyAllExpandJellyGoal));

    /// <summary>The shared settings; pass them wherever a serializer is asked for.</summary>
    public static JsonSerializerOptions Options { get; } = Build();

    /// <summary>The settings to read levels with (the shared instance: building new ones costs a warm-up each).</summary>
    public static JsonSerializerOptions Create() => Options;

    private static JsonSerializerOptions Build()
    {
        var entries = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            WriteIndented = true,
        };
        entries.Converters.Add(new StrictEnumConverterFactory());
        entries.Converters.Add(new Vector2Converter());
        entries.MakeReadOnly(populateMissingResolver: true);

        var level = new JsonSerializerOptions(entries);
        level.Converters.Add(new TypeTagConverter<LevelTile>(CellClasses, typeof(LevelTile), "cell",
            n => GoalClasses.ContainsKey(n) ? "goal" : null, entries));
        level.Converters.Add(new TypeTagConverter<Goal>(GoalClasses, null, "goal",
            n => CellClasses.ContainsKey(n) ? "cell" : null, entries));
        level.MakeReadOnly(populateMissingResolver: true);
        return level;
    }

    private static IReadOnlyDictionary<string, Type> Table(params Type[] types)
    {
        // A plain dictionary: a frozen one costs more to build (and in code) than a dozen
        // look-ups a level could ever save.
        var d = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var t in types) d[t.Name] = t;
        return d;
    }
}
