/// <summary>A colour bomb with a striped candy: the colour turns into striped candies.</summary>
public class ColorWithStripedBombCombo : ColorWithSpecialCombo
{
    protected override PrimarySpecialCandyType Kind => PrimarySpecialCandyType.Striped;
}
