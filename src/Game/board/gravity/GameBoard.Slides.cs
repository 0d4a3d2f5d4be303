public partial class GameBoard
{
    /// <summary>
    /// Whether a piece at (x, y) may leave its column: scanning down from it, an empty cell (not a hole)
    /// says no, since something can still fall there; an immovable piece or the bottom says yes.
    /// </summary>
    public bool CanSideFill(int x, int y)
    {
        for (var r = y; r < height; r++)
        {
            var idx = x + r * width;
            if (level.GetTile(x, r) is HoleTile) continue;
            if (tiles[idx] == null) return false;
            if (IsUnmovableTile(idx)) return true;
        }
        return true;
    }

    /// <summary>Whether cell (x, y + 1) can still be reached from straight above (a piece, an exit or the top of the board).</summary>
    public bool CanVerticalFill(int x, int y)
    {
        var reachable = true;
        for (var r = y; r >= 0; r--)
        {
            var record = level.GetTile(x, r);
            if (IsExit(record))
            {
                reachable = !EntranceHoldsImmovable(record.doorway.doorNumber);
                break;
            }
            var idx = x + r * width;
            if (tiles[idx] != null)
            {
                reachable = !IsUnmovableTile(idx);
                break;
            }
        }
        var own = level.GetTile(x, y);
        if (own != null && own is not HoleTile) return reachable;
        var below = level.GetTile(x, y + 1);
        if (IsExit(below) && EntranceHoldsImmovable(below.doorway.doorNumber)) return false;
        return reachable;
    }

    /// <summary>Whether the piece at (x, y) still has somewhere to go: down, or diagonally into a cell nothing can reach from above.</summary>
    public bool TileNeedMove(int x, int y)
    {
        if (y >= height - 1 || !IsValidIndex(x, y)) return false;
        var idx = x + y * width;
        if (tiles[idx] == null || IsUnmovableTile(idx)) return false;
        var below = idx + width;
        if (tiles[below] == null) return level.GetTile(x, y + 1) is not HoleTile;
        if (IsUnmovableTile(below)) return false;
        if (x > 0 && IsFreeCell(x - 1, y + 1) && !CanVerticalFill(x - 1, y)) return true;
        if (x + 1 < width) return IsFreeCell(x + 1, y + 1) && !CanVerticalFill(x + 1, y);
        return false;
    }

    /// <summary>
    /// Whether doorway traffic allows a piece at (x, y) to slide towards <paramref name="direction"/> (−1 left,
    /// +1 right): not while pieces still have to move below an entrance in the neighbouring column, or
    /// below the exit of an entrance in either column. Entrances without an exit are ignored.
    /// </summary>
    public bool CanStartSideSlipping(Tile tile, int x, int y, int direction)
    {
        var n = x + direction;
        for (var r = y; r < height; r++)
        {
            var record = level.GetTile(n, r);
            if (!IsEntrance(record)) continue;
            var exit = FindDoorwayOut(record.doorway.doorNumber);
            if (exit < 0) continue;
            for (var r2 = y + 1; r2 < height; r2++)
                if (TileNeedMove(n, r2)) return false;
            if (ExitColumnNeedsMove(exit)) return false;
        }
        for (var r = y; r < height; r++)
        {
            var record = level.GetTile(x, r);
            if (!IsEntrance(record)) continue;
            var exit = FindDoorwayOut(record.doorway.doorNumber);
            if (exit >= 0 && ExitColumnNeedsMove(exit)) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether the empty cell (x, y) can be fed from one side only. An empty cell up-left counts only after
    /// the refill has been stuck for three cycles, an empty cell up-right at once; outside the board
    /// counts as immovable (and, on the left, as empty).
    /// </summary>
    public bool OnlyOneSideFillTile(int x, int y)
    {
        int lx = x - 1, rx = x + 1, uy = y - 1;
        var leftInside = IsValidIndex(lx, uy);
        if ((!leftInside || tiles[lx + uy * width] == null) && checkTimes > 2) return true;
        if (!leftInside || IsUnmovableTile(lx + uy * width)) return true;
        var rightInside = IsValidIndex(rx, uy);
        if (rightInside && tiles[rx + uy * width] == null) return true;
        if (!rightInside || IsUnmovableTile(rx + uy * width)) return true;
        return level.GetTile(lx, y) is HoleTile || level.GetTile(rx, y) is HoleTile;
    }

    /// <summary>True when an immovable piece sits beside (x, y) towards <paramref name="direction"/>, or above it.</summary>
    public bool IsTopDiagonalMoveTile(int x, int y, int direction) => HoldsImmovable(x + direction, y) || HoldsImmovable(x, y - 1);

    /// <summary>
    /// Makes slides stricter while a piece is still falling through the destination cell (x, y), or
    /// when the destination is an entrance.
    /// </summary>
    public void SwitchFillAlgorithms(Tile tile, int x, int y)
    {
        if (y >= height - 1) return;
        var destY = tilePositions[x + y * width].Y;
        var tweens = Context.Tweens;
        for (var r = y + 1; r < height; r++)
        {
            var below = tiles[x + r * width];
            if (below != null && tweens.IsTweening(below.Transform) && below.Transform.Position.Y >= destY - 0.01f)
            {
                switchFillAlgorithms = true;
                return;
            }
        }
        if (IsEntrance(level.GetTile(x, y))) switchFillAlgorithms = true;
    }

    // A movable piece with no way straight down tries down-left, then down-right.
    private void TrySlide(Tile tile, int x, int y)
    {
        // The cheap test first: with no free cell diagonally below, neither side can take the piece.
        if (!(x > 0 && IsFreeCell(x - 1, y + 1)) && !(x < width - 1 && IsFreeCell(x + 1, y + 1))) return;
        if (!CanSideFill(x, y)) return;
        var flag = true;
        if (x > 0 && IsFreeCell(x - 1, y + 1) && !CanVerticalFill(x - 1, y))
        {
            if (!switchFillAlgorithms) SwitchFillAlgorithms(tile, x - 1, y + 1);
            flag = !switchFillAlgorithms || IsTopDiagonalMoveTile(x, y, -1);
            if (flag && CanStartSideSlipping(tile, x, y, -1)
                && (tileColumnFillDirection[x - 1] != FillDirection.Left || OnlyOneSideFillTile(x - 1, y + 1)))
            {
                tileColumnFillDirection[x - 1] = FillDirection.Right;
                Slide(tile, x, y, x - 1, FillDirection.Left);
                return;
            }
        }
        if (x < width - 1 && IsFreeCell(x + 1, y + 1) && !CanVerticalFill(x + 1, y))
        {
            if (!switchFillAlgorithms) SwitchFillAlgorithms(tile, x + 1, y + 1);
            var allowed = switchFillAlgorithms ? IsTopDiagonalMoveTile(x, y, 1) && flag : flag;
            if (allowed && CanStartSideSlipping(tile, x, y, 1)
                && (tileColumnFillDirection[x + 1] != FillDirection.Right || OnlyOneSideFillTile(x + 1, y + 1)))
            {
                tileColumnFillDirection[x + 1] = FillDirection.Left;
                Slide(tile, x, y, x + 1, FillDirection.Right);
            }
        }
    }

    private void Slide(Tile tile, int x, int y, int toX, FillDirection direction)
    {
        var idx = x + y * width;
        MoveCandy(tile, tilePositions[idx], toX, y + 1, direction, false);
        tiles[toX + (y + 1) * width] = tile;
        lastFillTile[idx] = tile;
        ClearTilesByIdx(idx, false);
        tile.fillDirection = direction;
        hasTileFill = true;
    }

    // Inside the board, holding no piece and not a hole.
    private bool IsFreeCell(int x, int y) => IsValidIndex(x, y) && tiles[x + y * width] == null && level.GetTile(x, y) is not HoleTile;

    private bool EntranceHoldsImmovable(int doorNumber)
    {
        var entrance = FindDoorwayIn(doorNumber);
        return entrance >= 0 && tiles[entrance] != null && IsUnmovableTile(entrance);
    }

    // Some piece of the exit's column, from the exit down, still has to move.
    private bool ExitColumnNeedsMove(int exit)
    {
        int ex = exit % width, ey = exit / width;
        for (var r = ey; r < height; r++)
            if (TileNeedMove(ex, r)) return true;
        return false;
    }
}
