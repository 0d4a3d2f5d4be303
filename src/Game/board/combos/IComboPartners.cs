/// <summary>
/// The flying butterflies and spinning colour bombs combinations send off. The board's default makes
/// them through its item manager; a test can record what was asked for instead.
/// </summary>
public interface IComboPartners
{
    /// <summary>A flying butterfly at a cell, sent on its way carrying a kind of special candy.</summary>
    void LaunchButterfly(GameBoard board, int x, int y, ButterflyCandyType kind);

    /// <summary>A spinning colour bomb at a cell that strikes every candy of a colour.</summary>
    void StrikeSameColor(GameBoard board, int x, int y, CandyColor color, FxPool pool);

    /// <summary>A spinning colour bomb at a cell that turns every candy of a colour into special candies of a kind.</summary>
    void StrikeSpecialSameColor(GameBoard board, int x, int y, CandyColor color, PrimarySpecialCandyType kind, Tile swapTile, FxPool pool);
}
