/// <summary>Destroy <see cref="amount"/> blockers of kind <see cref="specialBlockType"/>.</summary>
public class CollectSpecialBlockGoal : Goal
{
    public SpecialBlockType specialBlockType = SpecialBlockType.CreamCake;
    /// <summary>Kept for the level editor; the game never reads it.</summary>
    public SpecialBlockTypeEditor specialBlockTypeEditor = SpecialBlockTypeEditor.CreamCake;
    public int amount = 1;

    public override bool IsComplete(GameState state) => state.SpecialBlockCount(specialBlockType) >= amount;
    public override int GetAmount() => amount;
    public override int GetShownCount(GameState state) => state.SpecialBlockCount(specialBlockType);

    public override string ToString() => specialBlockType switch
    {
        SpecialBlockType.HoneyPots => "收集 " + amount + " 滴蜂蜜",
        SpecialBlockType.Penguin => "拯救 " + amount + " 只企鹅",
        _ => "收集 " + amount + " 个蛋糕",
    };
}
