public partial class GameBoard
{
    /// <summary>Per column, the side that feeds it.</summary>
    public List<FillDirection> tileColumnFillDirection = new List<FillDirection>();
    /// <summary>Per cell, the last piece that filled it.</summary>
    public List<Tile> lastFillTile = new List<Tile>();
    /// <summary>Per column, the last piece spawned at its top once the level has ended.</summary>
    public Dictionary<int, Tile> topRowLastFillTile = new Dictionary<int, Tile>();
    public int currentMoveSequence;
    public Dictionary<int, int> currentMoveSequenceDic = new Dictionary<int, int>();
    public bool switchFillAlgorithms;
    public bool hasTileFill;
    public bool hasPuaseTween;
    public bool forceCompleteFill;
    /// <summary>Random choices of a cell try at most this many draws.</summary>
    public int maxLoopTimes = 100;
    public int checkTimes;
    /// <summary>Multiplies the refill start delay, fall durations and some effect durations.</summary>
    public float moveTimeSpeed = 1f;
    /// <summary>Real times of the refill watchdog; 0 means no timing runs.</summary>
    public float applyGravityTime1, applyGravityTime2, resetApplyGravityTime;
    /// <summary>The expanding jellies' spread after a player's move has settled.</summary>
    public IJellySpread jellySpread;

    /// <summary>The first row from the top of column x that is not a hole (a missing record counts as a cell); 0 for a column of holes.</summary>
    public int GetTopGenerateY(int x)
    {
        for (var y = 0; y < height; y++)
            if (level.GetTile(x, y) is not HoleTile) return y;
        return 0;
    }

    /// <summary>
    /// Whether new pieces entering at the top can reach down column x: scanning from the top, holes are
    /// skipped, an empty cell answers true, an immovable piece false; movable pieces are passed.
    /// </summary>
    public bool CanGenerateTileColumn(int x)
    {
        for (var y = 0; y < height; y++)
        {
            if (level.GetTile(x, y) is HoleTile) continue;
            var tile = GetTile(x, y);
            if (tile == null) return true;
            if (IsUnmovableTile(x + y * width)) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether nothing is left for the refill to do: every column's entry cell is taken (or fed by a
    /// doorway whose entrance has nothing to send) and no empty cell still has a movable piece straight
    /// above it, or diagonally above it without a working doorway exit over it. Always true while
    /// <see cref="forceCompleteFill"/> is set.
    /// </summary>
    public bool IsCompleteFill()
    {
        if (forceCompleteFill) return true;
        if (level == null) return true;
        for (var x = 0; x < width; x++)
        {
            var sy = GetTopGenerateY(x);
            var sIdx = x + sy * width;
            if (tiles[sIdx] == null)
            {
                var record = level.GetTile(x, sy);
                if (record == null || (record is not HoleTile && record.doorway == null)) return false;
                if (record.doorway != null)
                {
                    var entrance = FindDoorwayIn(record.doorway.doorNumber);
                    if (entrance >= 0 && HoldsMovable(entrance)) return false;
                }
            }
            for (var r = height - 1; r >= 0; r--)
            {
                var idx = x + r * width;
                if (tiles[idx] != null || level.GetTile(x, r) is HoleTile) continue;
                if (r > 0 && HoldsMovable(idx - width)) return false;
                if ((HoldsMovable(x - 1, r - 1) || HoldsMovable(x + 1, r - 1)) && !IsDoorWayOutColumn(x, r)) return false;
            }
        }
        return true;
    }

    /// <summary>True when any piece on the board has a running (or queued) tween.</summary>
    public bool HasTileMoving()
    {
        var tweens = Context.Tweens;
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (tile != null && tweens.IsTweening(tile.Transform)) return true;
        }
        return false;
    }

    // A cell holding a piece that may move (outside the board: no).
    private bool HoldsMovable(int x, int y) => IsValidIndex(x, y) && HoldsMovable(x + y * width);

    private bool HoldsMovable(int idx) => tiles[idx] != null && !IsUnmovableTile(idx);

    // A cell holding a piece that may not move (outside the board: no piece).
    private bool HoldsImmovable(int x, int y) => IsValidIndex(x, y) && tiles[x + y * width] != null && IsUnmovableTile(x + y * width);
}
