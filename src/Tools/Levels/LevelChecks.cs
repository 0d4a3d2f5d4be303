/*
 * Inspects a loaded level and returns its problems as readable sentences, gathering them rather
 * than stopping at the first. Problems asks BoardReach about cut-off cells, then walks the tiles
 * once, counting what the board holds while Touchable and PictureProblem test the blockers and
 * pictures. The goals are compared with those counts, so the tile walk has to finish first. Limits
 * and star scores come last, and the level itself is not changed.
 */
namespace Sugarfall.Tools.Levels;

/// <summary>
/// What a level must be to ship, beyond loading: no cell that holes and doorways cut off from the refill; every blocker next to a cell a
/// match can be made on; every penguin under ice or rope; every picture on jellied cells inside the
/// board; and each goal asking for no more than the board holds (candy and soda orders aside, since
/// the refill brings those).
/// </summary>
public static class LevelChecks
{
    /// <summary>The problems of the level, empty when it may ship; <paramref name="draft"/> adds the generator's stricter refill rule.</summary>
    public static List<string> Problems(Level level, bool draft = false)
    {
        var problems = new List<string>();
        int w = level.width, h = level.height;
        // Looks for cells that stay cut off even with the blockers out of the way. The stricter
        // draft test runs only when this one finds nothing, so the same cell is not reported by
        // both.
        var walled = BoardReach.WalledIn(level, blockersStand: false);
        if (walled.Count > 0) problems.Add("walled in (never refilled): cells " + string.Join(", ", walled.Select(i => $"({i % w}, {i / w})")));
        else if (draft && BoardReach.WalledIn(level) is { Count: > 0 } pocket)
            problems.Add("walled in while the blockers stand: cells " + string.Join(", ", pocket.Select(i => $"({i % w}, {i / w})")));

        // These count cells, not layers: an ice flower of five layers adds 1. Honey is the
        // exception, see its case below.
        int jelly = 0, ropes = 0, ice = 0, cakes = 0, honey = 0, penguins = 0, goo = 0, pictures = 0, raccoons = 0, sodas = 0;
        for (var i = 0; i < w * h; i++)
        {
            // Tiles run row by row, so i = 16 on a board 7 wide is cell (2, 2). The list must hold
            // at least w * h entries.
            var t = level.tiles[i];
            if (t is HoleTile) continue;
            if (ElementTypes.IsPadJelly(t.padElement)) jelly++;
            if (ElementTypes.IsCoverRope(t.coverElement)) ropes++;
            // The range test depends on the five ice flower members standing together in the enum;
            // a member put between them would count as ice.
            if (t.coverElement is >= ElementType.CoverIceFlower1 and <= ElementType.CoverIceFlower5) ice++;
            if (t is CollectableTile) raccoons++;
            if (t is SodaTile) sodas++;
            if (t is SpecialBlockTile b)
            {
                switch (b.type)
                {
                    case SpecialBlockType.CreamCake: cakes++; break;
                    case SpecialBlockType.HoneyPots: honey += b.typeStatus == 2 ? 2 : 1; break;
                    case SpecialBlockType.Penguin:
                        penguins++;
                        if (t.coverElement == ElementType.None) problems.Add($"the penguin at ({i % w}, {i / w}) has no ice or rope over it: nothing frees it");
                        break;
                    case SpecialBlockType.ExpandJelly: goo++; break;
                }
                // Penguins are exempt because their own rule is the cover test above.
                if (b.type != SpecialBlockType.Penguin && !Touchable(level, i % w, i / w))
                    problems.Add($"the {b.type} at ({i % w}, {i / w}) has no neighbour a match can be made on");
            }
            if (t.backgroundCollectable is { } p)
            {
                pictures++;
                // At most one problem comes back for each picture, and null when it sits properly.
                var problem = PictureProblem(level, i % w, i / w, p);
                if (problem != null) problems.Add(problem);
            }
        }
        var hasGooGoal = false;
        foreach (var goal in level.goals)
        {
            switch (goal)
            {
                case CollectElementGoal e:
                    // None has nothing to count, so a positive amount of it is reported. Element
                    // types not named here are measured against the ice count.
                    var have = e.elementType switch
                    {
                        ElementType.PadJelly1 or ElementType.PadJelly2 => jelly,
                        ElementType.CoverRope1 or ElementType.CoverRope2 => ropes,
                        ElementType.None => 0,
                        _ => ice,
                    };
                    if (e.amount > have) problems.Add($"the goal asks for {e.amount} × {e.elementType}, the board has {have}");
                    break;
                case CollectSpecialBlockGoal s:
                    // Block types not named here are measured against the spreading jelly count,
                    // so a new type needs its own arm and counter.
                    var blocks = s.specialBlockType switch
                    {
                        SpecialBlockType.CreamCake => cakes,
                        SpecialBlockType.HoneyPots => honey,
                        SpecialBlockType.Penguin => penguins,
                        _ => goo,
                    };
                    if (s.amount > blocks) problems.Add($"the goal asks for {s.amount} × {s.specialBlockType}, the board has {blocks}");
                    break;
                // The amount test is part of the case, so a goal that can be met matches no case
                // and passes silently.
                case CollectBackgroundCollectableGoal b when b.amount > pictures:
                    problems.Add($"the goal asks for {b.amount} pictures, the board has {pictures}");
                    break;
                // Raccoons can also enter with the refill: a goal of 5 with 2 on the board passes
                // at a collectableChance of 20 and fails at 0.
                case CollectCollectableGoal c when c.amount > raccoons && level.collectableChance <= 0:
                    problems.Add($"the goal asks for {c.amount} raccoons, the board has {raccoons} and none enter with the refill");
                    break;
                case CollectSodaGoal { sodaType: SodaType.None } d when d.amount > sodas:
                    problems.Add($"the goal asks for {d.amount} sodas, the board has {sodas}");
                    break;
                case CollectSodaGoal { sodaType: not SodaType.None } d:
                    problems.Add($"the goal asks for sodas of type {d.sodaType}: every soda counts as None, so it can never be met");
                    break;
                case DestroyAllExpandJellyGoal:
                    hasGooGoal = true;
                    if (goo == 0) problems.Add("the goal asks to destroy every spreading jelly, the board has none");
                    break;
            }
        }
        // Each soda counts for one goal only.
        var sodaAsked = level.goals.OfType<CollectSodaGoal>().Sum(g => g.amount);
        // Catches what the single goals miss: with 5 sodas on the board, two goals of 4 each pass
        // alone but need 8 together.
        if (sodaAsked > sodas) problems.Add($"the soda goals ask for {sodaAsked} sodas together, the board has {sodas}");
        if (goo > 0 && !hasGooGoal) problems.Add("spreading jelly on the board but no goal asks to destroy it");
        if (level.limitType != LimitType.Moves) problems.Add("only move-limited levels are played");
        if (level.limit < 1) problems.Add("the move budget must be at least 1");
        // Strictly rising and above zero, so 1000 / 1000 / 3000 is refused.
        if (!(level.score1 > 0 && level.score1 < level.score2 && level.score2 < level.score3))
            problems.Add($"star scores must rise: {level.score1} / {level.score2} / {level.score3}");
        return problems;
    }

