/// <summary>The kinds of blocker.</summary>
public enum SpecialBlockType
{
    CreamCake = 0,
    HoneyPots = 1,
    Penguin = 2,
    ExpandJelly = 3,
}
