namespace Sugarfall.Game.Tests.Board.Combos;

public class ComboPartnerTests
{
    [Theory]
    // Colour bomb moved onto a candy or a special: the bomb's cell empties for the spinning bomb.
    [InlineData("CRGB", 0, 1, "strike 1,0 Red", 0, "x-xx")]
    [InlineData("RCGB", 0, 1, "strike 0,0 Red", 0, "-xxx")] // the candy moved onto the bomb
    [InlineData("CHGB", 0, 1, "special 1,0 None Striped", 1000, "x-xx")]
    [InlineData("CWGB", 0, 1, "special 1,0 None Wrapped", 1000, "x-xx")]
    [InlineData("FCGB", 0, 1, "special 0,0 None Butterfly", 1000, "-xxx")]
    // Butterfly with a striped candy or square bomb: both go, one butterfly carries the other's kind.
    [InlineData("FWGB", 0, 1, "butterfly 1,0 Square", 300, "--xx")]
    [InlineData("HFGB", 1, 0, "butterfly 0,0 HorizontalStriped", 200, "--xx")]
    [InlineData("FVGB", 0, 1, "butterfly 1,0 VerticalStriped", 200, "--xx")]
    public void ButterfliesAndSpinningBombsAreAskedForTheRightColourAndKind(string row, int from, int to, string call, int score, string after)
    {
        var rig = new ComboRig([row, "GBOP", "BOPR"]);
        var special = row.IndexOfAny(['H', 'W', 'F']) is var s and >= 0 && row.Contains('C') ? rig.At(s, 0) : null;
        rig.Resolve(from, 0, to, 0);

        Assert.Equal(call, Assert.Single(rig.Partners.calls));
        Assert.Equal(score, rig.Board.gameState.score);
        Assert.StartsWith(after, rig.Occupancy());
        if (special != null) Assert.Same(special, rig.Partners.lastSwapTile);
        if (row.Contains('C')) return;
        // Butterfly combinations hold the refill a moment for the flight.
        Assert.Equal(1, rig.Board.specialCandyExploding);
        rig.F.Host.StepSeconds(0.2f);
        Assert.Equal(0, rig.Board.specialCandyExploding);
    }

    [Fact]
    public void AButterflySwappedWithACandyThatAlsoMatchesFiresAndTheMatchGoesAtTwentyThreeHundredths()
    {
        // The red moving into the butterfly's cell lines up column 0.
        var rig = new PlayRig(["FRBO", "RGOP", "RBPG", "BOPG"]);
        var butterfly = rig.At(0, 0);
        rig.Drag(0, 0, 1, 0);

        rig.F.Host.Step(11); // 0.2 s after the exchange began
        Assert.All(new[] { 0, 4, 8 }, i => Assert.NotNull(rig.Board.tiles[i]));
        rig.F.Host.Step(2); // 0.233 s: the match, while the butterfly still slides and waits
        Assert.All(new[] { 0, 4, 8 }, i => Assert.Null(rig.Board.tiles[i]));
        Assert.Same(butterfly, rig.At(1, 0));
        Assert.False(rig.Board.needToWaitOtherTileExploded);

        rig.F.Host.Step(4); // 0.3 s: 0.1 s after it arrived the butterfly fires where it stands
        Assert.True(rig.Board.needToWaitOtherTileExploded, "the butterfly went off and its twin is on its way");
        Assert.Null(rig.At(1, 0));
        Assert.Equal(19, rig.Board.currentLimit);
    }
}
