/// <summary>
/// Destroy every expanding jelly. The goal carries its own mark: the goal item sets
/// <see cref="completed"/> once the tally says no expanding jelly is left; the tally itself is not read.
/// </summary>
public class DestroyAllExpandJellyGoal : Goal
{
    public bool completed;

    public override bool IsComplete(GameState state) => completed;
    public override string ToString() => "消除所有的可以繁殖的果冻";
}
