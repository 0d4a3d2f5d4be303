/// <summary>The special candy a won level's remaining moves were meant to become (read and kept).</summary>
public enum AwardedSpecialCandyType
{
    Striped = 0,
    Wrapped = 1,
}
