using System.Collections;
using Sugarfall.Engine.Routines;

public partial class GameBoard
{
    /// <summary>The refill: after <paramref name="delay"/>, every empty cell that is not a hole gets a new candy.</summary>
    public IEnumerator ApplyGravityAsync(float delay)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var idx = x + y * width;
            if (tiles[idx] != null || level.GetTile(x, y) is HoleTile) continue;
            var tile = CreateTile(x, y, true, false);
            if (tile == null) continue;
            tile.Transform.Position = tilePositions[idx];
            tiles[idx] = tile;
        }
        explodeTileIdxs.Clear();
    }
}
