/// <summary>
/// A striped candy, square bomb or butterfly exchanged with a plain piece: the special simply fires
/// where it now stands, and a colour match the exchange made is handled as well.
/// </summary>
public abstract class SpecialWithCandyCombo : Combo
{
    public override bool KeepsOtherPieceInPlace => false;

    public override bool ResolvesColourMatchToo => true;

    /// <summary>The special candy of the pair.</summary>
    protected abstract Tile Special();

    /// <summary>Delay before the refill after the special fires.</summary>
    protected abstract float GravityDelay { get; }

    public override void Resolve(GameBoard board, List<Tile> tiles, FxPool fxPool)
    {
        var special = Special();
        ExplodeAsCombo(board, board.GetTile(special.x, special.y));
        board.ApplyGravity(GravityDelay, true);
    }
}
