public partial class GameBoard
{
    /// <summary>
    /// Recomputes the side that feeds each column: a column that can take new pieces from the top is fed
    /// from above; otherwise from the nearest such column, left winning a tie; from above when there is none.
    /// </summary>
    public void UpdateColumnFillDirection()
    {
        for (var x = 0; x < width && x < tileColumnFillDirection.Count; x++)
        {
            if (CanGenerateTileColumn(x))
            {
                tileColumnFillDirection[x] = FillDirection.Down;
                continue;
            }
            var dl = -1;
            for (var l = x - 1; l >= 0; l--)
                if (CanGenerateTileColumn(l)) { dl = x - l; break; }
            var dr = -1;
            for (var r = x + 1; r < width; r++)
                if (CanGenerateTileColumn(r)) { dr = r - x; break; }
            tileColumnFillDirection[x] = dl < 0 && dr < 0 ? FillDirection.Down
                : dr < 0 ? FillDirection.Left
                : dl < 0 ? FillDirection.Right
                : dl <= dr ? FillDirection.Left : FillDirection.Right;
        }
    }
}
