/// <summary>
/// Collect <see cref="amount"/> sodas. Every soda is tallied under <see cref="SodaType.None"/> (the
/// default key), so a goal naming a colour can never be met, while its goal item still counts down.
/// </summary>
public class CollectSodaGoal : Goal
{
    public SodaType sodaType = SodaType.None;
    public int amount = 1;

    public override bool IsComplete(GameState state) => state.SodaCount(sodaType) >= amount;
    public override int GetAmount() => amount;
    public override int GetShownCount(GameState state) => state.SodaCount(SodaType.None);
    public override string ToString() => "收集 " + amount + " 瓶汽水";
}
