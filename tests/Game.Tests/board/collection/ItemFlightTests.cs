/*
 * Follows collected pieces from the board to their goal items and checks which ones fly, where
 * they fly and when they count. A piece bound for a goal first reserves a place in flyItemAmount,
 * shows up in flyingItems after a physics step, and enters the game state on landing. Pieces
 * beyond what the goal needs are counted directly.
 */
using static Sugarfall.Game.Tests.Board.Collection.CollectionRig;

namespace Sugarfall.Game.Tests.Board.Collection;

public class ItemFlightTests
{
    [Fact]
    public void TwelveRedsClearedAtOnceForAGoalOfTenSendTenCopiesAndCountTheOtherTwoAtOnce()
    {
        var (f, hud) = Make(["RRRR", "RRRR", "RRRR"], "[" + Goal("CollectCandyGoal", "candyType", "Red", 10) + "]");
        var b = f.Board;
        // Each of the first ten explosions reserves a place at the goal. That fills it, so the
        // last two (12 - 10) go straight to the tally.
        for (var idx = 0; idx < 12; idx++) b.ExplodeOneTile(idx, b.tiles[idx]);

        Assert.Equal(10, hud.GoalItems[0].flyItemAmount);
        Assert.Equal(2, b.gameState.CandyCount(CandyColor.Red));
        f.Host.Step(2); // take-off waits for a physics step
        Assert.Equal(10, b.flyingItems);
        Assert.False(hud.GoalItems[0].isCompleted);

        Land(f);
        Assert.Equal(12, b.gameState.CandyCount(CandyColor.Red));
        Assert.True(hud.GoalItems[0].isCompleted);
        // Ten landed and two counted at once make 12, yet the remaining amount stops at 0 instead
        // of going to -2.
        Assert.Equal(0, hud.GoalItems[0].progress.RemainingAmount);
    }

    [Fact]
    public void CopiesFlyOnCurvesThatStayInViewAndNeverDipUnderWhereTheyStarted()
    {
        var (f, hud) = Make(["RRRRRRR"], "[" + Goal("CollectCandyGoal", "candyType", "Red", 7) + "]");
        // The camera defines the view: 8 units above and below its centre, and 8 times the aspect
        // ratio to either side. It is added before the explosions, so it exists when the flights
        // begin.
        var camera = new Sugarfall.Engine.Objects.SceneObject("Camera").AddComponent<Sugarfall.Engine.Rendering.Camera>();
        camera.OrthographicSize = 8f;
        var b = f.Board;
        var startY = b.tilePositions[0].Y;
        for (var idx = 0; idx < 7; idx++) b.ExplodeOneTile(idx, b.tiles[idx]);
        var halfWidth = 8f * camera.Aspect;

        var flights = 0;
        // flyingItems can still be 0 before take-off, so the second condition keeps the loop going
        // until a candy has been seen.
        while (b.flyingItems > 0 || flights == 0)
        {
            f.Host.Step();
            foreach (var t in b.Transform.Children)
            {
                if (t.Owner.GetComponent<Candy>() == null) continue;
                // This counts sightings, not copies: one candy adds 1 on each step in which it is
                // found.
                flights++;
                var p = t.Position;
                Assert.InRange(p.X, -halfWidth, halfWidth);
                // The 0.01 leaves room for rounding at the starting height; the upper limit is the
                // camera's half height.
                Assert.InRange(p.Y, startY - 0.01f, 8f);
            }
            // Ends the loop with a failure if a copy never lands or none ever takes off.
            Assert.True(f.Host.Context.Clock.Time < 8, "the copies never landed");
        }
        Assert.True(hud.GoalItems[0].isCompleted);
    }

