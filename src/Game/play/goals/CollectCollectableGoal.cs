/// <summary>Bring <see cref="amount"/> collectables down and out; also how many the board may spawn.</summary>
public class CollectCollectableGoal : Goal
{
    public CollectableType collectableType = CollectableType.Raccoon;
    public int amount = 1;

    public override bool IsComplete(GameState state) => state.CollectableCount(collectableType) >= amount;
    public override int GetAmount() => amount;
    public override int GetShownCount(GameState state) => state.CollectableCount(collectableType);
    public override string ToString() => "收集 " + amount + " 只小浣熊";
}
