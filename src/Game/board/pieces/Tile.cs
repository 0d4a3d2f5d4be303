using Brackwen.Utils;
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

    /// <summary>Destroys the piece's own effect and returns the pieces its explosion takes with it.</summary>
    public abstract List<Tile> Explode(FxPool pool);

    /// <summary>Shows the piece's destruction effect (taken from the effect pools) and gives a pooled piece back to its pool.</summary>
    public abstract void ShowExplosionFx(FxPool pool);

    /// <summary>Counts the destroyed piece into the attempt's tally.</summary>
    public abstract void UpdateGameState(GameState state);

    /// <summary>Takes an effect from the pool and puts it on the piece; null when there is no pool.</summary>
    protected SceneObject PlaceEffect(ObjectPool pool)
    {
        if (pool == null) return null;
        var fx = pool.GetObject();
        if (fx == null) return null;
        fx.Transform.Position = Transform.Position;
        return fx;
    }

    /// <summary>Gives the piece back to the pool that made it; a piece no pool made stays.</summary>
    protected void ReturnToPool()
    {
        var link = Owner.GetComponent<PooledObject>();
        if (link != null && link.pool.Exists()) link.pool.ReturnObject(Owner);
    }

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
