/// <summary>Collect <see cref="amount"/> candies of colour <see cref="candyType"/>.</summary>
public class CollectCandyGoal : Goal
{
    public CandyColor candyType = CandyColor.Blue;
    /// <summary>Kept for the level editor; the game never reads it.</summary>
    public CandyColorEditor candyTypeEditor = CandyColorEditor.Blue;
    public int amount = 1;

    public override bool IsComplete(GameState state) => state.CandyCount(candyType) >= amount;
    public override int GetAmount() => amount;
    public override int GetShownCount(GameState state) => state.CandyCount(candyType);
    public override string ToString() => "收集 " + amount + "个 " + candyType + "的糖果";
}
