namespace Sugarfall.Tools.Scenario;

/// <summary>A parsed scenario: the level (inline text or a file), the seed, scripted colours, store entries and steps.</summary>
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
}
