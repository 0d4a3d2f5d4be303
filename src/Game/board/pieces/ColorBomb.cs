using System.Collections.Generic;

/// <summary>The colour bomb: has no colour and clears the candies of one colour.</summary>
public class ColorBomb : Tile
{
    /// <summary>What it clears, as the board's explosion code decides.</summary>
    public override List<Tile> Explode(FxPool pool) => board?.specialExplosions.ExplodeColorBomb(this) ?? [this];

    /// <summary>On a spinning bomb: strikes every candy of one colour (<see cref="CandyColor.None"/> = choose one).</summary>
    public void ExplodeSameColor(CandyColor color, FxPool pool)
    {
        Sugarfall.Engine.Core.Log.Write("colour bomb lightning not built yet===>" + color);
    }

    /// <summary>On a spinning bomb: turns every candy of one colour into special candies of a kind and sets them off.</summary>
    public void ExplodeSpecialSameColor(CandyColor color, PrimarySpecialCandyType specialCandyType, Tile swapTile, FxPool pool)
    {
        Sugarfall.Engine.Core.Log.Write("colour bomb combinations not built yet===>" + color + "," + specialCandyType);
    }

    /// <summary>Its lightning is its effect: nothing more when it goes.</summary>
    public override void ShowExplosionFx(FxPool pool) { }

    /// <summary>A colour bomb counts for no goal.</summary>
    public override void UpdateGameState(GameState state) { }
}
