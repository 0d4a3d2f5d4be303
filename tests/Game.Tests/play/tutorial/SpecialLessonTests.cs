using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

namespace Sugarfall.Game.Tests.Play.Tutorial;

/// <summary>
/// The lessons that teach butterflies, colour bombs, combinations and boosters, played end to end on
/// the shipped level files by a first-time player, and a few moves on once each is over.
/// </summary>
public class SpecialLessonTests
{
    [Fact]
    public void TheFirstLessonMakesAButterflySwapsItWithAStripeAndEndsWithADoubleTap()
    {
        var rig = new LessonRig(1, nextLevel: 0);
        var board = rig.Board;
        var help = rig.Help;
        var host = rig.F.Host;
        Assert.True(rig.WaitForLesson());
        Assert.Equal(new[] { 8, 9, 10, 16, 17 }, rig.OpenCells());
        Assert.Equal(new[] { 8, 9 }, help.helpCanTouchTiles[1].ToArray());
        Assert.Equal("HelpLevel1", rig.PictureName);
        Assert.Equal(12, help.helpNewCandyColor.Count);

        // Step 0 → 1: the square made by 8 ↔ 9 gives a butterfly; the mask and picture go for the turn.
        Assert.True(host.StepUntil(board.IsSettled, 3));
        rig.Swap(8, 9);
        host.StepSeconds(0.3f);
        Assert.Equal(1, help.levelHelpStep);
        Assert.True(help.helpMode);
        Assert.False(help.helpMask.ActiveSelf);
        Assert.False(rig.PictureShown);

        // Once the turn settles the next step shows: the butterfly fell beside the striped candy.
        rig.Settle();
        Assert.Equal(1, help.levelHelpStep);
        Assert.True(help.helpMask.ActiveSelf);
        Assert.False(rig.PictureShown);
        Assert.Equal(new[] { 16, 17 }, rig.OpenCells());
        Assert.Equal(new[] { 16, 17 }, help.helpCanTouchTiles[1].ToArray());
        Assert.IsType<ButterflyBomb>(board.tiles[16]);
        Assert.True(board.tiles[17] is StripedBomb { direction: StripeDirection.Horizontal }, "at 17: " + board.tiles[17]);
        Assert.True(board.tiles[32] is StripedBomb, "at 32: " + board.tiles[32]);
        Assert.True(Vector3.Distance(board.tilePositions[16] + new Vector3(0, -0.5f * board.tileH, 0), help.helpFinger.Transform.Position) < 0.01f);

        // The three new candies took the first three scripted colours.
        var fresh = new[] { 2, 3, 10 }.Select(c => ((Candy)board.tiles[c]).color).OrderBy(c => c);
        Assert.Equal(new[] { CandyColor.Blue, CandyColor.Orange, CandyColor.Red }, fresh);
        Assert.Equal(GameHelpInfo.FirstLessonColors.Skip(3), help.helpNewCandyColor);

        // Step 1 → 2: swapping the two special candies takes the mask off; the butterfly flies to 25.
        rig.Swap(16, 17);
        Assert.True(host.StepUntil(() => !help.helpMask.ActiveSelf, 0.5f));
        Assert.Equal(1, help.levelHelpStep);
        Assert.False(rig.PictureShown);
        Assert.True(host.StepUntil(() => help.levelHelpStep == 2, 1));
        var flying = SceneObject.FindAll<ButterflyBomb>().Single(b => board.GridIndexOf(b) < 0);
        Assert.True(host.StepUntil(() => !flying.Exists()
            || Vector3.Distance(flying.Transform.Position, board.tilePositions[25]) < 0.05f, 2), "the butterfly did not reach 25");

        // The turn settles on step 2: only 32 open, the picture half a second on, the hand later still.
        Assert.True(host.StepUntil(() => rig.OpenCells().SequenceEqual([32]), 5));
        Assert.True(help.helpMode);
        Assert.False(help.helpMask.ActiveSelf);
        Assert.False(rig.PictureShown);
        Assert.False(help.helpFinger.ActiveSelf);
        host.StepSeconds(0.45f);
        Assert.False(help.helpMask.ActiveSelf);
        host.StepSeconds(0.1f);
        Assert.True(help.helpMask.ActiveSelf);
        Assert.True(rig.PictureShown);
        Assert.Equal("HelpLevel1Step2", rig.PictureName);
        Assert.False(help.helpFinger.ActiveSelf);
        rig.Settle();
        Assert.Equal(2, help.levelHelpStep);
        Assert.Equal(new[] { 32 }, rig.OpenCells());
        Assert.Equal(new[] { 32 }, help.helpCanTouchTiles[1].ToArray());
        Assert.True(board.tiles[32] is StripedBomb, "at 32: " + board.tiles[32]);
        Assert.True(host.StepUntil(() => help.helpFinger.ActiveSelf, 1.6f));
        host.StepSeconds(0.05f);
        Assert.Equal("DoubleClicked", rig.HandState());
        Assert.True(Vector3.Distance(board.tilePositions[32] + new Vector3(0.5f * board.tileW, -0.5f * board.tileH, 0), help.helpFinger.Transform.Position) < 0.01f);
        Assert.True(rig.PictureShown);

        // A double tap elsewhere does nothing; on 32 it sets the stripe off and ends the lesson.
        var striped = board.tiles[32];
        var moves = board.currentLimit;
        rig.DoubleTap(31);
        Assert.Same(striped, board.tiles[32]);
        Assert.Equal(2, help.levelHelpStep);
        host.StepSeconds(0.4f);
        rig.DoubleTap(32);
        Assert.Equal(-1, help.levelHelpStep);
        Assert.False(help.helpMode);
        Assert.False(help.helpMask.ActiveSelf);
        Assert.False(rig.PictureShown);
        Assert.Equal(moves - 1, board.currentLimit);
        host.StepSeconds(0.3f);
        Assert.NotSame(striped, board.tiles[32]);

        rig.PlayOn(3);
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
    [InlineData(5, 27, 28, typeof(ColorBomb), typeof(ButterflyBomb), ColorWithSpecialCombo.Score)]
    [InlineData(6, 35, 36, typeof(StripedBomb), typeof(SquareBomb), StripedWithSquareBombCombo.Score)]
    public void ACombinationLessonOpensTheTwoSpecialCandiesAndEndsWhenTheyAreSwapped(int level, int from, int to, Type first, Type second, int comboScore)
    {
        var rig = new LessonRig(level, nextLevel: level);
        var board = rig.Board;
        var help = rig.Help;
        Assert.True(rig.WaitForLesson());
        Assert.Equal(new[] { from, to }, rig.OpenCells());
        Assert.Equal(new[] { from, to }, help.helpCanTouchTiles[level].ToArray());
        Assert.IsType(first, board.tiles[from]);
        Assert.IsType(second, board.tiles[to]);
        Assert.Equal("HelpLevel" + level, rig.PictureName);
        Assert.True(rig.PictureShown);

        // Nothing but the two open cells answers.
        Assert.True(rig.F.Host.StepUntil(board.IsSettled, 3));
        rig.Swap(from + board.width, from);
        Assert.Null(board.selectedTile);
        rig.Swap(from, from + board.width);
        Assert.False(board.currentlySwapping);

        var moves = board.currentLimit;
        var score = board.gameState.score;
        rig.Swap(from, to);
        Assert.True(rig.F.Host.StepUntil(() => help.levelHelpStep == -1, 0.6f));
        Assert.False(help.helpMode);
        Assert.False(help.helpMask.ActiveSelf);
        Assert.False(rig.PictureShown);
        Assert.Equal(moves - 1, board.currentLimit);

        // The combination went off: it scored and swept away a good part of the board.
        rig.Settle();
        Assert.True(board.gameState.score >= score + comboScore, "score " + board.gameState.score);
        Assert.True(board.gameState.collectedCandies.Values.Sum() >= 10);
        // The taught move alone does not win the level.
        Assert.False(rig.F.Scene.gameFinished || board.currentlyAwarding, "won by the lesson's move");

        rig.PlayOn(3);
    }

    [Theory]
    [InlineData(8, BoosterType.Hammer, LessonAnchor.BoosterButton1, 48)]
    [InlineData(19, BoosterType.Anvil, LessonAnchor.BoosterButton2, 77)]
    [InlineData(20, BoosterType.Rocket, LessonAnchor.BoosterButton3, 71)]
    public void ABoosterLessonTakesOnlyItsBoosterArmedThenUsedOnTheShownCell(int level, BoosterType taught, LessonAnchor anchor, int cell)
    {
        var rig = new LessonRig(level, nextLevel: level, [("Hammer", 3), ("Anvil", 3), ("Rocket", 3)]);
        var board = rig.Board;
        var help = rig.Help;
        var ui = rig.F.Ui;
        var button = ui.ButtonFor(taught);
        Assert.Same(button, help.BoosterButton(anchor));
        var bg = button.Transform.Find(GameHelpInfo.BoosterButtonCanvasName)!.Owner.GetComponent<Canvas>()!;
        Assert.Equal(0, bg.SortingOrder);
        Assert.True(rig.WaitForLesson());

        // Step 0: the whole board covered, nothing on it touchable, the hand on the button, which is lifted.
        Assert.Empty(rig.OpenCells());
        Assert.Empty(help.helpCanTouchTiles[level]);
        Assert.Equal("HelpLevel" + level, rig.PictureName);
        Assert.True(rig.PictureShown);
        Assert.Equal(8, bg.SortingOrder);
        rig.F.Host.StepSeconds(1.6f);
        Assert.True(help.helpFinger.ActiveSelf);
        Assert.Equal("DoubleClicked", rig.HandState());
        Assert.True(help.helpFinger.Transform.Position.Y < board.tilePositions[board.width * board.height - 1].Y);
        Assert.True(rig.F.Host.StepUntil(board.IsSettled, 3));
        rig.Swap(cell, cell + 1);
        Assert.Null(board.selectedTile);

        // The other two buttons do not answer.
        foreach (var other in new[] { BoosterType.Hammer, BoosterType.Anvil, BoosterType.Rocket }.Where(t => t != taught))
        {
            ui.ButtonFor(other).OnButtonPressed();
            Assert.False(rig.F.Scene.boosterMode, other + " armed");
        }
        Assert.Equal(0, help.levelHelpStep);

        // Step 0 → 1: arming the taught booster opens the one cell to use it on.
        button.OnButtonPressed();
        Assert.True(rig.F.Scene.boosterMode);
        Assert.Equal(1, help.levelHelpStep);
        Assert.True(help.helpMode);
        Assert.True(help.helpMask.ActiveSelf);
        Assert.Equal(new[] { cell }, rig.OpenCells());
        Assert.Equal(new[] { cell }, help.helpCanTouchTiles[level].ToArray());
        Assert.True(Vector3.Distance(board.tilePositions[cell] + new Vector3(0.5f * board.tileW, -0.5f * board.tileH, 0), help.helpFinger.Transform.Position) < 0.01f);
        rig.F.Host.StepSeconds(0.6f);
        Assert.Equal("DoubleClicked", rig.HandState());
        Assert.Equal(8, bg.SortingOrder);
        foreach (var other in new[] { BoosterType.Hammer, BoosterType.Anvil, BoosterType.Rocket }.Where(t => t != taught))
        {
            ui.ButtonFor(other).OnButtonPressed();
            Assert.Same(button, rig.F.Scene.currentBoosterButton);
        }

        // A touch elsewhere is ignored; the booster stays armed and in stock.
        rig.Tap(cell - 1);
        Assert.True(rig.F.Scene.boosterMode);
        Assert.Equal(1, help.levelHelpStep);
        Assert.Equal(3, button.StoredCount);

        // Step 1 → over: used on the shown cell, the lesson ends and the button goes back down.
        var moves = board.currentLimit;
        var score = board.gameState.score;
        rig.Tap(cell);
        Assert.False(rig.F.Scene.boosterMode);
        Assert.Equal(-1, help.levelHelpStep);
        Assert.False(help.helpMode);
        Assert.False(help.helpMask.ActiveSelf);
        Assert.False(rig.PictureShown);
        Assert.Equal(0, bg.SortingOrder);
        Assert.Equal(2, button.StoredCount);
        Assert.Equal(score + GameBoard.BoosterScore, board.gameState.score);
        Assert.Equal(moves, board.currentLimit);

        // The booster strikes once its animation has played.
        var cleared = board.gameState.collectedCandies.Values.Sum();
        rig.F.Host.StepSeconds(1.5f);
        rig.Settle();
        Assert.True(board.gameState.collectedCandies.Values.Sum() > cleared);

        rig.PlayOn(3);
    }
}
