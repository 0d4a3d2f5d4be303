using Sugarfall.Engine.Core;

/// <summary>
/// The butterfly: made from a 2×2 square. When it goes off it clears its four neighbours and sends a
/// flying twin across the board to a cell that helps the player most, which it clears on landing (or,
/// carrying a stripe or a square bomb from a combination, a row, a column or a square there). The
/// target choice, the flight and the landing live in the partial files of board/butterfly/.
/// </summary>
public partial class ButterflyBomb : Candy
{
    /// <summary>Set when the target was chosen below a collectable: a carried horizontal stripe then clears the column. Cleared on landing.</summary>
    public bool isCollectCollectable;

    /// <summary>
    /// Its four neighbours and itself; a flying twin sets off from its cell at once. The board waits for the
    /// twin to land before step-by-step explosions go on.
    /// </summary>
    public override List<Tile> Explode(FxPool pool)
    {
        if (board == null) return [this];
        var hits = new List<Tile>(5);
        board.ExplodeButterfly(hits, x, y);
        if (!hits.Contains(this)) hits.Add(this);
        board.needToWaitOtherTileExploded = true;
        var flying = board.gameItemPrefabManager?.CreateFlyingButterfly(x, y);
        if (flying != null)
        {
            flying.ExplodeButterflyEndCandy(ButterflyCandyType.None);
        }
        else
        {
            // Nothing will land, so nothing must be waited for.
            Log.Write("no flying butterfly for===>" + x + "," + y);
            board.needToWaitOtherTileExploded = false;
        }
        return hits;
    }

    /// <summary>A flash at the piece, and the piece back to its pool.</summary>
    public override void ShowExplosionFx(FxPool pool)
    {
        PlaceEffect(pool?.colorBombExplosion);
        ReturnToPool();
    }
}
