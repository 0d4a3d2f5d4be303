using System.Runtime.InteropServices;

/// <summary>
/// Merges the five detectors' results into one list in which overlapping shapes are one match and the
/// survivor's type says which special candy the group earns. Where two overlap, the one nearer the
/// front of its list survives.
/// <para>
/// The merge is defined by two scans that start over after every merge (see <see cref="SelfMerge"/> and
/// <see cref="Absorb"/>). Both are done here without starting over, by keeping for every piece the
/// matches that hold it, so a board full of one colour merges in time near its number of pieces; the
/// survivors, the order of their pieces and their types are exactly those of the scans.
/// </para>
/// </summary>
public static class MatchCombiner
{
    [System.ThreadStatic] private static Scratch scratch;

    /// <summary>Merges the lists (consuming them) and returns T, L, horizontal, square and vertical survivors, in that order.</summary>
    public static List<Match> Combine(List<Match> tShaped, List<Match> lShaped, List<Match> horizontal, List<Match> vertical, List<Match> square)
    {
        SelfMerge(lShaped);
        Absorb(square, lShaped, MatchTypeRule.None);
        Absorb(tShaped, lShaped, MatchTypeRule.None);
        Absorb(horizontal, lShaped, MatchTypeRule.Five);
        Absorb(vertical, lShaped, MatchTypeRule.Five);

        SelfMerge(tShaped);
        Absorb(square, tShaped, MatchTypeRule.None);
        Absorb(horizontal, tShaped, MatchTypeRule.Five);
        Absorb(vertical, tShaped, MatchTypeRule.Five);

        SelfMerge(square);
        Absorb(horizontal, square, MatchTypeRule.Square);
        Absorb(vertical, square, MatchTypeRule.Square);

        Absorb(vertical, horizontal, MatchTypeRule.Cross);

        var combined = new List<Match>(tShaped.Count + lShaped.Count + horizontal.Count + square.Count + vertical.Count);
        combined.AddRange(tShaped);
        combined.AddRange(lShaped);
        combined.AddRange(horizontal);
        combined.AddRange(square);
        combined.AddRange(vertical);
        return combined;
    }

    /// <summary>
    /// Folds overlapping entries of one list into the earlier one. The rule: take the entries front to
    /// back; the entry in hand walks the entries after it and absorbs each that shares a piece with it
    /// (as it has grown so far), passing over the entry that slides into the freed place; it walks again
    /// until a walk absorbs nothing. Entries before the one in hand share nothing with any other, so
    /// starting the whole scan over after a merge, as the rule is usually told, comes to the same.
    /// </summary>
    public static void SelfMerge(List<Match> list)
    {
        var members = (scratch ??= new Scratch()).members;
        for (var i = 0; i < list.Count; i++)
        {
            var a = list[i];
            members.Clear();
            foreach (var t in a.tiles) members.Add(t);
            bool changed;
            do
            {
                changed = false;
                int read = i + 1, write = i + 1, count = list.Count;
                while (read < count)
                {
                    var b = list[read++];
                    if (!SharesAny(members, b))
                    {
                        list[write++] = b;
                        continue;
                    }
                    foreach (var t in b.tiles)
                        if (members.Add(t)) a.tiles.Add(t);
                    changed = true;
                    // The entry that moves into the freed place is passed over until the next walk.
                    if (read < count) list[write++] = list[read++];
                }
                list.RemoveRange(write, count - write);
            } while (changed);
        }
        members.Clear();
    }

