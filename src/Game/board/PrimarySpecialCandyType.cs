/// <summary>The partner of a colour bomb in a combination: what the bomb's colour turns into.</summary>
public enum PrimarySpecialCandyType
{
    Striped = 0,
    Wrapped = 1,
    Butterfly = 2,
}
