namespace Sugarfall.Tools.Scenario;

/// <summary>
/// One step of a scenario. Cells are board coordinates (row 0 at the top): a swap uses both, a tap
/// or double tap the first; <see cref="Seconds"/> belongs to a wait or a clock step, <see cref="Label"/> to a dump.
/// </summary>
public sealed record ScenarioStep(ScenarioStepKind Kind, (int X, int Y) From = default, (int X, int Y) To = default,
    float Seconds = 0f, string Label = "")
{
    /// <summary>The step's position in the list, for messages.</summary>
    public int Index { get; init; }

    /// <summary>
    /// What the step acts on: a press's "Component.field" or "object:NAME", a call's "Component.Method",
    /// a dialog's name, a key's name.
    /// </summary>
    public string Target { get; init; } = "";

    /// <summary>A call's method, or the method called on a dialog just opened (null for none).</summary>
    public string? Method { get; init; }

    /// <summary>The arguments of <see cref="Method"/>: numbers (double), texts, or enumeration members by name (texts too).</summary>
    public IReadOnlyList<object> Args { get; init; } = [];

    /// <summary>A dump's field paths.</summary>
    public IReadOnlyList<string> Fields { get; init; } = [];

    /// <summary>A dump's store keys.</summary>
    public IReadOnlyList<string> PrefKeys { get; init; } = [];

    /// <summary>True for steps that press on cells.</summary>
    public bool UsesCells => Kind is ScenarioStepKind.Swap or ScenarioStepKind.Tap or ScenarioStepKind.DoubleTap;
}
