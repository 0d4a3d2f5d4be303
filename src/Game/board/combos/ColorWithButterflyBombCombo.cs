/// <summary>A colour bomb with a butterfly: the colour turns into butterflies.</summary>
public class ColorWithButterflyBombCombo : ColorWithSpecialCombo
{
    protected override PrimarySpecialCandyType Kind => PrimarySpecialCandyType.Butterfly;

    public override bool IsColorWithButterfly => true;
}
