namespace Sugarfall.Game.Tests.Board;

public class SuggestedMatchTests
{
    // Four colours shifted by two from row to row: no exchange makes a run or a square.
    private static readonly string[] NoMoves = ["RGBO", "BORG", "RGBO"];

    [Fact]
    public void TheCheckRunsHalfASecondAfterTheStartAndTheHintThreeSecondsLaterOnce()
    {
        // Exchanging (2,0) and (2,1) makes the only run: three reds along row 0.
        var rig = new SuggestionRig(["RRBO", "BORG", "RGBO"]);
        var b = rig.Board;
        rig.Suggestions.StartSuggestedMatchCoroutine();
        var routine = b.suggestedMatchCoroutine;
        Assert.NotNull(routine);

        rig.F.Host.StepSeconds(3.4f);
        Assert.Empty(rig.Suggestions.suggestedMatch);
        rig.F.Host.StepSeconds(0.2f);
        Assert.Equal("2,1 1,0 0,0", rig.Hint()); // the red that moves up, then the run to its left
        Assert.All(rig.Suggestions.suggestedMatch, t => Assert.True(SuggestionRig.Pulsing(t)));
        Assert.Equal(1, rig.Notice.Prompts);
        Assert.False(routine!.IsRunning);
        Assert.Same(routine, b.suggestedMatchCoroutine); // ended, but still counts as running

        // A second start and a cleared hint bring no new hint until the routine is restarted.
        rig.Suggestions.ClearSuggestedMatch();
        rig.Suggestions.StartSuggestedMatchCoroutine();
        rig.F.Host.StepSeconds(5f);
        Assert.Empty(rig.Suggestions.suggestedMatch);
        Assert.False(SuggestionRig.Pulsing(rig.At(0, 0)));

        // While the board is busy the hint waits.
        b.inputLocked = true;
        rig.Suggestions.RestartSuggestions();
        rig.F.Host.StepSeconds(5f);
        Assert.Empty(rig.Suggestions.suggestedMatch);
        b.inputLocked = false;
        rig.F.Host.StepSeconds(3.7f);
        Assert.Equal("2,1 1,0 0,0", rig.Hint());
        Assert.Equal(0, rig.Notice.Shuffles);
    }

    [Theory]
    [InlineData(new[] { "CGBO", "BORG", "RGBO" }, "0,0 1,0")] // colour bomb and the candy to its right
    [InlineData(new[] { "RGBO", "BOCG", "RGBO" }, "2,1 1,1")] // the candy to its left comes first
    [InlineData(new[] { "RGBO", "BORH", "RGBO" }, "3,1")] // a striped candy alone
    public void ASpecialPieceIsAMoveAndIsTheHintWhenNoExchangeMatches(string[] rows, string hint)
    {
        var rig = new SuggestionRig(rows);
        Assert.Empty(rig.Board.DetectPossibleSwaps());
        var before = rig.Pieces();

        rig.Suggestions.StartSuggestedMatchCoroutine();
        rig.F.Host.StepSeconds(3.6f);

        Assert.Equal(0, rig.Notice.Shuffles);
        Assert.Equal(before, rig.Pieces());
        Assert.Equal(hint, rig.Hint());
        Assert.All(rig.Suggestions.suggestedMatch, t => Assert.True(SuggestionRig.Pulsing(t)));
    }

