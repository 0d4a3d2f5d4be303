using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

// The expanding jelly: the one blocker that multiplies, by one cell after a player's move that hit none.
public partial class GameBoard
{
    // The jellies of one spreading step, reused from move to move.
    private readonly List<Tile> spreadingJellies = new List<Tile>();

    /// <summary>
    /// Lets one expanding jelly spread into one neighbouring cell (left, right, above, below; the first
    /// that may take it), the jellies tried in a random order. Nothing spreads after a move that hit a jelly.
    /// </summary>
    public void ExpandExpandJelly()
    {
        if (explodedExpandJelly) return;
        spreadingJellies.Clear();
        foreach (var tile in tiles)
            if (tile is ExpandJelly && tile.Exists()) spreadingJellies.Add(tile);
        if (spreadingJellies.Count == 0) return;

        var random = Context.Random;
        for (var i = spreadingJellies.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (spreadingJellies[i], spreadingJellies[j]) = (spreadingJellies[j], spreadingJellies[i]);
        }

        foreach (var jelly in spreadingJellies)
        {
            var record = GetLevelTile(CellOf(jelly));
            if (record != null && (ElementTypes.IsCoverRope(record.coverElement) || ElementTypes.IsCoverIceFlower(record.coverElement)))
                continue;
            if (TrySpread(jelly.x - 1, jelly.y) || TrySpread(jelly.x + 1, jelly.y)
                || TrySpread(jelly.x, jelly.y - 1) || TrySpread(jelly.x, jelly.y + 1))
                break;
        }
        spreadingJellies.Clear();
    }

    /// <summary>
    /// Whether a jelly may spread into the cell: not outside the level, not over a special candy, a
    /// blocker, a collectable or a soda, not under a cover and not into a hole. A plain candy, an empty
    /// cell or a pad jelly does not stop it.
    /// </summary>
    public bool CanExpandExpandJelly(int tileIndex)
    {
        if (level == null || tileIndex < 0 || tileIndex >= width * height || tileIndex >= level.tiles.Count) return false;
        var piece = tileIndex < tiles.Count ? tiles[tileIndex] : null;
        if (piece.Exists() && (IsSpecialCandy(piece) || piece is SpecialBlock || piece is Collectable || piece is SodaCandy))
            return false;
        var record = level.tiles[tileIndex];
        if (record == null) return true;
        return record.coverElement == ElementType.None && record is not HoleTile;
    }

    /// <summary>A new expanding jelly in the cell, shown with the spawn particles; null (logged) without a template.</summary>
    public Tile CreateExpandJelly(int x, int y)
    {
        var items = gameItemPrefabManager;
        if (items == null)
        {
            Log.Write("no board item templates for===>ExpandJelly");
            return null;
        }
        var tile = PieceOf(items.InitGameItemPrefab(items.expandJellyPrefab));
        if (tile == null) return null;
        tile.board = this;
        tile.x = x;
        tile.y = y;
        var idx = x + y * width;
        tile.Transform.Position = CellPosition(idx);
        SetTile(tile, x, y);
        var particles = fxPool?.spawnParticles?.GetObject();
        if (particles != null) particles.Transform.Position = CellPosition(idx);
        return tile;
    }

    private bool TrySpread(int x, int y)
    {
        if (!IsValidIndex(x, y)) return false;
        var idx = x + y * width;
        if (!CanExpandExpandJelly(idx)) return false;
        // The candy the jelly takes over goes back to its pool.
        if (tiles[idx] != null) ClearTilesByIdx(idx, true);
        CreateExpandJelly(x, y);
        DetectPossibleSwaps();
        return true;
    }
}
