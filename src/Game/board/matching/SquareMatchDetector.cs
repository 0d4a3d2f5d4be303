/// <summary>Every 2×2 block of one colour, each its own match (so a 2×3 block yields two overlapping ones).</summary>
public class SquareMatchDetector : MatchDetector
{
    public override List<Match> DetectMatches(GameBoard board)
    {
        var result = new List<Match>();
        // Both loops stop one short of the edge because the block reaches x + 1 and y + 1; a board
        // 5 wide tries x from 0 to 3, and one under 2 cells in either direction gives an empty
        // list.
        for (var y = 0; y < board.height - 1; y++)
        for (var x = 0; x < board.width - 1; x++)
        {
            if (!IsAnchor(board, x, y, out var c)) continue;
            if (!IsMatchable(board, x + 1, y, c) || !IsMatchable(board, x + 1, y + 1, c) || !IsMatchable(board, x, y + 1, c)) continue;
            var match = new Match { type = MatchType.Square };
            // Pieces go round the block from the anchor; MatchCombiner keeps this order when it
            // appends them to another match.
            match.AddTile(board.GetTile(x, y));
            match.AddTile(board.GetTile(x + 1, y));
            match.AddTile(board.GetTile(x + 1, y + 1));
            match.AddTile(board.GetTile(x, y + 1));
            result.Add(match);
        }
        return result;
    }
}
