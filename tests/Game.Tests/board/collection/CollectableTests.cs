/*
 * Exercises CheckCollectables by calling it directly on two-row boards from CollectionRig. The
 * theory compares a raccoon above an unbreakable block with one standing on a doorway entrance.
 * The fact follows two raccoons against a goal of one: the first flies to the goal and counts on
 * landing, the second counts on the spot.
 */
using Sugarfall.Engine.Objects;
using static Sugarfall.Game.Tests.Board.Collection.CollectionRig;

namespace Sugarfall.Game.Tests.Board.Collection;

public class CollectableTests
{
    [Theory]
    [InlineData("doorway", false)] // it leaves through the doorway instead
    [InlineData("unbreakable", true)] // the block below is looked past
    public void ARaccoonAtTheBottomLeavesUnlessItStandsOnADoorwayEntrance(string under, bool collected)
    {
        var cells = under == "doorway"
            ? new Dictionary<(int x, int y), string>
            {
                [(0, 1)] = "\"doorway\":{\"direction\":\"In\",\"doorNumber\":1}",
                [(1, 0)] = "\"doorway\":{\"direction\":\"Out\",\"doorNumber\":1}",
            }
            : null;
        var (f, _) = Make(under == "doorway" ? ["RG", "QB"] : ["QG", "_B"], "[]", cells);
        var b = f.Board;
        if (under == "unbreakable")
        {
            // The block is placed by hand. On a board two cells wide (0,1) is index 1 * 2 + 0 = 2,
            // and x, y and the array slot have to agree.
            var block = new SceneObject("Unbreakable").AddComponent<Unbreakable>();
            block.board = b;
            block.x = 0;
            block.y = 1;
            b.tiles[2] = block;
        }
        var raccoon = b.tiles.OfType<Collectable>().Single();

        Assert.Equal(collected, b.CheckCollectables());
        Assert.Equal(collected, !b.tiles.Contains(raccoon));
        // With no goals there is nothing to fly to, so the count and the 50 points are there as
        // soon as the call returns.
        Assert.Equal(collected ? 1 : 0, b.gameState.CollectableCount(CollectableType.Raccoon));
        Assert.Equal(collected ? 50 : 0, b.gameState.score);
    }

    [Fact]
    public void ARaccoonLeavingAfterItsGoalIsCompleteCountsAtOnceAndStillScores()
    {
        var (f, hud) = Make(["QR", "QR"], "[" + Goal("CollectCollectableGoal", "collectableType", "Raccoon", 1) + "]");
        var b = f.Board;
        Assert.True(b.CheckCollectables());
        Assert.Equal(0, b.gameState.CollectableCount(CollectableType.Raccoon)); // on its way
        // The score does not wait for the landing, unlike the count.
        Assert.Equal(50, b.gameState.score);
        f.Host.Step(2);
        Land(f);
        Assert.True(hud.GoalItems[0].isCompleted);
        Assert.Equal(1, b.gameState.CollectableCount(CollectableType.Raccoon));

        // The raccoon above reaches the bottom.
        var second = (Collectable)b.tiles[0];
        // Moving a piece by hand means clearing the old slot, filling the new one and updating y;
        // x stays 0.
        b.tiles[0] = null;
        b.tiles[2] = second;
        second.y = 1;
        Assert.True(b.CheckCollectables());
        Assert.Equal(2, b.gameState.CollectableCount(CollectableType.Raccoon));
        Assert.Equal(100, b.gameState.score);
        // Still 1 from the first raccoon: the completed goal takes no second copy, which is why
        // the count rose at once.
        Assert.Equal(1, hud.GoalItems[0].flyItemAmount);
        f.Host.Step(2);
        Assert.Equal(0, b.flyingItems);
    }
}
