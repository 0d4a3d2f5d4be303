using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

// The goal-driven searches: a cell whose piece or element counts for the goal of one goal item.
public partial class ButterflyBomb
{
    /// <summary>
    /// A cell that serves the goal of <paramref name="randomGoals"/>, or −1: a candy of the goal's colour,
    /// a soda, a candy on pad jelly, a blocker of the goal's kind, an expanding jelly, a candy at or below
    /// a collectable, a candy on jelly under a background picture. Cells next to the butterfly and cells
    /// another butterfly has booked are passed over.
    /// </summary>
    public int GetButterflyTileIdxByGoal(GoalItem randomGoals)
    {
        var goal = randomGoals.Exists() ? randomGoals.currentGoal : null;
        switch (goal)
        {
            case null:
                return -1;
            case CollectCandyGoal or CollectSodaGoal or CollectSpecialBlockGoal or DestroyAllExpandJellyGoal:
                return SearchGoalCells(goal);
            case CollectElementGoal:
            {
                var found = SearchGoalCells(goal);
                return found >= 0 ? found : FirstJellyCell();
            }
            case CollectCollectableGoal:
                return ByCollectables();
            case CollectBackgroundCollectableGoal:
                return board.backgroundCollectables.Count > 0 ? ByBackgrounds() : -1;
            default:
                return -1;
        }
    }

    // Random tries first (each one counts towards the limit), then every cell in order.
    private int SearchGoalCells(Goal goal)
    {
        var cells = board.width * board.height;
        for (var i = 0; i < board.maxLoopTimes; i++)
        {
            var idx = RandomCell();
            if (ServesGoal(goal, idx)) return idx;
        }
        for (var idx = 0; idx < cells; idx++)
            if (ServesGoal(goal, idx)) return idx;
        return -1;
    }

    private bool ServesGoal(Goal goal, int idx)
    {
        if (ExplodeByButterfleCandy(idx) || Booked(idx)) return false;
        var piece = PieceAt(idx);
        if (piece == null) return false;
        switch (goal)
        {
            case CollectCandyGoal candyGoal:
                return piece is Candy candy && piece is not SodaCandy && candy.color == candyGoal.candyType;
            case CollectSodaGoal:
                return piece is SodaCandy;
            case CollectElementGoal:
            {
                var pad = board.GetLevelTile(idx)?.padElement ?? ElementType.None;
                // A single jelly already booked goes anyway; a double one still has a layer to give.
                return ElementTypes.IsPadJelly(pad) && piece is Candy && !board.IsSpecialCandy(piece)
                       && (pad == ElementType.PadJelly2 || !board.waitingForExplodeTiles.ContainsKey(idx));
            }
            case CollectSpecialBlockGoal blockGoal:
                return piece is SpecialBlock block && block.type == blockGoal.specialBlockType && !GoesAnyway(block, idx);
            case DestroyAllExpandJellyGoal:
                return piece is ExpandJelly;
            default:
                return false;
        }
    }

    // A blocker the explosions already booked will take away: a last-layer cake or pot, or a penguin
    // under its last ice flower.
    private bool GoesAnyway(SpecialBlock block, int idx)
    {
        if (!board.waitingForExplodeTiles.ContainsKey(idx)) return false;
        if (block is CreamCake cake && cake.layerNumbers == 0) return true;
        if (block is HoneyPots pots && pots.layerNumbers == 0) return true;
        return block is Penguin && board.GetLevelTile(idx)?.coverElement == ElementType.CoverIceFlower1;
    }

    // Any jellied cell, with or without a piece.
    private int FirstJellyCell()
    {
        var cells = board.width * board.height;
        for (var idx = 0; idx < cells; idx++)
            if (!ExplodeByButterfleCandy(idx) && !Booked(idx) && HasPadJelly(idx)) return idx;
        return -1;
    }

    private int ByCollectables()
    {
        var cells = board.width * board.height;
        var found = new List<int>();
        for (var idx = 0; idx < cells; idx++)
            if (PieceAt(idx) is Collectable && !ExplodeByButterfleCandy(idx)) found.Add(idx);
        if (found.Count == 0) return -1;

        var target = GetButterflyTileIdxByCollectable(found[Rand.Range(0, found.Count)], false);
        for (var i = 0; target < 0 && i < found.Count; i++) target = GetButterflyTileIdxByCollectable(found[i], false);
        for (var i = 0; target < 0 && i < found.Count; i++) target = GetButterflyTileIdxByCollectable(found[i], true);
        return target;
    }

    private int ByBackgrounds()
    {
        var anchors = new List<int>(board.backgroundCollectables.Keys);
        var target = GetButterflyTileIdxByBigBackground(anchors[Rand.Range(0, anchors.Count)], false);
        for (var i = 0; target < 0 && i < anchors.Count; i++)
            if (board.GetLevelTile(anchors[i])?.backgroundCollectable != null) target = GetButterflyTileIdxByBigBackground(anchors[i], false);
        for (var i = 0; target < 0 && i < anchors.Count; i++)
            if (board.GetLevelTile(anchors[i])?.backgroundCollectable != null) target = GetButterflyTileIdxByBigBackground(anchors[i], true);
        return target;
    }
}