    [Theory]
    [InlineData("CoverRope1")]
    [InlineData("CoverIceFlower3")]
    public void ACoveredCellSendsNothingWhateverTheGoalsNeed(string cover)
    {
        var (f, hud) = Make(["R"], "[" + Goal("CollectCandyGoal", "candyType", "Red", 5) + "]",
            new() { [(0, 0)] = "\"coverElement\":\"" + cover + "\"" });
        var b = f.Board;
        // The collection is called directly, with no explosion first, so the cover is still on the
        // cell when it decides.
        Assert.False(b.itemCollection.CollectItem(b.tiles[0], 0, (int)CandyColor.Red, CollectItemType.Candy));
        f.Host.Step(2); // take-off waits for a physics step
        Assert.Equal(0, hud.GoalItems[0].flyItemAmount);
        Assert.Equal(0, b.flyingItems);
    }

    // Each goal kind gets what it needs from its blocker or element, and counts it only when it lands.
    [Theory]
    [InlineData("Y", "", "CollectSpecialBlockGoal,specialBlockType,HoneyPots,5", "blocker", 2, "HoneyPots", 2)] // two layers, two drops
    [InlineData("K", "", "CollectSpecialBlockGoal,specialBlockType,CreamCake,5", "blocker", 3, "CreamCake", 1)] // only the last layer flies
    [InlineData("N", "\"coverElement\":\"CoverRope1\"", "CollectSpecialBlockGoal,specialBlockType,Penguin,1", "element", 1, "Penguin", 1)] // freed with its rope
    [InlineData("X", "", "DestroyAllExpandJellyGoal,completed,false,0", "blocker", 1, "ExpandJelly", 1)]
    [InlineData("R", "\"padElement\":\"PadJelly2\"", "CollectElementGoal,elementType,PadJelly1,1", "element", 2, "PadJelly1", 1)] // only the last layer flies
    public void EachKindFliesToItsGoalAndCountsOnLanding(string piece, string extra, string goal, string hit, int hits, string counted, int expected)
    {
        // A goal text reads type, key, value, amount: "CollectElementGoal,elementType,PadJelly1,1"
        // asks for one PadJelly1. The expanding-jelly goal is written with its type alone, so only
        // the first part of its text is used.
        var parts = goal.Split(',');
        var goalJson = parts[0] == "DestroyAllExpandJellyGoal"
            ? "{\"$type\":\"DestroyAllExpandJellyGoal\"}"
            : Goal(parts[0], parts[1], parts[2], int.Parse(parts[3]));
        var cells = extra == "" ? null : new Dictionary<(int x, int y), string> { [(0, 0)] = extra };
        var (f, hud) = Make([piece + "B"], "[" + goalJson + "]", cells);
        var b = f.Board;
        // The later checks are relative to this value, so they hold whatever the tally starts at.
        var countedBefore = Count(b.gameState, counted);

        for (var i = 0; i < hits; i++)
        {
            // Read afresh on each pass, because a hit may change what stands in the cell.
            var tile = b.tiles[0];
            if (hit == "blocker") b.DestroySpecialTilesInternal(tile, false);
            else b.DestroyElements(tile, 0);
        }
        // Hits and flights differ by kind: two hits on the honey pots send two, three hits on the
        // cake send one.
        Assert.Equal(expected, hud.GoalItems[0].flyItemAmount);
        Assert.Equal(countedBefore, Count(b.gameState, counted));
        f.Host.Step(2); // take-off waits for a physics step
        Assert.Equal(expected, b.flyingItems);

        Land(f);
        Assert.Equal(countedBefore + expected, Count(b.gameState, counted));
        if (piece == "X")
        {
            Assert.True(b.gameState.destroyedAllExpandJellys);
            Assert.True(hud.GoalItems[0].isCompleted);
        }
    }

    /// <summary>
    /// Tries the name as a special block first and otherwise as an element. A name that is neither
    /// makes Enum.Parse throw, so a misspelt row fails at once.
    /// </summary>
    private static int Count(GameState s, string key) =>
        Enum.TryParse<SpecialBlockType>(key, out var block) ? s.SpecialBlockCount(block) : s.ElementCount(Enum.Parse<ElementType>(key));
}
