/// <summary>A piece with a colour: plain candies, and the base of sodas and the coloured special candies.</summary>
public class Candy : Tile
{
    public CandyColor color = CandyColor.None;

    /// <summary>A candy takes only itself.</summary>
    public override List<Tile> Explode(FxPool pool) => [this];

    /// <summary>The colour's burst at the piece, and the piece back to its pool; nothing for a piece without colour.</summary>
    public override void ShowExplosionFx(FxPool pool)
    {
        if (color == CandyColor.None) return;
        PlaceEffect(pool?.GetCandyExplosionPool(color));
        ReturnToPool();
    }

    public override void UpdateGameState(GameState state) => state.AddCandy(color);
}
