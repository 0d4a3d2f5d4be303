/// <summary>
/// One level as its file describes it. The board keeps the record for the whole attempt and updates
/// the element fields of its cells as elements lose layers, so a retry loads the file again.
/// </summary>
public class Level
{
    /// <summary>Level number, shown in the HUD and used to pick the tutorial hints.</summary>
    public int id;
    /// <summary>Board width in cells (columns).</summary>
    public int width;
    /// <summary>Board height in cells (rows).</summary>
    public int height;
    /// <summary>Cell records, row-major from the top-left cell: index = x + y × width. Never holds null after loading.</summary>
    public List<LevelTile> tiles = new();
    /// <summary>What <see cref="limit"/> counts.</summary>
    public LimitType limitType = LimitType.Moves;
    /// <summary>The move budget at the start of the level.</summary>
    public int limit;
    /// <summary>Goals in display order.</summary>
    public List<Goal> goals = new();
    /// <summary>Colours that randomly coloured candies and sodas may take (Blue … Red only).</summary>
    public List<CandyColor> availableColors = new();
    /// <summary>Score thresholds of the first, second and third star.</summary>
    public int score1, score2, score3;
    /// <summary>Whether a won moves-level turns its remaining moves into special candies (the game scene sets it on a win).</summary>
    public bool awardSpecialCandies;
    /// <summary>Read and kept; nothing depends on it.</summary>
    public AwardedSpecialCandyType awardedSpecialCandyType = AwardedSpecialCandyType.Striped;
    /// <summary>Percentage chance (r in 0..99, r ≤ this) that a run-time spawn is a collectable while some are owed.</summary>
    public int collectableChance;

    /// <summary>The cell record at (x, y), or null outside the board.</summary>
    public LevelTile GetTile(int x, int y)
    {
        if (x < 0 || x >= width || y < 0 || y >= height) return null;
        var idx = x + y * width;
        return idx < tiles.Count ? tiles[idx] : null;
    }
}
