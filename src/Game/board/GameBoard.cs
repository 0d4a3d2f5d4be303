using System.Numerics;
using Sugarfall.Engine.Objects;

/// <summary>
/// The board of one level: its grid of pieces, element layers and tally. Split into partial files by
/// concern: set-up, input, swaps, matching and what the scene gives it (<c>GameBoard.Scene.cs</c>) sit
/// beside this file; explosions, gravity, blockers, collection, the bonus, boosters, butterflies and
/// colour bombs each have a folder. This file holds the grid, the attempt's state and whether the
/// board is settled. Cell (x, y) has index x + y × width; row 0 is the top row.
/// </summary>
public partial class GameBoard : Component
{
    /// <summary>Cell size in world units.</summary>
    public const float CellSize = 1.28f;

    /// <summary>The level being played; its cell records also hold the live element layers. Null until a level loads.</summary>
    public Level level;
    /// <summary>Score and collected counts of the attempt.</summary>
    public GameState gameState = new GameState();
    /// <summary>Moves left.</summary>
    public int currentLimit;
    /// <summary>The piece in each cell, or null.</summary>
    public List<Tile> tiles = new List<Tile>();
    /// <summary>World position of each cell, holes included.</summary>
    public List<Vector3> tilePositions = new List<Vector3>();
    /// <summary>The element object in each cell, or null.</summary>
    public List<PadJelly> padJellys = new List<PadJelly>();
    public List<CoverIceFlower> coverIceFlowers = new List<CoverIceFlower>();
    public List<CoverRope> coverRopes = new List<CoverRope>();
    /// <summary>The background picture anchored at a cell, by cell index.</summary>
    public Dictionary<int, SceneObject> backgroundCollectables = new Dictionary<int, SceneObject>();
    /// <summary>Collectables the board may still spawn.</summary>
    public List<CollectableType> eligibleCollectables = new List<CollectableType>();
    public float tileW = CellSize;
    public float tileH = CellSize;
    /// <summary>Swaps found by the last search for possible moves.</summary>
    public List<SwapMatch> possibleSwaps = new List<SwapMatch>();
    /// <summary>No player input while set.</summary>
    public bool inputLocked;
    /// <summary>The end-of-level bonus is running.</summary>
    public bool currentlyAwarding;
    public bool isSkipEndAward;
    public bool isShakeGameBoard;
    /// <summary>Items on their way from the board to the display.</summary>
    public int flyingItems;
    /// <summary>Counts the attempts set up on this board; a flight of an earlier attempt is dropped, not counted.</summary>
    public int attemptNumber;
    /// <summary>Sorting order of items flying above the board.</summary>
    public int topSpriteSortingOrder = 8;

    /// <summary>A board answering its element and jelly seams with its own rules (a test may put others in).</summary>
    public GameBoard()
    {
        var rules = new BoardBlockerHits(this);
        blockerHits = rules;
        jellySpread = rules;
    }

    /// <summary>Columns of the loaded level (0 without one).</summary>
    public int width => level?.width ?? 0;

    /// <summary>Rows of the loaded level (0 without one).</summary>
    public int height => level?.height ?? 0;

    /// <summary>
    /// True when the board is at rest between moves: input is free, no swap is under way, no piece is
    /// moving, nothing is exploding, waiting to explode or being made into a special candy, nothing is
    /// flying to the display, and every cell that holds a piece has one. Headless play waits for this
    /// (for a few frames in a row) before its next press.
    /// </summary>
    public bool IsSettled()
        => !inputLocked && !currentlySwapping && !HasTileMoving()
           && specialCandyExploding <= 0 && creatingSpecailCandy == 0 && !explodingAllTiles
           && waitingForExplodeTiles.Count == 0 && waitingForNeighbourExplodeTiles.Count == 0
           && flyingItems <= 0 && IsCompleteFill();

    /// <summary>
    /// True while the board is busy for the move suggestions: the end bonus runs, a piece moves, the board
    /// is not completely filled, input is locked or a special explosion runs. Looser than
    /// <see cref="IsSettled"/>, which also waits for swaps, waiting explosions and flights.
    /// </summary>
    public bool IsHandling() =>
        currentlyAwarding || HasTileMoving() || !IsCompleteFill() || inputLocked || specialCandyExploding > 0;

    /// <summary>True once a level has loaded and its board is built.</summary>
    public bool HasLevel => level != null;

    /// <summary>The piece in the cell; null for an invalid cell.</summary>
    public Tile GetTile(int x, int y)
    {
        if (!IsValidIndex(x, y)) return null;
        var idx = x + y * width;
        return idx < tiles.Count ? tiles[idx] : null;
    }

    /// <summary>Stores the piece (or null) in the cell; ignored for an invalid cell.</summary>
    public void SetTile(Tile tile, int x, int y)
    {
        if (!IsValidIndex(x, y)) return;
        var idx = x + y * width;
        if (idx < tiles.Count) tiles[idx] = tile;
    }

    public bool IsValidIndex(int x, int y) => x >= 0 && x < width && y >= 0 && y < height;

    /// <summary>True outside the board or on a hole; false for every other cell, a missing record included.</summary>
    public bool IsEmptyTile(int x, int y)
    {
        if (!IsValidIndex(x, y)) return true;
        return level.GetTile(x, y) is HoleTile;
    }

    /// <summary>The cell record at a cell index, or null outside the board.</summary>
    public LevelTile GetLevelTile(int idx)
    {
        if (level == null || idx < 0 || idx >= width * height || idx >= level.tiles.Count) return null;
        return level.tiles[idx];
    }

    /// <summary>The first cell (x outer, y inner) whose position is within 0.1 of the point in X and Y; −1 if none.</summary>
    public int FindIndexByPostion(Vector3 position)
    {
        for (var x = 0; x < width; x++)
        for (var y = 0; y < height; y++)
        {
            var idx = x + y * width;
            if (idx >= tilePositions.Count) continue;
            var p = tilePositions[idx];
            if (MathF.Abs(p.X - position.X) <= 0.1f && MathF.Abs(p.Y - position.Y) <= 0.1f) return idx;
        }
        return -1;
    }

    /// <summary>The world position of a cell: the grid centred on X = 0 and on the board-centre anchor's Y.</summary>
    public Vector3 CellWorldPosition(int x, int y)
    {
        var anchorY = BoardCenter.Position.Y;
        return new Vector3(
            CellSize * x - CellSize * (width - 1) / 2f,
            CellSize * (height - 1) / 2f - CellSize * y + anchorY,
            0f);
    }
}
