using System.Collections.Generic;

/// <summary>The butterfly: flies to a target cell and clears it.</summary>
public class ButterflyBomb : Candy
{
    /// <summary>Whether its flight is bound for a collectable.</summary>
    public bool isCollectCollectable;

    /// <summary>What its flight takes, as the board's explosion code decides.</summary>
    public override List<Tile> Explode(FxPool pool) => board?.specialExplosions.ExplodeButterfly(this) ?? [this];

    /// <summary>Called on a flying butterfly: starts its flight to a target and its arrival there.</summary>
    public void ExplodeButterflyEndCandy(ButterflyCandyType candyType)
    {
        Sugarfall.Engine.Core.Log.Write("butterfly flights not built yet===>" + candyType);
    }

    /// <summary>A flash at the piece, and the piece back to its pool.</summary>
    public override void ShowExplosionFx(FxPool pool)
    {
        PlaceEffect(pool?.colorBombExplosion);
        ReturnToPool();
    }
}
