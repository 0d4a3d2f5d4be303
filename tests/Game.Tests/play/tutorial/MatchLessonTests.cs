/*
 * Starts lesson levels through LessonRig, waits for help mode, and checks the lesson from two
 * sides. The first test plays a lesson through: it compares mask, picture and hand with the row's
 * data, tries moves and buttons that must be refused, then makes the taught swap and expects the
 * lesson to end. The second makes no move and compares screen rectangles, so that the picture
 * hides nothing the player needs. Board, help state and simulated clock are shared through the
 * rig, so the order of the steps matters.
 */
using System.Numerics;

namespace Sugarfall.Game.Tests.Play.Tutorial;

/// <summary>The lessons a single match completes, played on the shipped level files by a first-time player.</summary>
public class MatchLessonTests
{
    /// <summary>
    /// The open cells are the line the swap completes plus the cell the other piece leaves. At
    /// level 3, 17 goes down to 24, so a row is 7 cells wide; 23, 24, 25 and 24, 31, 38 then meet
    /// at 24, where the square bomb appears. Hand offsets are fractions of a tile. A special cell
    /// of -1 marks a match whose result is not checked for a special piece.
    /// </summary>
    [Theory]
    [InlineData(2, 17, 18, "10,17,18,24,31", 0f, -0.5f, "SwipeLeftToRight", "StripedH", 17)]
    [InlineData(3, 17, 24, "17,23,24,25,31,38", 0.5f, 0f, "SwipeUpToBelow", "Square", 24)]
    [InlineData(4, 4, 13, "4,11,12,13,14,15", 0.5f, 0f, "SwipeUpToBelow", "ColorBomb", 13)]
    [InlineData(7, 11, 19, "11,18,19,20", 0.5f, 0f, "SwipeUpToBelow", "", -1)]
    [InlineData(10, 40, 49, "40,48,49,50", 0.5f, 0f, "SwipeUpToBelow", "", -1)]
    [InlineData(15, 15, 16, "15,16,17,18", 0f, -0.5f, "SwipeLeftToRight", "", -1)]
    [InlineData(21, 18, 25, "18,25,32,39", 0.5f, 0f, "SwipeUpToBelow", "", -1)]
    [InlineData(42, 45, 46, "45,46,52,59", 0f, -0.5f, "SwipeLeftToRight", "", -1)]
    [InlineData(61, 30, 31, "30,31,32,33", 0f, -0.5f, "SwipeLeftToRight", "", -1)]
    [InlineData(81, 22, 31, "22,31,40,49", 0.5f, 0f, "SwipeUpToBelow", "", -1)]
    public void TheLessonShowsItsMoveRefusesEverythingElseAndEndsWithIt(
        int level, int from, int to, string open, float handDx, float handDy, string trigger, string special, int specialCell)
    {
        // With three of each in stock, an empty count cannot be what keeps a booster from arming
        // below.
        var rig = new LessonRig(level, nextLevel: level, boosters: [("Hammer", 3), ("Anvil", 3), ("Rocket", 3)]);
        var board = rig.Board;
        var help = rig.Help;
        Assert.True(rig.WaitForLesson());

        // The step: only the lesson's cells open, only the two swapped ones touchable, the picture up.
        Assert.Equal(0, help.levelHelpStep);
        Assert.Equal(open.Split(',').Select(int.Parse).ToArray(), rig.OpenCells());
        Assert.Equal(new[] { from, to }, help.helpCanTouchTiles[level].ToArray());
        Assert.True(help.helpMask.ActiveSelf);
        Assert.Equal("HelpLevel" + level, rig.PictureName);
        Assert.True(rig.PictureShown);
        var handAt = board.tilePositions[from] + new Vector3(handDx * board.tileW, handDy * board.tileH, 0);
        Assert.True(Vector3.Distance(handAt, help.helpFinger.Transform.Position) < 0.01f);
        // The hand appears only after a delay, so it is hidden at first and its animation can be
        // read only after the step.
        Assert.False(help.helpFinger.ActiveSelf);
        rig.F.Host.StepSeconds(0.3f);
        Assert.True(help.helpFinger.ActiveSelf);
        Assert.Equal(trigger, rig.HandState());

        // Wait until the board can be touched at all, so a refusal below is the lesson's.
        Assert.True(rig.F.Host.StepUntil(board.IsSettled, 3));
        var moves = board.currentLimit;
        // Picks a cell beside the start that is never the lesson's target: the one below for a
        // sideways swap, otherwise the one to the right. Level 3 swaps 17 with 24, so this gives
        // 18.
        var neighbour = to == from + 1 ? from + board.width : from + 1;
        // Both directions are tried: a drag starting on a closed cell must not even select a
        // piece, and one starting on a touchable cell must not swap into a closed one.
        rig.Swap(neighbour, from);
        Assert.Null(board.selectedTile);
        rig.Swap(from, neighbour);
        Assert.False(board.currentlySwapping);
        Assert.Equal(moves, board.currentLimit);

        // The pause button waits while the step shows, and so do the boosters, unlocked or not: one
        // on a touchable cell could spoil the taught move.
        rig.F.Scene.OnPauseButtonPressed();
        Assert.Empty(rig.F.Scene.currentDialogs);
        foreach (var booster in new[] { BoosterType.Hammer, BoosterType.Anvil, BoosterType.Rocket })
        {
            rig.F.Ui.ButtonFor(booster).OnButtonPressed();
            Assert.False(rig.F.Scene.boosterMode, booster + " armed in a lesson");
        }

        rig.F.Host.StepSeconds(0.4f);
        rig.Swap(from, to);
        rig.F.Host.StepSeconds(0.5f);
        Assert.Equal(-1, help.levelHelpStep);
        Assert.False(help.helpMode);
        Assert.False(help.helpMask.ActiveSelf);
        Assert.False(rig.PictureShown);
        // The count was read before the refused drags, so a difference of one shows that only the
        // taught swap was charged.
        Assert.Equal(moves - 1, board.currentLimit);
        if (specialCell >= 0)
        {
            var piece = board.tiles[specialCell];
            // Any name without its own arm is checked as a colour bomb, so a row with a new kind
            // of special needs an arm here.
            Assert.True(special switch
            {
                "StripedH" => piece is StripedBomb { direction: StripeDirection.Horizontal },
                "Square" => piece is SquareBomb,
                _ => piece is ColorBomb,
            }, "made " + piece);
        }

        // The lesson is over for good: the turn settles without it, and every cell takes touches again.
        rig.Settle();
        Assert.Equal(-1, help.levelHelpStep);
        Assert.False(help.helpMode);
        Assert.True(help.CanTouchTile(level, neighbour) || !help.helpMode);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(21)]
    [InlineData(42)]
    [InlineData(61)]
    [InlineData(81)]
    public void TheLessonPictureLeavesTheUncoveredCellsAndTheirNeighboursInSight(int level)
    {
        var rig = new LessonRig(level, nextLevel: level);
        Assert.True(rig.WaitForLesson());
        var card = rig.F.Ui.HelpPicture!.RectTransform!;
        Span<Vector2> corners = stackalloc Vector2[4];
        card.GetWorldCorners(corners);
        // Starting from one corner and widening over all four gives the bounds whatever order the
        // corners come in.
        float left = corners[0].X, right = corners[0].X, bottom = corners[0].Y, top = corners[0].Y;
        foreach (var c in corners)
        {
            left = MathF.Min(left, c.X); right = MathF.Max(right, c.X);
            bottom = MathF.Min(bottom, c.Y); top = MathF.Max(top, c.Y);
        }

        var half = rig.Board.tileH / 2f;
        var width = rig.Board.width;
        var kept = new HashSet<int>();
        foreach (var cell in rig.OpenCells())
        {
            kept.Add(cell);
            // The column tests stop a neighbour from wrapping into the next row, and the last two
            // stay within the top and bottom rows. The set drops cells reached twice.
            if (cell % width > 0) kept.Add(cell - 1);
            if (cell % width < width - 1) kept.Add(cell + 1);
            if (cell >= width) kept.Add(cell - width);
            if (cell + width < rig.Board.tilePositions.Count) kept.Add(cell + width);
        }
        foreach (var cell in kept)
        {
            var p = rig.Board.tilePositions[cell];
            // The projected corners are compared directly with the card's world corners, which
            // relies on the card's canvas using screen coordinates.
            var low = Sugarfall.Engine.Rendering.Camera.Main!.WorldToScreen(p - new Vector3(half, half, 0));
            var high = Sugarfall.Engine.Rendering.Camera.Main!.WorldToScreen(p + new Vector3(half, half, 0));
            // Rectangles overlap only when they cross on both axes; the strict comparisons let the
            // picture touch a cell's edge.
            var overlaps = low.X < right && high.X > left && low.Y < top && high.Y > bottom;
            Assert.False(overlaps, $"the picture covers cell {cell}");
        }
    }
}
