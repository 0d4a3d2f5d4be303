namespace Sugarfall.Tools.Levels;

/// <summary>
/// Whether every playable cell of a level can be refilled, with every blocker standing for good (the
/// generator's rule: its drafts have no pocket that waits for a blocker to go) or once the blockers
/// are gone (the rule for every shipped level: a cell only holes and doorways cut off): a
/// cell is fed when new pieces enter it at the top of its column, when a fed cell above it (holes in
/// between are passed over) holds pieces that can fall, when a fed cell up-left or up-right can slide
/// into it, or when it is the exit of a doorway whose entrance is fed. A blocker can be fed itself but
/// passes nothing on. (A rope or ice flower holds its piece only until matches break it, so a covered
/// cell passes pieces on.) A cell left unfed is walled in: once cleared it stays empty.
/// </summary>
public static class BoardReach
{
    /// <summary>The indices of the walled-in cells, empty when every cell is fed.</summary>
    public static List<int> WalledIn(Level level, bool blockersStand = true)
    {
        int w = level.width, h = level.height;
        var fed = new bool[w * h];
        bool Hole(int x, int y) => level.tiles[x + y * w] is HoleTile;
        bool Passes(int x, int y)
        {
            var t = level.tiles[x + y * w];
            return t is not HoleTile && !(blockersStand && t is SpecialBlockTile);
        }
        // Each column's top cell takes new pieces unless it carries a doorway.
        for (var x = 0; x < w; x++)
            for (var y = 0; y < h; y++)
            {
                if (Hole(x, y)) continue;
                if (level.tiles[x + y * w].doorway == null) fed[x + y * w] = true;
                break;
            }

        var changed = true;
        while (changed)
        {
            changed = false;
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    var i = x + y * w;
                    if (fed[i] || Hole(x, y)) continue;
                    if (FedFrom(level, fed, x, y, Passes, Hole)) { fed[i] = true; changed = true; }
                }
        }
        var walled = new List<int>();
        for (var i = 0; i < fed.Length; i++)
            if (!fed[i] && level.tiles[i] is not HoleTile) walled.Add(i);
        return walled;
    }

    private static bool FedFrom(Level level, bool[] fed, int x, int y, Func<int, int, bool> passes, Func<int, int, bool> hole)
    {
        int w = level.width;
        // Straight down, over any holes.
        for (var a = y - 1; a >= 0; a--)
        {
            if (hole(x, a)) continue;
            if (fed[x + a * w] && passes(x, a) && !IsEntrance(level, x, a)) return true;
            break;
        }
        // A slide from up-left or up-right.
        foreach (var dx in new[] { -1, 1 })
        {
            int sx = x + dx, sy = y - 1;
            if (sx < 0 || sx >= w || sy < 0 || hole(sx, sy)) continue;
            if (fed[sx + sy * w] && passes(sx, sy) && !IsEntrance(level, sx, sy)) return true;
        }
        // Out of a doorway.
        var door = level.tiles[x + y * w].doorway;
        if (door is { direction: DoorwayDirection.Out })
        {
            for (var i = 0; i < level.tiles.Count && i < w * level.height; i++)
            {
                var d = level.tiles[i].doorway;
                if (d is { direction: DoorwayDirection.In } && d.doorNumber == door.doorNumber && fed[i] && passes(i % w, i / w)) return true;
            }
        }
        return false;
    }

    // A piece in an entrance whose exit exists leaves through it instead of falling on.
    private static bool IsEntrance(Level level, int x, int y)
    {
        var d = level.tiles[x + y * level.width].doorway;
        if (d is not { direction: DoorwayDirection.In }) return false;
        foreach (var t in level.tiles)
            if (t.doorway is { direction: DoorwayDirection.Out } o && o.doorNumber == d.doorNumber) return true;
        return false;
    }
}
