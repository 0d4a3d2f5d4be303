using Sugarfall.Engine.Objects;

public partial class GameBoard
{
    /// <summary>Cascades resolved since the player's last move.</summary>
    public int consecutiveCascades;
    /// <summary>Special effects still running; the refill waits while above 0.</summary>
    public int specialCandyExploding;
    public bool didCreateSpecialCandy;
    public int creatingSpecailCandy;
    public Dictionary<int, Tile> generatingSpecialTileIdxs = new Dictionary<int, Tile>();
    /// <summary>Cells booked for explosion (a cell booked without a piece still has its elements hit).</summary>
    public Dictionary<int, Tile> waitingForExplodeTiles = new Dictionary<int, Tile>();
    /// <summary>Pieces next to an exploding candy, waiting for their neighbour hit.</summary>
    public Dictionary<int, Tile> waitingForNeighbourExplodeTiles = new Dictionary<int, Tile>();
    public List<int> bookExplodeTileIdxs = new List<int>();
    /// <summary>Cells exploded since the board last settled (and butterfly targets); never booked again.</summary>
    public List<int> explodeTileIdxs = new List<int>();
    /// <summary>The wave in which each booked cell explodes.</summary>
    public Dictionary<int, int> explodeTileSequence = new Dictionary<int, int>();
    /// <summary>The highest wave booked so far; 0 when idle.</summary>
    public int explodeSequence;
    /// <summary>True while a multi-wave explosion routine runs.</summary>
    public bool explodingAllTiles;
    /// <summary>The next explosion routine runs everything in one wave.</summary>
    public bool twoColorExplode;
    public bool needToWaitOtherTileExploded;
    public bool rewardSpecialItem;
    public bool explodedExpandJelly;

    /// <summary>How the elements of a cell take hits.</summary>
    public IBlockerHits blockerHits;
    /// <summary>Where destroyed things are offered to the goals.</summary>
    public IItemCollection itemCollection = new CountAtOnceCollection();
    /// <summary>The goal counts on the display and the board shake.</summary>
    public IExplosionDisplay explosionDisplay = new NoExplosionDisplay();

    // Used when no game manager is running (a board on its own).
    private GameConfig fallbackConfig;

    /// <summary>The game's configuration (score rules).</summary>
    public GameConfig Config => GameManager.instance?.gameConfig ?? (fallbackConfig ??= new GameConfig());

    /// <summary>
    /// Whether the piece in a cell may be destroyed: false under a rope or an ice flower, true otherwise
    /// (also outside the board and for a cell without a record). Follows the cover as it wears down.
    /// </summary>
    public bool CanDestroyed(int tileIndex)
    {
        var record = GetLevelTile(tileIndex);
        if (record == null) return true;
        var cover = record.coverElement;
        return !ElementTypes.IsCoverRope(cover) && !ElementTypes.IsCoverIceFlower(cover);
    }

    /// <summary>Whether the piece carries a striped, square, butterfly or colour bomb part.</summary>
    public bool IsSpecialCandy(Tile tile)
    {
        if (!tile.Exists()) return false;
        return tile.GetComponent<StripedBomb>() != null || tile.GetComponent<SquareBomb>() != null
            || tile.GetComponent<ButterflyBomb>() != null || tile.GetComponent<ColorBomb>() != null;
    }

    /// <summary>Whether any piece on the board is a special candy.</summary>
    public bool HasSpecailCandies()
    {
        foreach (var tile in tiles)
            if (tile != null && IsSpecialCandy(tile)) return true;
        return false;
    }

    /// <summary>The cell index of a piece (from its own coordinates); −1 outside the board.</summary>
    public int CellOf(Tile tile) => tile != null && IsValidIndex(tile.x, tile.y) ? tile.x + tile.y * width : -1;

    /// <summary>Whether the piece is the one its cell holds.</summary>
    public bool IsInGrid(Tile tile)
    {
        var idx = CellOf(tile);
        return idx >= 0 && idx < tiles.Count && tiles[idx] == tile && tile.Exists();
    }

    private static void AddOnce(List<int> list, int idx)
    {
        if (!list.Contains(idx)) list.Add(idx);
    }
}
