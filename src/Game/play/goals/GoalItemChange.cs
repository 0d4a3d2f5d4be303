/// <summary>What a goal item must show after <see cref="GoalItemProgress.UpdateGoalIItem"/>.</summary>
[Flags]
public enum GoalItemChange
{
    /// <summary>Nothing to show.</summary>
    None = 0,
    /// <summary>The remaining amount changed: show it and fire "GoalAchieved" on the amount text if visible.</summary>
    AmountChanged = 1,
    /// <summary>The item turned complete: show the completed mark (SetCompletedTick(true)).</summary>
    Completed = 2,
}
