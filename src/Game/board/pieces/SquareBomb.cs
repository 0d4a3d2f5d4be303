/// <summary>The wrapped candy: clears the square around its cell.</summary>
public class SquareBomb : Candy
{
    /// <summary>Every piece of the square around it; its blast and sound start now, the pieces go in a later wave.</summary>
    public override List<Tile> Explode(FxPool pool)
    {
        if (board == null) return [this];
        var hits = new List<Tile>();
        board.ExplodeSquare(hits, x, y);
        return hits;
    }

    /// <summary>The colour's burst when it has a colour; the piece goes back to its pool either way.</summary>
    public override void ShowExplosionFx(FxPool pool)
    {
        if (color != CandyColor.None) PlaceEffect(pool?.GetCandyExplosionPool(color));
        ReturnToPool();
    }
}
