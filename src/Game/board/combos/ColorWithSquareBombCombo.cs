/// <summary>A colour bomb with a square bomb: the colour turns into square bombs.</summary>
public class ColorWithSquareBombCombo : ColorWithSpecialCombo
{
    protected override PrimarySpecialCandyType Kind => PrimarySpecialCandyType.Wrapped;
}
