namespace Sugarfall.Tools.Scenario;

/// <summary>What one scenario step does.</summary>
public enum ScenarioStepKind
{
    Swap,
    Tap,
    DoubleTap,
    Wait,
    Settle,
    Dump,
    Press,
    Call,
    OpenDialog,
    Key,
    Clock,
}
