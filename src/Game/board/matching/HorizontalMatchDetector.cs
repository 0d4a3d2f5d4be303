/// <summary>Runs of three or more along a row: one match per maximal run, left to right, top row first.</summary>
public class HorizontalMatchDetector : MatchDetector
{
    public override List<Match> DetectMatches(GameBoard board)
    {
        var result = new List<Match>();
        for (var y = 0; y < board.height; y++)
        {
            var x = 0;
            while (x < board.width - 2)
            {
                if (IsAnchor(board, x, y, out var c) && IsMatchable(board, x + 1, y, c) && IsMatchable(board, x + 2, y, c))
                {
                    var match = new Match { type = MatchType.Horizontal };
                    ExtendRun(board, match, x, y, 1, 0, c);
                    result.Add(match);
                    x += match.tiles.Count;
                }
                else
                {
                    x++;
                }
            }
        }
        return result;
    }
}
