using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

/// <summary>
/// Base of every piece on the board. A piece knows its cell, its last fill move and its fall wave;
/// whenever its object is enabled or disabled it becomes opaque, unscaled and unrotated, so a piece
/// taken from a pool starts clean whatever tweens did to it before.
/// </summary>
public abstract class Tile : Component
{
    /// <summary>The board that owns the piece; set when it is created or taken from a pool.</summary>
    public GameBoard board;
    public int x;
    public int y;
    /// <summary>Direction of the piece's last fill move; Down when created.</summary>
    public FillDirection fillDirection = FillDirection.Down;
    /// <summary>Wave number of the piece's current fall; 0 when not falling.</summary>
    public int moveSequence;
    /// <summary>False makes explosions and hits pass the piece by.</summary>
    public bool destructable = true;
    /// <summary>False makes the piece immovable.</summary>
    public bool movable = true;

    protected override void OnEnable() => ResetLook();

    protected override void OnDisable() => ResetLook();

    private void ResetLook()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Alpha = 1f;
        Transform.LocalScale = System.Numerics.Vector3.One;
        Transform.LocalRotation = 0f;
    }
}
