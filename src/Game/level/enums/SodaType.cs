/// <summary>What a soda cell starts with: a soda of the colour of the same number or of a random colour; None is the key every soda is counted under.</summary>
public enum SodaType
{
    BlueSoda = 0,
    GreenSoda = 1,
    OrangeSoda = 2,
    PurpleSoda = 3,
    RedSoda = 4,
    ColorSoda = 5,
    None = 6,
}
