using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

// Booking: a piece's cell goes into the waiting map with a wave number; a special candy fires at
// once and books what it hits one wave later, so chains run outward wave by wave.
public partial class GameBoard
{
    /// <summary>
    /// Books a piece and runs its chain reaction. Unless <paramref name="didAnySpecialCandyExplode"/> is set,
    /// the neighbours of every plain piece caught in it are booked for a neighbour hit in the same wave.
    /// A covered piece is booked but does not fire.
    /// </summary>
    public void ExplodeTile(Tile tile, bool didAnySpecialCandyExplode)
    {
        if (!IsInGrid(tile)) return;
        var idx = CellOf(tile);
        if (waitingForExplodeTiles.ContainsKey(idx)) return;
        if (!explodeTileIdxs.Contains(idx))
        {
            waitingForExplodeTiles[idx] = tile;
            explodeTileSequence.TryAdd(idx, explodeSequence);
        }
        if (!CanDestroyed(idx)) return;

        var exploded = new List<Tile>();
        ExplodeTileRecursive(tile, exploded, explodeSequence);
        if (didAnySpecialCandyExplode) return;
        foreach (var e in exploded)
        {
            if (!IsInGrid(e) || e.GetComponent<Candy>() == null) continue;
            var cell = CellOf(e);
            if (CanDestroyed(cell)) BookNeighbours(cell);
        }
    }

    /// <summary>
    /// The chain reaction from one piece in wave <paramref name="lastExplodeSequence"/>: the piece fires,
    /// and if it takes others with it they go one wave later (an earlier wave already booked wins) and
    /// fire in turn.
    /// </summary>
    public void ExplodeTileRecursive(Tile tile, List<Tile> explodedTiles, int lastExplodeSequence)
    {
        if (!tile.Exists() || !tile.destructable || !IsInGrid(tile)) return;
        var idx = CellOf(tile);
        if (!CanDestroyed(idx) || explodeTileIdxs.Contains(idx)) return;

        var wave = lastExplodeSequence;
        var hits = tile.Explode(fxPool) ?? new List<Tile>();
        if (hits.Count > 1)
        {
            wave++;
            if (wave > explodeSequence) explodeSequence = wave;
        }
        if (!explodedTiles.Contains(tile)) explodedTiles.Add(tile);

        List<Tile> fresh = null;
        foreach (var hit in hits)
        {
            if (!IsInGrid(hit)) continue;
            var cell = CellOf(hit);
            if (!explodeTileSequence.TryGetValue(cell, out var booked) || booked > wave) explodeTileSequence[cell] = wave;
            if (!hit.destructable || explodedTiles.Contains(hit) || explodeTileIdxs.Contains(cell) || waitingForExplodeTiles.ContainsKey(cell)) continue;
            waitingForExplodeTiles[cell] = hit;
            explodedTiles.Add(hit);
            (fresh ??= new List<Tile>()).Add(hit);
        }
        if (fresh == null) return;
        foreach (var next in fresh)
            if (IsInGrid(next)) ExplodeTileRecursive(next, explodedTiles, wave);
    }

    /// <summary>Books a piece without firing it (a special candy booked this way takes nothing with it).</summary>
    public void ExplodeTileNonRecursive(Tile tile)
    {
        if (!IsInGrid(tile)) return;
        var idx = CellOf(tile);
        if (waitingForExplodeTiles.ContainsKey(idx) || explodeTileIdxs.Contains(idx)) return;
        waitingForExplodeTiles[idx] = tile;
        explodeTileSequence.TryAdd(idx, explodeSequence);
    }

    /// <summary>
    /// Books a cell without its piece (its elements still take the hit) and its four neighbours for a
    /// neighbour hit, then takes the cell's piece away at once, without effect and without firing.
    /// </summary>
    public void ExplodeSpecialTilesSwap(int tileIdx)
    {
        if (tileIdx >= 0 && tileIdx < width * height && !waitingForExplodeTiles.ContainsKey(tileIdx))
        {
            waitingForExplodeTiles[tileIdx] = null;
            explodeTileSequence.TryAdd(tileIdx, explodeSequence);
            BookNeighbours(tileIdx);
        }
        ClearTilesByIdx(tileIdx, true);
    }

    // Left, right, below, above: each piece there not yet waiting for a neighbour hit nor exploded
    // takes the wave of the centre cell unless it has one already.
    private void BookNeighbours(int idx)
    {
        var x = idx % width;
        var y = idx / width;
        BookNeighbour(idx, x - 1, y);
        BookNeighbour(idx, x + 1, y);
        BookNeighbour(idx, x, y + 1);
        BookNeighbour(idx, x, y - 1);
    }

    private void BookNeighbour(int centre, int x, int y)
    {
        var piece = GetTile(x, y);
        if (piece == null) return;
        var idx = x + y * width;
        if (waitingForNeighbourExplodeTiles.ContainsKey(idx) || explodeTileIdxs.Contains(idx)) return;
        waitingForNeighbourExplodeTiles[idx] = piece;
        if (explodeTileSequence.ContainsKey(idx)) return;
        if (explodeTileSequence.TryGetValue(centre, out var wave)) explodeTileSequence[idx] = wave;
        else Log.Write("explodeTileSequence neighbourIdx not exit =====>" + centre);
    }
}
