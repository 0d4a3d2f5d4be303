using System.Collections.Generic;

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
    public List<int> explodeTileIdxs = new List<int>();
    /// <summary>The wave in which each booked cell explodes.</summary>
    public Dictionary<int, int> explodeTileSequence = new Dictionary<int, int>();
    public int explodeSequence;
    public bool explodingAllTiles;
    public bool twoColorExplode;
    public bool needToWaitOtherTileExploded;
    public bool rewardSpecialItem;
    public bool explodedExpandJelly;
}
