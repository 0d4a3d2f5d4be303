using System.Collections.Generic;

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
}
