/// <summary>Blocker kind as the level editor stores it beside a blocker goal; the game never reads it.</summary>
public enum SpecialBlockTypeEditor
{
    CreamCake = 0,
    HoneyPots = 1,
    Penguin = 2,
}
