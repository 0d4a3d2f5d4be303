/// <summary>
/// The merge written the plain way, restarting its scans after every merge: slow on large boards, but
/// easy to read against the rules. The board's own combiner must give exactly the same lists.
/// </summary>
internal static class ReferenceMatchCombiner
{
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
    /// Folds overlapping entries of one list into the earlier one. The pass bound stays the starting
    /// size and the inner walk steps past the entry that slid into a removed slot, as the merge has always done.
    /// </summary>
    public static void SelfMerge(List<Match> list)
    {
        var n = list.Count;
        var i = 0;
        while (i < n)
        {
            var changed = false;
            for (var j = 1; j < n; j++)
            {
                if (i >= list.Count || j >= list.Count) continue;
                var a = list[i];
                var b = list[j];
                if (a == b || !b.SharesPieceWith(a)) continue;
                a.Absorb(b);
                list.RemoveAt(j);
                changed = true;
            }
            i = changed ? 0 : i + 1;
        }
    }

    /// <summary>
    /// Every entry of <paramref name="from"/> that overlaps entries of <paramref name="into"/> is absorbed by
    /// each of them (applying the type rule) and leaves its list; the walk restarts after every absorption.
    /// </summary>
    public static void Absorb(List<Match> from, List<Match> into, MatchTypeRule rule)
    {
        var m = from.Count;
        var k = 0;
        while (k < m)
        {
            var absorbed = false;
            if (k < from.Count)
            {
                var b = from[k];
                foreach (var a in into)
                {
                    if (!a.SharesPieceWith(b)) continue;
                    a.Absorb(b);
                    ApplyRule(a, b.tiles.Count, rule);
                    absorbed = true;
                }
                if (absorbed) from.Remove(b);
            }
            k = absorbed ? 0 : k + 1;
        }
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
}
