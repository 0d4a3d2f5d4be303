/*
 * Checks that removing one layer of a cover or pad pulses the matching goal without counting
 * towards it. A one-row board gets a layered element on its middle cell and two goals; after one
 * hit, the scale of the goal items is sampled.
 */
namespace Sugarfall.Game.Tests.Board.Collection;

public class GoalPulseTests
{
    private static float Swell(GoalItem item) => item.Transform.LocalScale.X;

    [Theory]
    [InlineData("coverElement", "CoverRope2", "CoverRope1")]
    [InlineData("coverElement", "CoverIceFlower3", "CoverIceFlower1")]
    [InlineData("padElement", "PadJelly2", "PadJelly1")]
    public void CuttingOneLayerKeepsTheCountAndPulsesOnlyItsGoalSlot(string field, string layered, string goal)
    {
        var cells = new Dictionary<(int x, int y), string> { [(1, 0)] = $"\"{field}\":\"{layered}\"" };
        // The second goal asks for a colour the row does not start with, so its slot is the
        // control that must stay still.
        var goals = "[" + CollectionRig.Goal("CollectElementGoal", "elementType", goal, 5) + ","
                    + CollectionRig.Goal("CollectCandyGoal", "candyType", "Purple", 5) + "]";
        var (f, hud) = CollectionRig.Make(["RGB"], goals, cells);
        var (slot, other) = (hud.GoalItems[0], hud.GoalItems[1]);

        f.Board.ExplodeTile(f.At(1, 0), false);
        f.Board.ApplyGravity(0f, false);
        f.Host.StepSeconds(0.1f);
        Assert.True(Swell(slot) > 1.02f, "the slot does not pulse");
        Assert.Equal(1f, Swell(other));
        Assert.Equal(0, slot.currentAmount);

        // By 0.4 s in total the pulse must be over and the scale back at exactly 1.
        f.Host.StepSeconds(0.3f);
        Assert.Equal(1f, Swell(slot));
    }
}
