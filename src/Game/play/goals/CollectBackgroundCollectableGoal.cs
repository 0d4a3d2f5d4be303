/// <summary>Uncover <see cref="amount"/> background pictures.</summary>
public class CollectBackgroundCollectableGoal : Goal
{
    public BackgroundCollectableType backgroundCollectableType = BackgroundCollectableType.BigBackgroundCollectable;
    public int amount = 1;

    /// <summary>
    /// With amount 3, a tally of 2 is not enough while 3 or 4 is, so overshooting still meets the
    /// goal.
    /// </summary>
    public override bool IsComplete(GameState state) => state.BackgroundCollectableCount(backgroundCollectableType) >= amount;
    public override int GetAmount() => amount;
    /// <summary>
    /// Same tally and key as IsComplete, not capped here at the amount.
    /// </summary>
    public override int GetShownCount(GameState state) => state.BackgroundCollectableCount(backgroundCollectableType);
    public override string ToString() => "收集 " + amount + " 个玩具熊";
}
