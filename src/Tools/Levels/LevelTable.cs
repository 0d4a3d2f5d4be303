/*
 * Turns the bot's runs into a markdown table and splices it into an existing page. Markdown builds
 * the text, judging each run's win rate against the band for its level id and wording the goals
 * through the private helpers. Into then takes that text and puts it between the two markers. Both
 * steps work on strings alone, so reading and saving the page is left to the caller.
 */
using System.Globalization;
using System.Text;

namespace Sugarfall.Tools.Levels;

/// <summary>
/// The results table of the levels page: one row a level, written between two marker lines of the page
/// so the prose around it stays as it is.
/// </summary>
public static class LevelTable
{
    /// <summary>
    /// Into finds the old table by exact ordinal match, so changing either marker makes it append a
    /// second block to pages written with the former text.
    /// </summary>
    public const string Start = "<!-- levels report: start -->";
    public const string End = "<!-- levels report: end -->";

    /// <summary>The table's markdown, with a line on how it was made.</summary>
    public static string Markdown(IReadOnlyList<LevelRun> runs, int games, int seed)
    {
        var s = new StringBuilder();
        var inBand = runs.Count(r => DifficultyBand.For(r.Id).Contains(r.Summary.WinRate));
        // Game g plays on seed + g, so 200 games from seed 1 are reported as seeds 1 … 200.
        s.Append(CultureInfo.InvariantCulture, $"Bot, {games} games a level on seeds {seed} … {seed + games - 1}: {inBand} of {runs.Count} levels in their band.\n\n");
        s.Append("| Level | Size | Goals | Moves | Stars (1/2/3) | Band | Win rate | Median moves left on wins | Median stars |\n");
        s.Append("|---|---|---|---|---|---|---|---|---|\n");
        foreach (var r in runs)
        {
            var band = DifficultyBand.For(r.Id);
            // Summary is recomputed from the games on each access, so one copy serves the whole
            // row.
            var sum = r.Summary;
            // The unrounded rate is tested, while the row prints whole percents.
            var mark = band.Contains(sum.WinRate) ? "" : " (out)";
            s.Append(CultureInfo.InvariantCulture,
                $"| {r.Id} | {r.Level.width}x{r.Level.height} | {Goals(r.Level)} | {r.Level.limit} | {r.Level.score1} / {r.Level.score2} / {r.Level.score3} | {band.Kind} {band.Low * 100:F0}–{band.High * 100:F0}% | {sum.WinRate * 100:F0}%{mark} | {sum.MedianMovesLeftOnWins:0.#} | {sum.MedianStars:0.#} |\n");
        }
        return s.ToString();
    }

    /// <summary>The page with its table replaced (or added at the end, with its markers).</summary>
    public static string Into(string page, string table)
    {
        var a = page.IndexOf(Start, StringComparison.Ordinal);
        var b = page.IndexOf(End, StringComparison.Ordinal);
        var block = Start + "\n\n" + table + "\n" + End;
        // The block carries its own markers, so the cut runs from the old start marker to just
        // past the old end marker; repeating the call doesn't pile them up.
        if (a >= 0 && b > a) return page[..a] + block + page[(b + End.Length)..];
        return page.TrimEnd() + "\n\n" + block + "\n";
    }

    private static string Goals(Level level)
        => string.Join(", ", level.goals.Select(g => g switch
        {
            CollectCandyGoal c => $"{c.amount} {c.candyType.ToString().ToLowerInvariant()}",
            CollectSodaGoal d => d.sodaType == SodaType.None ? $"{d.amount} sodas" : $"{d.amount} {d.sodaType.ToString().Replace("Soda", "", StringComparison.Ordinal).ToLowerInvariant()} sodas",
            CollectElementGoal e => $"{e.amount} {ElementName(e.elementType)}",
            CollectSpecialBlockGoal b => $"{b.amount} {BlockName(b.specialBlockType)}",
            CollectCollectableGoal => $"{((CollectCollectableGoal)g).amount} raccoons",
            CollectBackgroundCollectableGoal p => p.amount == 1 ? "picture" : $"{p.amount} pictures",
            DestroyAllExpandJellyGoal => "all spreading jelly",
            _ => g.ToString(),
        }));

    /// <summary>
    /// Element types without an arm here are printed as ice flowers, so a new one needs its own.
    /// </summary>
    private static string ElementName(ElementType e) => e switch
    {
        ElementType.PadJelly1 or ElementType.PadJelly2 => "jelly",
        ElementType.CoverRope1 or ElementType.CoverRope2 => "ropes",
        _ => "ice flowers",
    };

    private static string BlockName(SpecialBlockType b) => b switch
    {
        SpecialBlockType.CreamCake => "cakes",
        SpecialBlockType.HoneyPots => "honey",
        SpecialBlockType.Penguin => "penguins",
        _ => "spreading jelly",
    };
}
