/// <summary>The level's win test over its goals.</summary>
public static class GoalCompletion
{
    /// <summary>
    /// True when every goal is complete, asked in list order and stopping at the first that is not;
    /// a level without goals is complete. Callers ask only while no item is flying to the goal panel.
    /// </summary>
    public static bool AllComplete(IReadOnlyList<Goal> goals, GameState state)
    {
        if (goals == null) return true;
        for (var i = 0; i < goals.Count; i++)
            if (goals[i] != null && !goals[i].IsComplete(state)) return false;
        return true;
    }
}
