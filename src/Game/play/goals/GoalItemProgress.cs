/// <summary>
/// The bookkeeping of one goal item on the display: what has been sent to it, what it shows and
/// whether it is marked complete. The display widget holds one per goal and draws what
/// <see cref="UpdateGoalIItem"/> reports; the board reads <see cref="flyItemAmount"/> and
/// <see cref="isCompleted"/> to decide where a collected thing flies.
/// </summary>
public class GoalItemProgress
{
    /// <summary>The goal this item shows.</summary>
    public Goal currentGoal;
    /// <summary>Items sent to this goal item so far, landed or still flying.</summary>
    public int flyItemAmount;
    /// <summary>The goal has been shown as complete; no more items are sent to it.</summary>
    public bool isCompleted;
    /// <summary>The goal's amount; 0 for a goal without a count (the expanding-jelly goal).</summary>
    public int targetAmount;
    /// <summary>The count last shown, capped at <see cref="targetAmount"/>.</summary>
    public int currentAmount;

    /// <summary>A fresh item for a goal: nothing sent, nothing shown, not complete.</summary>
    public GoalItemProgress(Goal goal)
    {
        currentGoal = goal;
        targetAmount = goal?.GetAmount() ?? 0;
    }

    /// <summary>The amount still shown as missing.</summary>
    public int RemainingAmount => targetAmount - currentAmount;

    /// <summary>True while more items may be sent to this goal item (not complete, fewer sent than the goal's amount).</summary>
    public bool NeedsMore => !isCompleted && flyItemAmount < targetAmount;

    /// <summary>Marks the item complete (or not); the widget switches its look alongside.</summary>
    public void SetCompletedTick(bool completed) => isCompleted = completed;

    /// <summary>Brings the item up to date with the tally and says what the widget must show.</summary>
    public GoalItemChange UpdateGoalIItem(GameState state)
    {
        // The expanding-jelly goal is completed here and only here.
        if (currentGoal is DestroyAllExpandJellyGoal jellyGoal && state.destroyedAllExpandJellys && !jellyGoal.completed)
        {
            jellyGoal.completed = true;
            SetCompletedTick(true);
            return GoalItemChange.Completed;
        }
        if (targetAmount == currentAmount) return GoalItemChange.None;

        var count = currentGoal?.GetShownCount(state) ?? 0;
        if (count == currentAmount) return GoalItemChange.None;

        var change = GoalItemChange.AmountChanged;
        currentAmount = count;
        if (currentAmount >= targetAmount)
        {
            currentAmount = targetAmount;
            SetCompletedTick(true);
            change |= GoalItemChange.Completed;
        }
        return change;
    }
}
