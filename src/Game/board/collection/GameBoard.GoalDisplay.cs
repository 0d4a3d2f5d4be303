using Sugarfall.Engine.Objects;

// What the goal display reads off the board beyond the tally: a layer cut from a rope, ice or jelly
// that stays on the board (the goal counts only whole items, so its slot gives a small pulse and the
// player sees the hit went home), and how many expanding jellies are left.
public partial class GameBoard
{
    /// <summary>Expanding jellies on the board now.</summary>
    public int ExpandJellyCount()
    {
        var n = 0;
        for (var i = 0; i < tiles.Count; i++)
            if (tiles[i] is ExpandJelly && tiles[i].Exists()) n++;
        return n;
    }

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
