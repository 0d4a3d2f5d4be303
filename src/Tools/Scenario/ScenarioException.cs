namespace Sugarfall.Tools.Scenario;

/// <summary>A scenario that cannot be run: bad JSON, an unknown step, a cell off the board, a level that does not load.</summary>
public sealed class ScenarioException(string message) : Exception(message);
