namespace Sugarfall.Tools.Bot;

/// <summary>
/// What the open goals of an attempt still ask for, read from the level's goals and the tally: the
/// colours, layers, blockers and items a move is worth more for clearing.
/// </summary>
public sealed class GoalNeeds
{
    /// <summary>Candy colours of open candy goals.</summary>
    public readonly HashSet<CandyColor> Colors = new();
    /// <summary>Blocker kinds of open blocker goals (spreading jelly included).</summary>
    public readonly HashSet<SpecialBlockType> Blocks = new();
    /// <summary>An open goal counts jelly layers.</summary>
    public bool Jelly;
    /// <summary>An open goal counts ropes.</summary>
    public bool Ropes;
    /// <summary>An open goal counts ice flowers.</summary>
    public bool IceFlowers;
    /// <summary>An open goal counts sodas.</summary>
    public bool Sodas;
    /// <summary>An open goal counts collectables brought down.</summary>
    public bool Collectables;
    /// <summary>An open goal counts background pictures uncovered.</summary>
    public bool Pictures;

    /// <summary>The needs of the board's level now; no level or no goals means none.</summary>
    public static GoalNeeds Of(GameBoard board)
    {
        var needs = new GoalNeeds();
        var goals = board.level?.goals;
        if (goals == null) return needs;
        foreach (var goal in goals)
        {
            if (goal == null || goal.IsComplete(board.gameState)) continue;
            switch (goal)
            {
                case CollectCandyGoal g: needs.Colors.Add(g.candyType); break;
                case CollectSpecialBlockGoal g: needs.Blocks.Add(g.specialBlockType); break;
                case DestroyAllExpandJellyGoal: needs.Blocks.Add(SpecialBlockType.ExpandJelly); break;
                case CollectSodaGoal: needs.Sodas = true; break;
                case CollectCollectableGoal: needs.Collectables = true; break;
                case CollectBackgroundCollectableGoal: needs.Pictures = true; break;
                case CollectElementGoal g:
                    if (ElementTypes.IsPadJelly(g.elementType)) needs.Jelly = true;
                    else if (ElementTypes.IsCoverRope(g.elementType)) needs.Ropes = true;
                    else if (ElementTypes.IsCoverIceFlower(g.elementType)) needs.IceFlowers = true;
                    break;
            }
        }
        return needs;
    }
}
