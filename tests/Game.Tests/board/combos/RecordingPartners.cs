/*
 * Appends one line of text per request to a single list, so a test can check the wording, number
 * and order of calls across the three kinds; nothing is launched on the board.
 */
namespace Sugarfall.Game.Tests.Board.Combos;

/// <summary>Writes down every flying butterfly and spinning colour bomb a combination asks for.</summary>
internal sealed class RecordingPartners : IComboPartners
{
    public readonly List<string> calls = new List<string>();
    /// <summary>
    /// Null until the first StrikeSpecialSameColor call, then the tile of the latest one; the text
    /// entry does not mention it.
    /// </summary>
    public Tile? lastSwapTile;

    public void LaunchButterfly(GameBoard board, int x, int y, ButterflyCandyType kind) => calls.Add($"butterfly {x},{y} {kind}");

    public void StrikeSameColor(GameBoard board, int x, int y, CandyColor color, FxPool pool) => calls.Add($"strike {x},{y} {color}");

    public void StrikeSpecialSameColor(GameBoard board, int x, int y, CandyColor color, PrimarySpecialCandyType kind, Tile swapTile, FxPool pool)
    {
        calls.Add($"special {x},{y} {color} {kind}");
        lastSwapTile = swapTile;
    }
}
