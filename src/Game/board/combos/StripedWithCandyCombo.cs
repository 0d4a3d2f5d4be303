/// <summary>A striped candy with a plain piece: the stripe fires.</summary>
public class StripedWithCandyCombo : SpecialWithCandyCombo
{
    protected override Tile Special() => RoleOf<StripedBomb>();

    protected override float GravityDelay => GameplayConstants.TimeRefillDelayAfterSpecial;
}
