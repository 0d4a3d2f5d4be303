/// <summary>Runs of three or more down a column: one match per maximal run, columns left to right, each top to bottom.</summary>
public class VerticalMatchDetector : MatchDetector
{
    public override List<Match> DetectMatches(GameBoard board)
    {
        var result = new List<Match>();
        for (var x = 0; x < board.width; x++)
        {
            var y = 0;
            while (y < board.height - 2)
            {
                if (IsAnchor(board, x, y, out var c) && IsMatchable(board, x, y + 1, c) && IsMatchable(board, x, y + 2, c))
                {
                    var match = new Match { type = MatchType.Vertical };
                    ExtendRun(board, match, x, y, 0, 1, c);
                    result.Add(match);
                    y += match.tiles.Count;
                }
                else
                {
                    y++;
                }
            }
        }
        return result;
    }
}
