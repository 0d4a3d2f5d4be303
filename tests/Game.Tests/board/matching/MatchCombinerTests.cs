/*
 * Builds random boards from a seed, runs the five detectors on each and merges their lists twice,
 * once with ReferenceMatchCombiner and once with MatchCombiner. Both results are turned into text
 * and compared, so the order of the matches, their types and their cells must all agree.
 */
namespace Sugarfall.Game.Tests.Board.Matching;

/// <summary>The board's combiner gives exactly what the plain, start-over merge gives.</summary>
public class MatchCombinerTests
{
    private static string Describe(List<Match> combined) =>
        string.Join(" | ", combined.Select(m => m.type + ":" + BoardFixture.Cells(m)));

    private static (List<Match> t, List<Match> l, List<Match> h, List<Match> v, List<Match> s) Detect(GameBoard b) =>
        (b.tShapedMatchDetector.DetectMatches(b), b.lShapedMatchDetector.DetectMatches(b), b.horizontalMatchDetector.DetectMatches(b),
            b.verticalMatchDetector.DetectMatches(b), b.squareMatchDetector.DetectMatches(b));

    [Theory]
    [InlineData(1, 6, 6, "RG")]
    [InlineData(2, 9, 9, "RGB")]
    [InlineData(3, 12, 12, "RG_")]
    [InlineData(4, 16, 16, "RRG")]
    [InlineData(5, 16, 16, "R")]
    [InlineData(6, 5, 16, "RGBOP")]
    public void TheCombinedMatchesAreThoseOfTheStartOverMerge(int seed, int width, int height, string letters)
    {
        var random = new Random(seed);
        for (var round = 0; round < 8; round++)
        {
            var rows = Enumerable.Range(0, height)
                .Select(_ => new string(Enumerable.Range(0, width).Select(_ => letters[random.Next(letters.Length)]).ToArray()))
                .ToArray();
            var board = new BoardFixture(rows).Board;
            var (t, l, h, v, s) = Detect(board);
            // The merge empties lists and changes matches in place, so its result is turned into
            // text at once and the board is detected afresh before the second merge.
            var expected = Describe(ReferenceMatchCombiner.Combine(t, l, h, v, s));
            (t, l, h, v, s) = Detect(board);
            Assert.Equal(expected, Describe(MatchCombiner.Combine(t, l, h, v, s)));
        }
    }
}
