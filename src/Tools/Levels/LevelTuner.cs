using System.Text.Json.Nodes;

namespace Sugarfall.Tools.Levels;

/// <summary>One step of a tuning: the knobs tried and the win rate they gave.</summary>
public sealed record TuneStep(int Moves, double OrderScale, double WinRate);

/// <summary>What tuning made of a level: its new text, the steps, the last run and whether it sits in its band.</summary>
public sealed record TuneOutcome(string Text, List<TuneStep> Steps, LevelRun Run, bool InBand);

/// <summary>
/// Moves a level into its difficulty band with the bot. The knob is the size of the candy orders when
/// the level has any (scaled together, the move budget stepping when the scale runs
/// out), else the move budget; the budget stays within what a player expects. A search brackets the
/// band's target and halves the bracket. The last step's games set
/// the star thresholds. Blockers, layers and the board are never changed: they are the level's design.
/// </summary>
public static class LevelTuner
{
    /// <summary>Tunes the level text; <paramref name="games"/> games a step on seeds from <paramref name="seed"/>.</summary>
    public static TuneOutcome Tune(string text, int games, int seed, int cores, int maxSteps = 10)
    {
        var tree = LevelText.Parse(text);
        var id = LevelText.Int(tree, "id");
        var band = DifficultyBand.For(id);
        var budget = MoveBudget.For(id);
        var orders = Orders(tree);
        var baseAmounts = orders.Select(o => LevelText.Int(o, "amount", 1)).ToArray();
        var moves = budget.Clamp(LevelText.Int(tree, "limit", budget.Min));
        double scale = 1.0;
        // Bracket: the easiest knob known to be too hard, and the hardest known to be too easy.
        double? tooHard = null, tooEasy = null;
        var steps = new List<TuneStep>();
        LevelRun? run = null;
        string current = text;
        for (var step = 0; step < maxSteps; step++)
        {
            Apply(tree, orders, baseAmounts, scale, moves);
            current = LevelText.Format(tree);
            run = Rate(current, games, seed, cores);
            var rate = run.Summary.WinRate;
            steps.Add(new TuneStep(moves, scale, rate));
            if (Near(band, rate, games)) break;
            var easier = rate < band.Target;
            if (orders.Count > 0)
            {
                // Larger orders are harder: search the scale. At either end of its range the budget moves
                // by three (within what a player expects) and the search starts again from there.
                var atEnd = easier ? scale <= MinScale + 1e-9 : scale >= MaxScale - 1e-9;
                if (atEnd)
                {
                    var nextMoves = budget.Clamp(moves + (easier ? 3 : -3));
                    if (nextMoves == moves) break;
                    moves = nextMoves;
                    tooHard = tooEasy = null;
                    scale = easier ? 0.5 : 2.0;
                    continue;
                }
                if (easier) tooHard = Math.Min(tooHard ?? double.MaxValue, scale);
                else tooEasy = Math.Max(tooEasy ?? 0, scale);
                var next = tooHard != null && tooEasy != null ? (tooHard.Value + tooEasy.Value) / 2
                    : easier ? scale * Step(band, rate, 1.2) : scale / Step(band, rate, 1.2);
                if (Math.Abs(next - scale) < 0.02) break;
                scale = Math.Clamp(next, MinScale, MaxScale);
            }
            else
            {
                var next = easier ? moves + Math.Max(1, (int)Math.Round(Math.Abs(rate - band.Target) * 10)) : moves - Math.Max(1, (int)Math.Round(Math.Abs(rate - band.Target) * 10));
                if (easier) tooHard = Math.Max(tooHard ?? 0, moves);
                else tooEasy = Math.Min(tooEasy ?? double.MaxValue, moves);
                if (tooHard != null && tooEasy != null) next = (int)Math.Round((tooHard.Value + tooEasy.Value) / 2);
                next = budget.Clamp(next);
                if (next == moves || (tooHard != null && next <= tooHard) || (tooEasy != null && next >= tooEasy)) break;
                moves = next;
            }
        }
        var stars = StarScores.From(run!.WinScores);
        if (stars is { } s)
        {
            tree["score1"] = s.One;
            tree["score2"] = s.Two;
            tree["score3"] = s.Three;
            current = LevelText.Format(tree);
        }
        return new TuneOutcome(current, steps, run, band.Contains(run.Summary.WinRate));
    }

    private const double MinScale = 0.2, MaxScale = 5.0;

    /// <summary>Only sets the star scores, from one run of <paramref name="games"/> games; the rest of the level stays.</summary>
    public static TuneOutcome Stars(string text, int games, int seed, int cores)
    {
        var tree = LevelText.Parse(text);
        var id = LevelText.Int(tree, "id");
        var run = Rate(text, games, seed, cores);
        var current = text;
        if (StarScores.From(run.WinScores) is { } s)
        {
            tree["score1"] = s.One;
            tree["score2"] = s.Two;
            tree["score3"] = s.Three;
            current = LevelText.Format(tree);
        }
        var step = new TuneStep(LevelText.Int(tree, "limit"), 1.0, run.Summary.WinRate);
        return new TuneOutcome(current, [step], run, DifficultyBand.For(id).Contains(run.Summary.WinRate));
    }

    // Within the band, with a margin for the noise of a step's games: one and a half standard errors of
    // a rate near the target, five points at least (an easy level may be as easy as it likes).
    private static bool Near(DifficultyBand band, double rate, int games)
    {
        var margin = Math.Max(0.05, 1.5 * Math.Sqrt(band.Target * (1 - band.Target) / Math.Max(1, games)));
        return rate >= band.Low + margin && (band.High >= 1.0 || rate <= band.High - margin);
    }

    // How far to move the scale before the target is bracketed: further the further off the rate is.
    private static double Step(DifficultyBand band, double rate, double strength)
        => 1.0 / (1.0 + strength * Math.Min(0.8, Math.Abs(rate - band.Target)) * 1.5);

    /// <summary>Plays <paramref name="games"/> games of a level text.</summary>
    public static LevelRun Rate(string text, int games, int seed, int cores)
    {
        var loaded = LevelReader.Read(text, "level");
        if (!loaded.Ok) throw new InvalidDataException(loaded.Error);
        return LevelRating.Play([(text, loaded.Level)], games, seed, cores)[0];
    }

    private static List<JsonObject> Orders(JsonObject tree)
    {
        var list = new List<JsonObject>();
        if (tree["goals"] is not JsonArray goals) return list;
        foreach (var g in goals)
        {
            if (g is not JsonObject o) continue;
            var type = (string?)o["$type"];
            // Sodas do not come with the refill, so only candy orders can grow.
            if (type == "CollectCandyGoal") list.Add(o);
        }
        return list;
    }

    private static void Apply(JsonObject tree, List<JsonObject> orders, int[] baseAmounts, double scale, int moves)
    {
        tree["limit"] = moves;
        for (var i = 0; i < orders.Count; i++) orders[i]["amount"] = Math.Max(3, (int)Math.Round(baseAmounts[i] * scale));
    }
}
