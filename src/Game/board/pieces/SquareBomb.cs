using System.Collections.Generic;

/// <summary>The wrapped candy: clears the square around its cell.</summary>
public class SquareBomb : Candy
{
    /// <summary>The pieces of the square around it, as the board's explosion code finds them.</summary>
    public override List<Tile> Explode(FxPool pool) => board?.specialExplosions.ExplodeSquare(this) ?? [this];

    /// <summary>The colour's burst when it has a colour; the piece goes back to its pool either way.</summary>
    public override void ShowExplosionFx(FxPool pool)
    {
        if (color != CandyColor.None) PlaceEffect(pool?.GetCandyExplosionPool(color));
        ReturnToPool();
    }
}
