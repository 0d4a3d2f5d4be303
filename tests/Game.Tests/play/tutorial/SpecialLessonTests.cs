using System.Numerics;

namespace Sugarfall.Game.Tests.Play.Tutorial;

/// <summary>
/// The lessons that teach butterflies, colour bombs, combinations and boosters, played as far as the
/// board plays them now.
/// </summary>
public class SpecialLessonTests
{
    [Fact]
    public void TheFirstLessonsSquareMakesAButterflyThenShowsTheTwoSpecialCandiesToSwap()
    {
        var rig = new LessonRig(1, nextLevel: 0);
        var board = rig.Board;
        var help = rig.Help;
        Assert.True(rig.WaitForLesson());
        Assert.Equal(new[] { 8, 9, 10, 16, 17 }, rig.OpenCells());
        Assert.Equal(new[] { 8, 9 }, help.helpCanTouchTiles[1].ToArray());
        Assert.Equal("HelpLevel1", rig.PictureName);
        Assert.Equal(12, help.helpNewCandyColor.Count);

        Assert.True(rig.F.Host.StepUntil(() => board.CanUserTouch() && board.IsCompleteFill(), 3));
        rig.Swap(8, 9);
        rig.F.Host.StepSeconds(0.3f);
        Assert.Equal(1, help.levelHelpStep);
        Assert.True(help.helpMode);
        Assert.False(help.helpMask.ActiveSelf);
        Assert.False(rig.PictureShown);

        // Once the turn settles the next step shows: the butterfly fell beside the striped candy.
        rig.Settle();
        Assert.Equal(1, help.levelHelpStep);
        Assert.True(help.helpMode);
        Assert.True(help.helpMask.ActiveSelf);
        Assert.False(rig.PictureShown);
        Assert.Equal(new[] { 16, 17 }, rig.OpenCells());
        Assert.Equal(new[] { 16, 17 }, help.helpCanTouchTiles[1].ToArray());
        Assert.IsType<ButterflyBomb>(board.tiles[16]);
        Assert.True(board.tiles[17] is StripedBomb { direction: StripeDirection.Horizontal }, "at 17: " + board.tiles[17]);
        Assert.True(board.tiles[32] is StripedBomb, "at 32: " + board.tiles[32]);
        var handAt = board.tilePositions[16] + new Vector3(0, -0.5f * board.tileH, 0);
        Assert.True(Vector3.Distance(handAt, help.helpFinger.Transform.Position) < 0.01f);

        // The three new candies took the first three scripted colours.
        var fresh = new[] { 2, 3, 10 }.Select(c => ((Candy)board.tiles[c]).color).OrderBy(c => c);
        Assert.Equal(new[] { CandyColor.Blue, CandyColor.Orange, CandyColor.Red }, fresh);
        Assert.Equal(GameHelpInfo.FirstLessonColors.Skip(3), help.helpNewCandyColor);
    }

    [Fact]
    public void OnTheFirstLevelTheFirstTwelveNewCandiesComeInTheScriptedOrder()
    {
        var rig = new LessonRig(1, nextLevel: 1);
        Assert.True(rig.WaitForLesson());
        var colours = Enumerable.Range(0, 12).Select(_ => ((Candy)rig.Board.CreateTile(0, 0, true, false)).color).ToArray();
        Assert.Equal(new[]
        {
            CandyColor.Orange, CandyColor.Red, CandyColor.Blue, CandyColor.Green, CandyColor.Red, CandyColor.Green,
            CandyColor.Red, CandyColor.Orange, CandyColor.Red, CandyColor.Green, CandyColor.Orange, CandyColor.Red,
        }, colours);
        Assert.Empty(rig.Help.helpNewCandyColor);
    }

    [Theory]
    [InlineData(5, 27, 28, typeof(ColorBomb), typeof(ButterflyBomb))]
    [InlineData(6, 35, 36, typeof(StripedBomb), typeof(SquareBomb))]
    public void TheCombinationLessonsOpenTheTwoSpecialCandiesOnly(int level, int from, int to, Type first, Type second)
    {
        var rig = new LessonRig(level, nextLevel: level);
        Assert.True(rig.WaitForLesson());
        Assert.Equal(new[] { from, to }, rig.OpenCells());
        Assert.IsType(first, rig.Board.tiles[from]);
        Assert.IsType(second, rig.Board.tiles[to]);
        Assert.Equal("HelpLevel" + level, rig.PictureName);

        Assert.True(rig.F.Host.StepUntil(() => rig.Board.CanUserTouch() && rig.Board.IsCompleteFill(), 3));
        rig.Swap(from + rig.Board.width, from);
        Assert.Null(rig.Board.selectedTile);
        Assert.False(rig.Board.currentlySwapping);
    }

    [Theory]
    [InlineData(8, "Hammer", 48)]
    [InlineData(19, "Anvil", 77)]
    [InlineData(20, "Rocket", 71)]
    public void ABoosterLessonPointsAtItsButtonThenOpensTheOneCellToUseItOn(int level, string booster, int cell)
    {
        var rig = new LessonRig(level, nextLevel: level, [(booster, 3)]);
        var board = rig.Board;
        var help = rig.Help;
        Assert.True(rig.WaitForLesson());

        // The whole board is covered and nothing on it takes touches; the hand taps the button below it.
        Assert.Empty(rig.OpenCells());
        Assert.Empty(help.helpCanTouchTiles[level]);
        Assert.Equal("HelpLevel" + level, rig.PictureName);
        Assert.True(rig.PictureShown);
        rig.F.Host.StepSeconds(1.6f);
        Assert.True(help.helpFinger.ActiveSelf);
        Assert.Equal("DoubleClicked", rig.HandState());
        Assert.True(help.helpFinger.Transform.Position.Y < board.tilePositions[board.width * board.height - 1].Y);
        rig.Swap(cell, cell + 1);
        Assert.Null(board.selectedTile);

        // Arming the booster moves the lesson on the way the booster buttons do: step 1, rebuilt.
        help.levelHelpStep = 1;
        help.helpMode = false;
        help.UpdateTilesMask();
        Assert.True(help.helpMode);
        Assert.True(help.helpMask.ActiveSelf);
        Assert.Equal(new[] { cell }, rig.OpenCells());
        Assert.Equal(new[] { cell }, help.helpCanTouchTiles[level].ToArray());
        var handAt = board.tilePositions[cell] + new Vector3(0.5f * board.tileW, -0.5f * board.tileH, 0);
        Assert.True(Vector3.Distance(handAt, help.helpFinger.Transform.Position) < 0.01f);
        rig.F.Host.StepSeconds(0.6f);
        Assert.Equal("DoubleClicked", rig.HandState());
    }
}
