namespace Sugarfall.Tools.Scenario;

/// <summary>
/// One step of a scenario. Cells are board coordinates (row 0 at the top): a swap uses both, a tap
/// or double tap the first; <see cref="Seconds"/> belongs to a wait, <see cref="Label"/> to a dump.
/// </summary>
public sealed record ScenarioStep(ScenarioStepKind Kind, (int X, int Y) From = default, (int X, int Y) To = default,
    float Seconds = 0f, string Label = "")
{
    /// <summary>The step's position in the list, for messages.</summary>
    public int Index { get; init; }

    /// <summary>True for steps that press on cells.</summary>
    public bool UsesCells => Kind is ScenarioStepKind.Swap or ScenarioStepKind.Tap or ScenarioStepKind.DoubleTap;
}
