/*
 * Turns a combination's request into a piece spawned at a cell and told at once what to explode;
 * when no piece comes back, the request is logged and dropped.
 */
using Sugarfall.Engine.Core;

/// <summary>Makes the butterflies and spinning bombs of combinations through the board's item manager.</summary>
public sealed class BoardComboPartners : IComboPartners
{
    public void LaunchButterfly(GameBoard board, int x, int y, ButterflyCandyType kind)
    {
        // A missing item manager and a failed spawn both give null here, so one check covers both.
        var butterfly = board.gameItemPrefabManager?.CreateFlyingButterfly(x, y);
        if (butterfly == null)
        {
            Log.Write("combination without a flying butterfly===>" + x + "," + y);
            return;
        }
        butterfly.ExplodeButterflyEndCandy(kind);
    }

    public void StrikeSameColor(GameBoard board, int x, int y, CandyColor color, FxPool pool)
    {
        var bomb = Spin(board, x, y);
        bomb?.ExplodeSameColor(color, pool);
    }

    public void StrikeSpecialSameColor(GameBoard board, int x, int y, CandyColor color, PrimarySpecialCandyType kind, Tile swapTile, FxPool pool)
    {
        var bomb = Spin(board, x, y);
        bomb?.ExplodeSpecialSameColor(color, kind, swapTile, pool);
    }

    /// <summary>
    /// Null after logging the cell when no bomb could be made; both strike methods then skip their
    /// explosion.
    /// </summary>
    private static ColorBomb Spin(GameBoard board, int x, int y)
    {
        var bomb = board.gameItemPrefabManager?.CreateSpinningColorBomb(x, y);
        if (bomb == null) Log.Write("combination without a spinning colour bomb===>" + x + "," + y);
        return bomb;
    }
}
