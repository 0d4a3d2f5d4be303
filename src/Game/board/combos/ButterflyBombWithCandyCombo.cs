/// <summary>A butterfly with a plain piece: the butterfly fires.</summary>
public class ButterflyBombWithCandyCombo : SpecialWithCandyCombo
{
    protected override Tile Special() => RoleOf<ButterflyBomb>();

    protected override float GravityDelay => 0f;
}
