using Sugarfall.Engine.Objects;
using System.Numerics;
using Sugarfall.Engine.Core;

public partial class GameBoard
{
    /// <summary>
    /// One gravity pass over the grid, decided at once: new pieces enter each column's entry cell,
    /// then every movable piece (columns from the left, rows from the top) passes through its doorway,
    /// falls to the lowest empty cell below it, or slides diagonally. Each step is queued as a move;
    /// <see cref="hasTileFill"/> tells whether anything moved. Stops early when tweens run short.
    /// </summary>
    public void ApplyGravityInternal()
    {
        hasTileFill = false;
        if (level == null) return;
        var tweens = Context.Tweens;

        for (var x = 0; x < width; x++)
        {
            if (tweens.NeedWaitTime) return;
            SpawnAtTop(x);
        }

        for (var x = 0; x < width; x++)
        for (var y = 0; y < height; y++)
        {
            if (tweens.NeedWaitTime) return;
            var idx = x + y * width;
            var tile = tiles[idx];
            if (tile != null && !tile.Owner.ActiveInHierarchy)
            {
                Log.Write("have bugs======>" + tile.Owner.Name + " tileIndex " + idx);
                ClearTilesByIdx(idx, true);
                continue;
            }
            if (tile == null || IsUnmovableTile(idx)) continue;

            var record = GetLevelTile(idx);
            if (IsEntrance(record) && TryDoorwayTransfer(tile, idx, record.doorway))
            {
                tile.fillDirection = FillDirection.Down;
                continue;
            }
            if (y == height - 1) continue;

            var landing = -1;
            for (var r = y + 1; r < height; r++)
            {
                var below = x + r * width;
                if (tiles[below] != null) break;
                if (GetLevelTile(below) is HoleTile) continue;
                landing = r;
            }
            if (landing >= 0)
            {
                var to = x + landing * width;
                MoveCandy(tile, tilePositions[idx], x, landing, FillDirection.Down, false);
                tiles[to] = tile;
                lastFillTile[idx] = tile;
                ClearTilesByIdx(idx, false);
                hasTileFill = true;
                tile.fillDirection = FillDirection.Down;
                continue;
            }

            var next = idx + width;
            if (tiles[next] == null && GetLevelTile(next) is not HoleTile) continue;
            TrySlide(tile, x, y);
        }

        if (hasTileFill) currentMoveSequence++;
    }

    // A new piece for the column's entry cell, queued above the pieces that entered before it.
    private void SpawnAtTop(int x)
    {
        var sy = GetTopGenerateY(x);
        var idx = x + sy * width;
        if (tiles[idx] != null) return;
        var record = level.GetTile(x, sy);
        if (record is HoleTile || record?.doorway != null) return;

        var tile = CreateTile(x, sy, true, false);
        if (tile == null) return;
        var start = tilePositions[idx] + new Vector3(0f, CellSize, 0f);
        var previous = lastFillTile[idx];
        if (previous.Exists())
        {
            // Queue above the previous spawn so pieces don't overlap.
            var previousY = previous.Transform.Position.Y;
            if (previousY > start.Y - 0.1f) start.Y = previousY + CellSize;
        }
        tile.Transform.Position = start;
        MoveCandy(tile, start, x, sy, FillDirection.Down, false);
        tiles[idx] = tile;
        lastFillTile[idx] = tile;
        tile.fillDirection = FillDirection.Down;
        hasTileFill = true;
    }
}
