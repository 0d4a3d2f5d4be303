using Sugarfall.Engine.Core;

namespace Sugarfall.Tools.Scenario;

/// <summary>
/// The scenario's local wall clock: its start, plus the game time stepped so far, plus whatever
/// "clock" steps have moved it on.
/// </summary>
public sealed class ScenarioWallClock(DateTime start, Clock gameClock) : IWallClock
{
    private TimeSpan moved;

    /// <inheritdoc/>
    public DateTime Now => start + moved + TimeSpan.FromSeconds(gameClock.UnscaledTime);

    /// <summary>Moves the clock on by <paramref name="seconds"/> without stepping the game.</summary>
    public void Advance(double seconds) => moved += TimeSpan.FromSeconds(seconds);
}
