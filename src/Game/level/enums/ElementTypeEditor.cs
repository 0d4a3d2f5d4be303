/// <summary>Element kind as the level editor stores it beside an element goal; the game never reads it.</summary>
public enum ElementTypeEditor
{
    PadJelly1 = 0,
}
