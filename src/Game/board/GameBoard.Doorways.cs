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

    /// <summary>The cell index of the exit with this number (columns from the left, rows from the top); −1 if none.</summary>
    public int FindDoorwayOut(int doorNumber) => FindDoorway(doorNumber, DoorwayDirection.Out);

    /// <summary>The cell index of the entrance with this number (columns from the left, rows from the top); −1 if none.</summary>
    public int FindDoorwayIn(int doorNumber) => FindDoorway(doorNumber, DoorwayDirection.In);

    /// <summary>
    /// Whether column x has a working exit at or above row y: the first exit found upward counts unless
    /// its entrance holds an immovable piece; an exit without an entrance still counts.
    /// </summary>
    public bool IsDoorWayOutColumn(int x, int y)
    {
        for (var r = y; r >= 0; r--)
        {
            var door = level.GetTile(x, r)?.doorway;
            if (door == null || door.direction != DoorwayDirection.Out) continue;
            var entrance = FindDoorwayIn(door.doorNumber);
            if (entrance < 0) return true;
            return !(tiles[entrance] != null && IsUnmovableTile(entrance));
        }
        return false;
    }

    private int FindDoorway(int doorNumber, DoorwayDirection direction)
    {
        if (level == null) return -1;
        for (var x = 0; x < width; x++)
        for (var y = 0; y < height; y++)
        {
            var door = level.GetTile(x, y)?.doorway;
            if (door != null && door.direction == direction && door.doorNumber == doorNumber) return x + y * width;
        }
        return -1;
    }

    private static bool IsEntrance(LevelTile record) => record?.doorway != null && record.doorway.direction == DoorwayDirection.In;

    private static bool IsExit(LevelTile record) => record?.doorway != null && record.doorway.direction == DoorwayDirection.Out;

    /// <summary>
    /// Sends the piece in entrance cell c through to its exit when the exit is free: it sinks into the
    /// entrance, comes out above the exit and drops in. False (nothing done) without a free exit.
    /// </summary>
    private bool TryDoorwayTransfer(Tile tile, int idx, Doorway door)
    {
        var exit = FindDoorwayOut(door.doorNumber);
        if (exit < 0 || tiles[exit] != null || GetLevelTile(exit) is HoleTile) return false;
        MoveCandy(tile, tilePositions[idx], idx % width, idx / width, FillDirection.Down, true);
        tile.fillDirection = FillDirection.Down;
        MoveCandy(tile, tilePositions[exit], exit % width, exit / width, FillDirection.Down, true);
        tiles[exit] = tile;
        lastFillTile[idx] = null;
        ClearTilesByIdx(idx, false);
        hasTileFill = true;
        return true;
    }
}
