/// <summary>
/// One group of same-coloured pieces the rules clear. The order of <see cref="tiles"/> is the order the
/// pieces were found in, which decides where a special candy made by the match appears.
/// </summary>
public class Match
{
    public MatchType type = MatchType.Horizontal;
    /// <summary>The pieces of the group, in the order they were added; never replaced.</summary>
    public readonly List<Tile> tiles = new List<Tile>(5);

    /// <summary>Appends a piece (no duplicate check: detectors never add a cell twice).</summary>
    public void AddTile(Tile tile) => tiles.Add(tile);

    /// <summary>True when the two groups hold at least one piece in common.</summary>
    public bool SharesPieceWith(Match other)
    {
        foreach (var t in tiles)
            if (other.tiles.Contains(t)) return true;
        return false;
    }

    /// <summary>Appends every piece of <paramref name="other"/> this group does not hold yet, in its order.</summary>
    public void Absorb(Match other)
    {
        foreach (var t in other.tiles)
            if (!tiles.Contains(t)) tiles.Add(t);
    }

    public override string ToString() => $"{type}[{tiles.Count}]";
}
