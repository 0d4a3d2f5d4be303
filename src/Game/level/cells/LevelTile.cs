/// <summary>
/// A playable cell that starts empty (gravity fills it when play begins); the base of every cell
/// record. Its element fields are the live layer state of the cell during an attempt.
/// </summary>
public class LevelTile
{
    /// <summary>The text of <see cref="reservedField"/> that makes a candy cell start without a piece.</summary>
    public const string EmptyMark = "empty";

    /// <summary>Element over the piece: a rope or an ice flower; other values place nothing.</summary>
    public ElementType coverElement = ElementType.None;
    /// <summary>Element under the piece: a jelly; other values place nothing.</summary>
    public ElementType padElement = ElementType.None;
    /// <summary>A doorway attached to this cell, or null.</summary>
    public Doorway doorway;
    /// <summary>A large background picture anchored at this cell, or null.</summary>
    public BackgroundCollectable backgroundCollectable;
    /// <summary>Free text; only "empty" on a <see cref="CandyTile"/> means something.</summary>
    public string reservedField = "";
}
