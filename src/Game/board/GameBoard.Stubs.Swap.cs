using System.Collections;
using System.Collections.Generic;
using Sugarfall.Engine.Routines;

// Stand-ins for members other board slices own, so input and match resolution run on their own.
public partial class GameBoard
{
    /// <summary>The refill watchdog; this stand-in never finds the board stuck.</summary>
    public bool ResetGameStatues() => false;

    /// <summary>Whether every cell that is not a hole holds a piece.</summary>
    public bool IsCompleteFill()
    {
        if (forceCompleteFill) return true;
        for (var i = 0; i < width * height && i < tiles.Count; i++)
            if (tiles[i] == null && GetLevelTile(i) is not HoleTile) return false;
        return true;
    }

    /// <summary>False under a rope or an ice flower; true otherwise, also outside the cell records.</summary>
    public bool CanDestroyed(int tileIndex)
    {
        var record = GetLevelTile(tileIndex);
        if (record == null) return true;
        return !ElementTypes.IsCoverRope(record.coverElement) && !ElementTypes.IsCoverIceFlower(record.coverElement);
    }

    /// <summary>Books a piece for explosion in the current wave (no chain reaction, no neighbour hits).</summary>
    public void ExplodeTile(Tile tile, bool didAnySpecialCandyExplode)
    {
        var idx = GridIndexOf(tile);
        if (idx < 0 || waitingForExplodeTiles.ContainsKey(idx)) return;
        if (explodeTileIdxs.Contains(idx)) return;
        waitingForExplodeTiles[idx] = tile;
        explodeTileSequence.TryAdd(idx, explodeSequence);
    }

    /// <summary>After the delay, takes every booked piece still in its cell off the board and clears the bookings.</summary>
    public void ApplyGravity(float delay, bool neddApplyGravity)
    {
        StartRoutine(ExplodeBooked());

        IEnumerator ExplodeBooked()
        {
            if (delay > 0) yield return Wait.Seconds(delay);
            foreach (var (idx, tile) in new List<KeyValuePair<int, Tile>>(waitingForExplodeTiles))
                if (idx < tiles.Count && tiles[idx] == tile) ClearTilesByIdx(idx, true);
            waitingForExplodeTiles.Clear();
            explodeTileSequence.Clear();
        }
    }

    /// <summary>Empties a grid cell, giving its piece back to its pool when <paramref name="needDisable"/> is set.</summary>
    public void ClearTilesByIdx(int idx, bool needDisable)
    {
        if (idx < 0 || idx >= tiles.Count) return;
        var tile = tiles[idx];
        if (needDisable && tile != null && tile.Owner.ActiveInHierarchy) SwapSupport.ReturnPooled(tile.Owner);
        tiles[idx] = null;
    }
}