    /// <summary>
    /// Every entry of <paramref name="from"/> that overlaps entries of <paramref name="into"/> is absorbed by
    /// each of them (applying the type rule) and leaves its list. The rule takes, again and again, the
    /// first entry of <paramref name="from"/> that shares a piece with any entry of <paramref name="into"/>
    /// as they stand; the entries waiting to be taken are kept in order of their place.
    /// </summary>
    public static void Absorb(List<Match> from, List<Match> into, MatchTypeRule rule)
    {
        if (from.Count == 0 || into.Count == 0) return;
        var s = scratch ??= new Scratch();
        s.Begin(from.Count);
        foreach (var a in into)
            foreach (var t in a.tiles) s.Holders(t).Add(a);
        for (var k = 0; k < from.Count; k++)
        {
            var tiles = from[k].tiles;
            var shares = false;
            foreach (var t in tiles)
            {
                if (!s.holders.ContainsKey(t)) continue;
                shares = true;
                break;
            }
            // An entry that overlaps already is taken in its turn; one that does not waits for its pieces.
            if (shares) s.Queue(k);
            else
                foreach (var t in tiles) s.Waiting(t).Add(k);
        }

        while (s.queue.TryDequeue(out var k, out _))
        {
            var b = from[k];
            s.removed[k] = true;
            s.sharers.Clear();
            foreach (var t in b.tiles)
                if (s.holders.TryGetValue(t, out var holding))
                    foreach (var a in holding)
                        if (!s.sharers.Contains(a)) s.sharers.Add(a);
            foreach (var a in s.sharers)
            {
                foreach (var t in b.tiles)
                {
                    var holding = s.Holders(t, out var fresh);
                    if (holding.Contains(a)) continue;
                    a.tiles.Add(t);
                    holding.Add(a);
                    // A piece new to the absorbing side makes every entry that holds it overlap.
                    if (fresh && s.waiting.TryGetValue(t, out var waitingFor))
                        foreach (var waiting in waitingFor) s.Queue(waiting);
                }
                ApplyRule(a, b.tiles.Count, rule);
            }
        }

        var write = 0;
        for (var k = 0; k < from.Count; k++)
            if (!s.removed[k]) from[write++] = from[k];
        from.RemoveRange(write, from.Count - write);
        s.End();
    }

    private static bool SharesAny(HashSet<Tile> members, Match b)
    {
        foreach (var t in b.tiles)
            if (members.Contains(t)) return true;
        return false;
    }

    private static void ApplyRule(Match a, int count, MatchTypeRule rule)
    {
        switch (rule)
        {
            case MatchTypeRule.Five when count > 4:
                a.type = MatchType.ColorBombShaped;
                break;
            case MatchTypeRule.Square when count > 4:
                a.type = MatchType.ColorBombShaped;
                break;
            case MatchTypeRule.Square when count == 4:
                a.type = MatchType.StripeShaped;
                break;
            case MatchTypeRule.Cross:
                a.type = MatchType.CrossShaped;
                break;
        }
    }

    /// <summary>Working sets of one thread's merges, kept between calls so a merge allocates little.</summary>
    private sealed class Scratch
    {
        public readonly HashSet<Tile> members = new(ReferenceEqualityComparer.Instance);
        // Piece → the absorbing entries that hold it; piece → places in the absorbed list of the entries that hold it.
        public readonly Dictionary<Tile, List<Match>> holders = new(ReferenceEqualityComparer.Instance);
        public readonly Dictionary<Tile, List<int>> waiting = new(ReferenceEqualityComparer.Instance);
        public readonly PriorityQueue<int, int> queue = new();
        public readonly List<Match> sharers = new();
        public bool[] removed = new bool[64];
        private bool[] queued = new bool[64];
        private readonly Stack<List<Match>> spareHolders = new();
        private readonly Stack<List<int>> spareWaiting = new();

        public void Begin(int count)
        {
            if (removed.Length < count)
            {
                removed = new bool[count * 2];
                queued = new bool[count * 2];
            }
            System.Array.Clear(removed, 0, count);
            System.Array.Clear(queued, 0, count);
        }

        public void Queue(int k)
        {
            if (queued[k]) return;
            queued[k] = true;
            queue.Enqueue(k, k);
        }

        public List<Match> Holders(Tile t) => Holders(t, out _);

        // One look-up: the list of the piece, made when <paramref name="fresh"/> (the piece was held by none).
        public List<Match> Holders(Tile t, out bool fresh)
        {
            ref var list = ref CollectionsMarshal.GetValueRefOrAddDefault(holders, t, out var exists);
            fresh = !exists;
            if (!exists) list = spareHolders.Count > 0 ? spareHolders.Pop() : new List<Match>(4);
            return list;
        }

        public List<int> Waiting(Tile t)
        {
            ref var list = ref CollectionsMarshal.GetValueRefOrAddDefault(waiting, t, out var exists);
            if (!exists) list = spareWaiting.Count > 0 ? spareWaiting.Pop() : new List<int>(4);
            return list;
        }

        public void End()
        {
            foreach (var list in holders.Values)
            {
                list.Clear();
                spareHolders.Push(list);
            }
            foreach (var list in waiting.Values)
            {
                list.Clear();
                spareWaiting.Push(list);
            }
            holders.Clear();
            waiting.Clear();
            sharers.Clear();
            queue.Clear();
        }
    }
}
