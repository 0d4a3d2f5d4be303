using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

// Where the flying twin goes: first a cell that serves an open goal, then layered elements, blockers,
// candies, and at last any free cell. The chosen cell is reserved so that no other explosion books it
// before the butterfly lands and no other butterfly picks it too.
public partial class ButterflyBomb
{
    private enum TargetRule
    {
        RandomElement,
        Blocker,
        Candy,
        FirstElement,
        AnyBlocker,
        FreeCell,
    }

    /// <summary>
    /// Chooses the butterfly's target cell and reserves it (in the board's exploded and booked lists).
    /// The first rule that yields a cell decides: an open goal; a random covered or jellied cell not next
    /// to the butterfly; a random blocker; a random candy; then the same kinds in cell order; finally a
    /// random free cell (or any cell).
    /// </summary>
    public int GetButterflyTileIdx()
    {
        if (board == null || board.width * board.height == 0) return -1;
        var target = ChooseTarget();
        Reserve(target);
        return target;
    }

    /// <summary>Whether the cell is one the butterfly's own explosion clears: the cells above, below and, by index, either side.</summary>
    public bool ExplodeByButterfleCandy(int idx)
    {
        var w = board?.width ?? 0;
        var own = x + w * y;
        return idx == x + w * (y - 1) || idx == x + w * (y + 1) || idx == own - 1 || idx == own + 1;
    }

    private int ChooseTarget()
    {
        var goals = OpenGoals();
        if (goals.Count > 0)
        {
            var found = GetButterflyTileIdxByGoal(goals[Rand.Range(0, goals.Count)]);
            for (var i = 0; found < 0 && i < goals.Count; i++) found = GetButterflyTileIdxByGoal(goals[i]);
            if (found >= 0) return found;
        }

        var cell = RandomTries(TargetRule.RandomElement);
        if (cell < 0) cell = RandomTries(TargetRule.Blocker);
        if (cell < 0) cell = RandomTries(TargetRule.Candy);
        if (cell < 0) cell = FirstInOrder(TargetRule.FirstElement);
        if (cell < 0)
        {
            cell = FirstInOrder(TargetRule.Blocker);
            if (cell < 0) cell = FirstInOrder(TargetRule.AnyBlocker);
            if (cell >= 0) Log.Write("targetIdx===>" + cell);
        }
        if (cell < 0) cell = FirstInOrder(TargetRule.Candy);
        if (cell < 0) cell = RandomTries(TargetRule.FreeCell);
        return cell >= 0 ? cell : RandomCell();
    }

    // Reused from choice to choice.
    private readonly List<GoalItem> openGoals = new List<GoalItem>();

    private List<GoalItem> OpenGoals()
    {
        openGoals.Clear();
        var items = board.hud?.GoalItems;
        if (items == null) return openGoals;
        for (var i = 0; i < items.Count; i++)
            if (items[i].Exists() && !items[i].isCompleted) openGoals.Add(items[i]);
        return openGoals;
    }

    private int RandomTries(TargetRule rule)
    {
        for (var i = 0; i < board.maxLoopTimes; i++)
        {
            var idx = RandomCell();
            if (Fits(rule, idx)) return idx;
        }
        return -1;
    }

    private int FirstInOrder(TargetRule rule)
    {
        var cells = board.width * board.height;
        for (var idx = 0; idx < cells; idx++)
            if (Fits(rule, idx)) return idx;
        return -1;
    }

    private bool Fits(TargetRule rule, int idx)
    {
        var piece = PieceAt(idx);
        switch (rule)
        {
            case TargetRule.RandomElement:
                return piece != null && !ExplodeByButterfleCandy(idx) && piece.destructable && !Booked(idx) && HasElement(idx);
            case TargetRule.FirstElement:
                return piece != null && !Booked(idx) && HasElement(idx);
            case TargetRule.Blocker:
                return piece is SpecialBlock && piece.destructable && !Booked(idx);
            case TargetRule.AnyBlocker:
                return piece is SpecialBlock && piece.destructable;
            case TargetRule.Candy:
                return piece is Candy && !Booked(idx);
            default:
                return piece == null && board.GetLevelTile(idx) is not HoleTile;
        }
    }

    private void Reserve(int idx)
    {
        if (idx < 0) return;
        if (!board.explodeTileIdxs.Contains(idx)) board.explodeTileIdxs.Add(idx);
        if (!board.bookExplodeTileIdxs.Contains(idx)) board.bookExplodeTileIdxs.Add(idx);
    }

    private int RandomCell() => Rand.Range(0, board.width * board.height);

    private bool Booked(int idx) => board.bookExplodeTileIdxs.Contains(idx);

    // A cover over the piece or a jelly under it.
    private bool HasElement(int idx)
    {
        var record = board.GetLevelTile(idx);
        return record != null && (record.coverElement != ElementType.None || record.padElement != ElementType.None);
    }

    private bool HasPadJelly(int idx)
    {
        var record = board.GetLevelTile(idx);
        return record != null && ElementTypes.IsPadJelly(record.padElement);
    }

    private Tile PieceAt(int idx)
    {
        if (idx < 0 || idx >= board.tiles.Count || idx >= board.width * board.height) return null;
        var piece = board.tiles[idx];
        return piece.Exists() ? piece : null;
    }
}
