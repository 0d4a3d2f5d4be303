using System.Collections.Generic;

/// <summary>A striped candy: clears its row (Horizontal) or its column (Vertical).</summary>
public class StripedBomb : Candy
{
    public StripeDirection direction = StripeDirection.Horizontal;

    /// <summary>The pieces of its row or column, as the board's explosion code finds them.</summary>
    public override List<Tile> Explode(FxPool pool) => board?.specialExplosions.ExplodeStriped(this) ?? [this];

    /// <summary>The colour's burst when it has a colour; the piece goes back to its pool either way.</summary>
    public override void ShowExplosionFx(FxPool pool)
    {
        if (color != CandyColor.None) PlaceEffect(pool?.GetCandyExplosionPool(color));
        ReturnToPool();
    }
}
