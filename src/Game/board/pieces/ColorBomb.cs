using System.Collections.Generic;

/// <summary>The colour bomb: has no colour and clears the candies of one colour.</summary>
public class ColorBomb : Tile
{
    /// <summary>What it clears, as the board's explosion code decides.</summary>
    public override List<Tile> Explode(FxPool pool) => board?.specialExplosions.ExplodeColorBomb(this) ?? [this];

    /// <summary>Its lightning is its effect: nothing more when it goes.</summary>
    public override void ShowExplosionFx(FxPool pool) { }

    /// <summary>A colour bomb counts for no goal.</summary>
    public override void UpdateGameState(GameState state) { }
}
