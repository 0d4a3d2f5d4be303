/// <summary>A striped candy: clears its row (Horizontal) or its column (Vertical).</summary>
public class StripedBomb : Candy
{
    public StripeDirection direction = StripeDirection.Horizontal;

    /// <summary>Every piece of its row or column; its waves and sound start now, the pieces go in a later wave.</summary>
    public override List<Tile> Explode(FxPool pool)
    {
        if (board == null) return [this];
        var hits = new List<Tile>();
        if (direction == StripeDirection.Horizontal) board.ExplodeRow(hits, x, y, false);
        else board.ExplodeColumn(hits, x, y, false);
        return hits;
    }

    /// <summary>The colour's burst when it has a colour; the piece goes back to its pool either way.</summary>
    public override void ShowExplosionFx(FxPool pool)
    {
        if (color != CandyColor.None) PlaceEffect(pool?.GetCandyExplosionPool(color));
        ReturnToPool();
    }
}
