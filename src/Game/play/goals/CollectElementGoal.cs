/// <summary>Clear <see cref="amount"/> layers of element <see cref="elementType"/>.</summary>
public class CollectElementGoal : Goal
{
    public ElementType elementType = ElementType.PadJelly1;
    /// <summary>Kept for the level editor; the game never reads it.</summary>
    public ElementTypeEditor elementTypeEditor = ElementTypeEditor.PadJelly1;
    public int amount = 1;

    public override bool IsComplete(GameState state) => state.ElementCount(elementType) >= amount;
    public override int GetAmount() => amount;
    public override int GetShownCount(GameState state) => state.ElementCount(elementType);
    public override string ToString() => "收集 " + amount + " 个底层冰块";
}