    /// <summary>
    /// True as soon as one of the four side neighbours is on the board and is neither a hole nor a
    /// block; diagonals do not count. The generator's Reachable asks for two such neighbours when
    /// it places a blocker.
    /// </summary>
    private static bool Touchable(Level level, int x, int y)
    {
        foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            int nx = x + dx, ny = y + dy;
            if (nx < 0 || ny < 0 || nx >= level.width || ny >= level.height) continue;
            if (level.tiles[nx + ny * level.width] is not (HoleTile or SpecialBlockTile)) return true;
        }
        return false;
    }

    /// <summary>
    /// Gives the first problem of the picture anchored at (ax, ay), scanning its rectangle row by
    /// row, or null when there is none.
    /// </summary>
    private static string? PictureProblem(Level level, int ax, int ay, BackgroundCollectable p)
    {
        int sx = (int)p.size.X, sy = (int)p.size.Y;
        if (sx == 0 || sy == 0) return $"the picture at ({ax}, {ay}) has no size";
        // With a negative size the anchor is the last cell, not the first: anchor 4 and size -3
        // start at column 2 and cover 2, 3 and 4.
        int x0 = sx > 0 ? ax : ax + sx + 1, y0 = sy > 0 ? ay : ay + sy + 1;
        for (var y = y0; y < y0 + Math.Abs(sy); y++)
            for (var x = x0; x < x0 + Math.Abs(sx); x++)
            {
                // Must come before the tile lookup, since a column past the right edge would
                // otherwise read a cell of the next row.
                if (x < 0 || y < 0 || x >= level.width || y >= level.height) return $"the picture at ({ax}, {ay}) reaches past the board";
                var t = level.tiles[x + y * level.width];
                if (t is HoleTile) return $"the picture at ({ax}, {ay}) lies over a hole at ({x}, {y})";
                if (!ElementTypes.IsPadJelly(t.padElement)) return $"the picture at ({ax}, {ay}) has a cell without jelly at ({x}, {y}): it would be collected at once";
            }
        return null;
    }
}
