/// <summary>A combination of two pieces found for an exchange: how the exchange moves, and its effect.</summary>
public interface ISwapCombo
{
    /// <summary>True for two special candies: the piece exchanged with stays put while the moved piece slides onto it.</summary>
    bool KeepsOtherPieceInPlace { get; }

    /// <summary>True for a special candy with a plain piece: a colour match made by the same exchange is resolved as well.</summary>
    bool ResolvesColourMatchToo { get; }

    /// <summary>True for a colour bomb with a butterfly (the combination one lesson teaches).</summary>
    bool IsColorWithButterfly { get; }

    /// <summary>Sets the combination off; the grid already holds the exchanged pieces.</summary>
    void Resolve(GameBoard board, List<Tile> tiles, FxPool fxPool);
}
