/// <summary>What a candy cell starts with: a candy of the colour of the same number, or a random one.</summary>
public enum CandyType
{
    BlueCandy = 0,
    GreenCandy = 1,
    OrangeCandy = 2,
    PurpleCandy = 3,
    RedCandy = 4,
    RandomCandy = 5,
}
