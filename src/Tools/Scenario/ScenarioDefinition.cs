namespace Sugarfall.Tools.Scenario;

/// <summary>A parsed scenario: the starting scene, the level (inline text, a file or a shipped number), the seed, the wall clock, scripted colours, store entries and steps.</summary>
public sealed class ScenarioDefinition
{
    /// <summary>The level's JSON text when given inline, else null.</summary>
    public string? LevelText { get; init; }

    /// <summary>The level file's path when given by name, else null.</summary>
    public string? LevelFile { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Colours for the next new candies, in order.</summary>
    public IReadOnlyList<CandyColor> RefillColors { get; init; } = [];

    /// <summary>Entries written to the player's store before the game starts (int, float or text).</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Prefs { get; init; } = [];

    public IReadOnlyList<ScenarioStep> Steps { get; init; } = [];

    /// <summary>The services behind the bridge: "none" (the default) or "sandbox".</summary>
    public string Services { get; init; } = ServicesBackends.None;

    /// <summary>Whether the test shop has a rewarded video ready (it has unless the scenario says otherwise).</summary>
    public bool VideoLoaded { get; init; } = true;

    /// <summary>The scene the scenario starts in: "Home", "Loading", "Level" or "Game".</summary>
    public string Scene { get; init; } = GameScene.SceneName;

    /// <summary>A shipped level's number (the level played in the game scene), or null.</summary>
    public int? LevelId { get; init; }

    /// <summary>The local wall clock at start; it then moves with game time and with "clock" steps.</summary>
    public DateTime Now { get; init; } = DefaultNow;

    /// <summary>The wall clock of a scenario that does not set one.</summary>
    public static readonly DateTime DefaultNow = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Whether the store is in plain mode (entries under their names, in their types) instead of encrypted as a new player's is.</summary>
    public bool PlainStore { get; init; }

    /// <summary>Whether the game runs in debug mode.</summary>
    public bool Debug { get; init; }
}
