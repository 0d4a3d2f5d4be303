using Sugarfall.Engine.Objects;

// A layer cut from a rope, ice or jelly that stays on the board: the goal counts only whole items, so
// its slot gives a small pulse instead, and the player sees the hit went home.
public partial class GameBoard
{
    private void PulseGoalsOf(ElementType element)
    {
        var items = hud.GoalItems;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.Exists() || item.isCompleted || item.currentGoal is not CollectElementGoal goal) continue;
            if (SameFamily(goal.elementType, element)) item.Pulse();
        }
    }

    private static bool SameFamily(ElementType a, ElementType b) =>
        (ElementTypes.IsCoverRope(a) && ElementTypes.IsCoverRope(b))
        || (ElementTypes.IsCoverIceFlower(a) && ElementTypes.IsCoverIceFlower(b))
        || (ElementTypes.IsPadJelly(a) && ElementTypes.IsPadJelly(b));
}
