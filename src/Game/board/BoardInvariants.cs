using Brackwen.Utils;

/// <summary>
/// What must hold of a board that has settled (input unlocked, nothing moving, exploding, being made or
/// flying): every piece sits in its cell, knows that cell and is alive and out of its pool; no piece is in
/// two cells and no hole holds one; the busy counters are back at zero; and every goal item agrees with
/// the tally. The bot (<c>bot --check</c>), tests and soak runs ask it after each settle.
/// </summary>
public static class BoardInvariants
{
    /// <summary>How far a settled piece may sit from its cell's position, in world units.</summary>
    public const float PositionTolerance = 0.05f;

    /// <summary>The first broken invariant of a settled board, in words; null when all hold.</summary>
    public static string Check(GameBoard board)
    {
        if (board == null || !board.HasLevel) return null;
        return Counters(board) ?? Cells(board) ?? Goals(board);
    }

    private static string Counters(GameBoard board)
    {
        if (board.specialCandyExploding != 0) return $"specialCandyExploding is {board.specialCandyExploding} on a settled board";
        if (board.creatingSpecailCandy != 0) return $"creatingSpecailCandy is {board.creatingSpecailCandy} on a settled board";
        if (board.flyingItems != 0) return $"flyingItems is {board.flyingItems} on a settled board";
        if (board.explodingAllTiles) return "explodingAllTiles is still set on a settled board";
        if (board.waitingForExplodeTiles.Count != 0) return $"{board.waitingForExplodeTiles.Count} pieces still wait to explode";
        if (board.waitingForNeighbourExplodeTiles.Count != 0) return $"{board.waitingForNeighbourExplodeTiles.Count} neighbours still wait to be hit";
        if (board.currentLimit < 0) return $"the move counter is {board.currentLimit}";
        if (board.gameState.score < 0) return $"the score is {board.gameState.score}";
        return null;
    }

    private static string Cells(GameBoard board)
    {
        var seen = new Dictionary<Tile, int>(System.Collections.Generic.ReferenceEqualityComparer.Instance);
        var width = board.width;
        for (var idx = 0; idx < board.tiles.Count; idx++)
        {
            var tile = board.tiles[idx];
            if (tile == null) continue;
            int x = idx % width, y = idx / width;
            var where = $"cell ({x}, {y})";
            if (tile.IsDestroyed || tile.Owner == null || tile.Owner.IsDestroyed) return $"{where} holds a destroyed piece";
            var name = tile.Owner.Name;
            if (seen.TryGetValue(tile, out var other)) return $"{name} is in {where} and in cell ({other % width}, {other / width})";
            seen[tile] = idx;
            if (board.GetLevelTile(idx) is HoleTile) return $"{where} is a hole but holds {name}";
            if (!tile.Owner.ActiveInHierarchy) return $"{where} holds {name}, which is not active";
            if (tile.x != x || tile.y != y) return $"{where} holds {name}, which thinks it is at ({tile.x}, {tile.y})";
            var pooled = tile.Owner.GetComponent<PooledObject>();
            if (pooled?.pool != null && pooled.pool.instances.Contains(tile.Owner)) return $"{where} holds {name}, which is also waiting in its pool";
            if (idx < board.tilePositions.Count)
            {
                var at = tile.Transform.Position;
                var cell = board.tilePositions[idx];
                if (System.MathF.Abs(at.X - cell.X) > PositionTolerance || System.MathF.Abs(at.Y - cell.Y) > PositionTolerance)
                    return $"{where} holds {name} at ({at.X:0.00}, {at.Y:0.00}), away from the cell's ({cell.X:0.00}, {cell.Y:0.00})";
            }
        }
        return null;
    }

    private static string Goals(GameBoard board)
    {
        var items = board.gameUi?.GoalItems;
        if (items == null) return null;
        foreach (var item in items)
        {
            var goal = item.currentGoal;
            if (goal == null || item.targetAmount == 0) continue;
            var count = goal.GetShownCount(board.gameState);
            var shown = System.Math.Min(count, item.targetAmount);
            if (item.currentAmount != shown)
                return $"the {goal.GetType().Name} item shows {item.currentAmount}, the tally says {shown}";
            if (item.flyItemAmount > count)
                return $"{item.flyItemAmount} items were sent to the {goal.GetType().Name} item but the tally counts {count}";
        }
        return null;
    }
}
