/// <summary>A square bomb with a plain piece: the square bomb fires.</summary>
public class SquareBombWithCandyCombo : SpecialWithCandyCombo
{
    protected override Tile Special() => RoleOf<SquareBomb>();

    protected override float GravityDelay => 0f;
}
