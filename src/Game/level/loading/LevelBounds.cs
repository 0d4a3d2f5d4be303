/// <summary>
/// The largest values a level may hold. No playable level comes near them (the shipped ones stay within
/// 9 × 9 cells, 26 moves, 3 goals of at most 95 each), but a text that goes past them would only waste
/// the player's memory and time: set-up makes one entry per unit of a collectable goal, and every pass
/// over the board grows with its cells. A level past a bound is refused like any other bad file.
/// </summary>
public static class LevelBounds
{
    /// <summary>Most columns, and most rows, of a board.</summary>
    public const int MaxSide = 16;
    /// <summary>Most entries of <c>tiles</c>: one per cell of the largest board.</summary>
    public const int MaxTiles = MaxSide * MaxSide;
    /// <summary>Largest move budget.</summary>
    public const int MaxLimit = 999;
    /// <summary>Most goals of a level.</summary>
    public const int MaxGoals = 8;
    /// <summary>Largest <c>amount</c> of a goal.</summary>
    public const int MaxGoalAmount = 9999;
    /// <summary>Most entries of <c>availableColors</c> (repeats weight the draw).</summary>
    public const int MaxColors = 10;
    /// <summary>Largest star threshold.</summary>
    public const int MaxScore = 99_999_999;
    /// <summary>Largest level number.</summary>
    public const int MaxId = 99_999;
    /// <summary>Most layers or stages a blocker cell may give in <c>typeStatus</c>.</summary>
    public const int MaxTypeStatus = 5;

    /// <summary>The first value of <paramref name="level"/> past its bound, as "where: why"; null when all are within.</summary>
    public static string Check(Level level)
    {
        if (level.width > MaxSide || level.height > MaxSide)
            return $"a board of {level.width} × {level.height} cells is larger than {MaxSide} × {MaxSide}, the largest a level may have";
        return Range("id", level.id, 0, MaxId)
            ?? Count("tiles", level.tiles.Count, MaxTiles)
            ?? Range("limit", level.limit, 0, MaxLimit)
            ?? Count("goals", level.goals.Count, MaxGoals)
            ?? Count("availableColors", level.availableColors.Count, MaxColors)
            ?? Range("score1", level.score1, 0, MaxScore)
            ?? Range("score2", level.score2, 0, MaxScore)
            ?? Range("score3", level.score3, 0, MaxScore)
            ?? Range("collectableChance", level.collectableChance, 0, 100)
            ?? Goals(level)
            ?? Cells(level);
    }

    private static string Goals(Level level)
    {
        for (var i = 0; i < level.goals.Count; i++)
        {
            var amount = level.goals[i]?.GetAmount() ?? 0;
            var problem = Range($"goals[{i}].amount", amount, 0, MaxGoalAmount);
            if (problem != null) return problem;
        }
        return null;
    }

    private static string Cells(Level level)
    {
        for (var i = 0; i < level.tiles.Count; i++)
        {
            var tile = level.tiles[i];
            if (tile is SpecialBlockTile block)
            {
                var problem = Range($"tiles[{i}].typeStatus", block.typeStatus, 0, MaxTypeStatus);
                if (problem != null) return problem;
            }
            if (tile?.backgroundCollectable is { } picture
                && !(MathF.Abs(picture.size.X) <= MaxSide && MathF.Abs(picture.size.Y) <= MaxSide))
                return $"tiles[{i}].backgroundCollectable.size: {picture.size.X} × {picture.size.Y} spans more than {MaxSide} cells";
        }
        return null;
    }

    private static string Range(string where, int value, int least, int most) =>
        value < least ? $"{where}: {value} is less than {least}, the least it may be"
        : value > most ? $"{where}: {value} is more than {most}, the most it may be"
        : null;

    private static string Count(string where, int count, int most) =>
        count > most ? $"{where}: {count} entries are more than {most}, the most it may hold" : null;
}