    [Fact]
    public void AMoveThatNeedsAPieceUnderARopeIsNoMoveAndNoHint()
    {
        // The only run: the red under the rope at (2,1) moving up.
        var rope = new Dictionary<(int x, int y), string> { [(2, 1)] = "\"coverElement\":\"CoverRope1\"" };
        var rig = new SuggestionRig(["RRBO", "BORG", "RGBO"], rope);
        Assert.NotEmpty(rig.Board.DetectPossibleSwaps());
        var first = rig.At(0, 0);

        rig.Suggestions.StartSuggestedMatchCoroutine();
        rig.F.Host.StepSeconds(0.6f);
        Assert.Equal(1, rig.Notice.Shuffles);
        rig.F.Host.StepSeconds(1f);
        Assert.NotSame(first, rig.At(0, 0)); // replaced (later cells may reuse pieces given back to the pool)

        // Beside a movable move the roped one is never picked.
        var both = new SuggestionRig(["RRBO", "BORG", "RGBO", "GGPG"], rope);
        for (var i = 0; i < 8; i++)
        {
            both.Suggestions.HighlightRandomMatch();
            Assert.Equal("3,3 1,3 0,3", both.Hint()); // the green that moves left, then the run it joins
        }
    }

    [Fact]
    public void AReshuffleReplacesTheCandiesButKeepsTheSodasAndRunsAgainWhileNoMoveExists()
    {
        // Two colours only, so a board of three cells in a row never has a move whatever is drawn.
        var rig = new SuggestionRig(["rBb"], colors: "\"Blue\",\"Red\"");
        var sodaRed = rig.At(0, 0);
        var candy = rig.At(1, 0);
        var sodaBlue = rig.At(2, 0);
        var place = candy.Transform.Position;

        rig.Suggestions.StartSuggestedMatchCoroutine();
        rig.F.Host.StepSeconds(1.6f);

        Assert.Equal(1, rig.Notice.Shuffles);
        Assert.Same(sodaRed, rig.At(0, 0));
        Assert.Same(sodaBlue, rig.At(2, 0));
        Assert.Equal(CandyColor.Red, ((Candy)sodaRed).color);
        Assert.Equal(CandyColor.Blue, ((Candy)sodaBlue).color);
        var replacement = rig.At(1, 0);
        Assert.NotSame(candy, replacement);
        Assert.IsNotType<SodaCandy>(replacement);
        Assert.Equal((1, 0), (replacement.x, replacement.y));
        Assert.Equal(place, replacement.Transform.Position);
        Assert.False(candy.Owner.ActiveSelf); // back in its pool

        rig.F.Host.StepSeconds(1.6f);
        Assert.Equal(2, rig.Notice.Shuffles);
    }

    [Fact]
    public void NoRoutineRunsInTutorialMode()
    {
        var rig = new SuggestionRig(NoMoves, tutorialMode: true);
        var before = rig.Pieces();
        rig.Suggestions.StartSuggestedMatchCoroutine();
        Assert.Null(rig.Board.suggestedMatchCoroutine);
        rig.F.Host.StepSeconds(5f);
        Assert.Equal(0, rig.Notice.Shuffles);
        Assert.Equal(before, rig.Pieces());
        Assert.Empty(rig.Suggestions.suggestedMatch);
    }

    [Theory]
    [InlineData(new[] { "GRRRB" }, 2, 0, "2,0 1,0 3,0")] // left, then right, each up to a different colour
    [InlineData(new[] { "BRRRG" }, 3, 0, "3,0 2,0 1,0")]
    [InlineData(new[] { "G", "R", "R", "R", "B" }, 0, 2, "0,2 0,1 0,3")] // up, then down
    [InlineData(new[] { "RRG", "RRB" }, 1, 1, "1,1 0,1 0,0 1,0")] // the square up and to the left
    [InlineData(new[] { "RRG", "RRB" }, 0, 0, "0,0 1,0 1,1 0,1")] // only the square down and to the right fits
    [InlineData(new[] { "RRR", "RRB" }, 0, 0, "0,0 1,0 2,0")] // a row wins over a square
    public void TheHighlightedPiecesAreThePieceAndTheRestOfItsMatch(string[] rows, int x, int y, string expected)
    {
        var rig = new SuggestionRig(rows);
        var hint = rig.Suggestions.GetTilesToHighlight(rig.At(x, y), x, y);
        Assert.Equal(expected, string.Join(" ", hint.Select(t => $"{t.x},{t.y}")));
    }
}
