namespace Sugarfall.Engine.Core;

/// <summary>Wall-clock time (lives, daily bonus, videos); injectable so tests can move days forward.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}

public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A wall clock that moves only when told to.</summary>
public sealed class ManualWallClock(DateTime start) : IWallClock
{
    public DateTime Now { get; private set; } = start;
    public void Advance(TimeSpan by) => Now += by;
    public void Set(DateTime to) => Now = to;
}

public static class WallClock
{
    public static DateTime Now => GameContext.Current.WallClock.Now;
}
