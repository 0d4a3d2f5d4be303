/// <summary>
/// One goal of a level. A goal answers from the attempt's tally whether it is met; the goal item on
/// the display shows its progress (<see cref="GoalItemProgress"/>).
/// </summary>
public abstract class Goal
{
    /// <summary>True when the tally meets the goal.</summary>
    public abstract bool IsComplete(GameState state);

    /// <summary>How many things the goal asks for (its <c>amount</c>); 0 for a goal without a count.</summary>
    public virtual int GetAmount() => 0;

    /// <summary>The count the goal item shows progress from; 0 for a goal without a count.</summary>
    public virtual int GetShownCount(GameState state) => 0;
}
