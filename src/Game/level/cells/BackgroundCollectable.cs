using System.Numerics;

/// <summary>
/// A large picture anchored at a cell. <see cref="size"/> spans |x| columns (towards larger x when
/// positive) and |y| rows (downward when positive); it is collected when its cells are clear of jelly.
/// </summary>
public class BackgroundCollectable
{
    public BackgroundCollectableType type;
    public BackgroundCollectableDirection direction;
    public Vector2 size;
}
