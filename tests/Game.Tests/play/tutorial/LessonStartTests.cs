namespace Sugarfall.Game.Tests.Play.Tutorial;

/// <summary>Which attempts run a lesson, and a lesson level whose file no longer fits its lesson.</summary>
public class LessonStartTests
{
    [Theory]
    [InlineData(3, 3, "", 0, true)]     // the newest level
    [InlineData(3, 0, "", 0, true)]     // a brand-new player
    [InlineData(3, 4, "", 0, false)]    // replayed after passing it
    [InlineData(1, 2, "", 0, false)]
    [InlineData(7, 7, "", 0, true)]
    [InlineData(7, 8, "", 0, false)]
    [InlineData(8, 8, "Hammer", 3, true)]
    [InlineData(8, 8, "Hammer", 2, false)]
    [InlineData(19, 19, "Anvil", 3, true)]
    [InlineData(19, 19, "Anvil", 2, false)]
    [InlineData(20, 20, "Rocket", 3, true)]
    [InlineData(20, 20, "Rocket", 2, false)]
    public void ALessonRunsOnlyOnItsFirstPlayAndWithBoostersToTeach(int level, int nextLevel, string booster, int count, bool runs)
    {
        var rig = new LessonRig(level, nextLevel, booster == "" ? null : [(booster, count)]);
        Assert.Equal(runs, rig.WaitForLesson());
        Assert.Equal(runs, rig.Help.helpMask.ActiveSelf);
        Assert.Equal(runs, rig.PictureShown);
    }

    [Fact]
    public void ALessonWhoseTouchableCellHoldsNoPieceEndsWithALogLineAndPlayGoesOn()
    {
        // Level 2 with its taught cell 17 turned into a hole.
        var text = LessonRig.ShippedText(2);
        var tiles = text.Split('\n').ToList();
        var first = tiles.FindIndex(l => l.Contains("\"tiles\"")) + 1;
        tiles[first + 17] = "    {\"$type\": \"HoleTile\"},";
        var rig = new LessonRig(2, nextLevel: 2, levelText: string.Join('\n', tiles));

        rig.F.Host.StepSeconds(2.5f);
        Assert.True(rig.F.Host.Context.Log.Contains("lesson does not fit the level's board===>2"));
        Assert.Equal(-1, rig.Help.levelHelpStep);
        Assert.False(rig.Help.helpMode);
        Assert.False(rig.Help.helpMask.ActiveSelf);

        // Any cell takes touches: a swap of two pieces away from the lesson runs.
        Assert.True(rig.F.Host.StepUntil(rig.Board.IsSettled, 3));
        rig.Swap(0, 1);
        Assert.True(rig.F.Host.StepUntil(() => rig.Board.currentlySwapping, 0.2f));
    }

    [Fact]
    public void TheDoubleTapStepEndsTheLessonWhenItsCellHoldsNoSpecialCandy()
    {
        // Level 1 with a plain candy where the stripe to double-tap should be.
        var rig = new LessonRig(1, nextLevel: 1, levelText: WithCell(LessonRig.ShippedText(1), 32, "{\"$type\": \"CandyTile\", \"type\": \"GreenCandy\"},"));
        Assert.True(rig.WaitForLesson());

        // The turn that brought the lesson to its last step settles.
        rig.Help.levelHelpStep = LessonTable.DoubleTapStep;
        rig.Help.LeaveTutorialMode();
        Assert.True(rig.F.Host.Context.Log.Contains("lesson does not fit the level's board===>1 step 2"));
        Assert.Equal(-1, rig.Help.levelHelpStep);
        Assert.False(rig.Help.helpMode);
        Assert.False(rig.Help.helpMask.ActiveSelf);
        Assert.True(rig.Help.CanTouchTile(1, 0));
    }

    private static string WithCell(string levelText, int cell, string line)
    {
        var lines = levelText.Split('\n').ToList();
        lines[lines.FindIndex(l => l.Contains("\"tiles\"")) + 1 + cell] = "    " + line;
        return string.Join('\n', lines);
    }
}
