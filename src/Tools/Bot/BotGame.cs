using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Headless;

namespace Sugarfall.Tools.Bot;

/// <summary>
/// Plays one whole attempt of a level on a headless host as a player would: the goals dialog closes,
/// then after each settle the best-scored move is pressed through the pointer (ties go to the bot's
/// seeded random source), until the level is won or the moves run out; the extra-moves offer is then
/// declined. The same level and seed always give the same result.
/// </summary>
public static class BotGame
{
    /// <summary>Longest an attempt may last in game seconds before it is called lost.</summary>
    public const float AttemptLimit = 1800f;

    /// <summary>
    /// Plays the level text (already known to load) with the seed; with <paramref name="check"/>, the board's
    /// invariants are checked after every settle and the first broken one ends the attempt; <paramref name="log"/>
    /// receives the game's log lines, each after the seed in brackets.
    /// </summary>
    public static BotResult Play(string levelText, Level level, int seed, bool check = false, Action<string>? log = null)
    {
        return PlayOut(Start(levelText, level, seed, log), level, seed, check);
    }

    /// <summary>
    /// A headless host running the level's "Game" scene with the seed, once the goals dialog has closed
    /// and play has started (the first refill may still be falling).
    /// </summary>
    public static HeadlessGame Start(string levelText, Level level, int seed, Action<string>? log = null)
    {
        var id = level.id > 0 ? level.id : 1;
        // A player who has been past the level before: its one-time lesson does not run.
        var game = HeadlessGame.Open(id, levelText, seed,
            install: ctx =>
            {
                if (log != null) ctx.Log.Sink = line => log($"[{seed}] {line}");
                GameContent.Install(ctx);
            },
            prepare: ctx =>
            {
                // Nothing draws the bot's games: the engine may skip what only a picture shows.
                ctx.Undrawn = true;
                GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, id + 1);
            });
        // The goals dialog closes by itself, as a player would wait for it.
        if (!game.StartPlay())
            throw new InvalidOperationException("play did not start: " + (game.Board?.levelLoadError ?? FirstError(game.Context) ?? game.NotStartedReason));
        return game;
    }

    // The first failure the game logged, without its stack: what kept play from starting.
    private static string? FirstError(Sugarfall.Engine.Core.GameContext ctx)
    {
        foreach (var line in ctx.Log.Lines)
            if (line.StartsWith("error in ", StringComparison.Ordinal)) return line.Split('\n')[0];
        return null;
    }

    /// <summary>Plays the started attempt to its end and reads the result (see <see cref="Play"/> for <paramref name="check"/>).</summary>
    public static BotResult PlayOut(HeadlessGame game, Level level, int seed, bool check = false)
    {
        var host = game.Host;
        var scene = game.Scene;
        var ctx = host.Context;
        var board = scene.gameBoard;
        var ties = new Random(seed);
        var moves = 0;
        var clock = ctx.Clock;
        while (true)
        {
            game.Settle();
            if (check && board.IsSettled() && BoardInvariants.Check(board) is { } broken)
                return new BotResult(seed, false, moves, board.currentLimit, board.gameState.score, 0, GoalsLeft(board.level ?? level, board.gameState),
                    broken, moves);
            if (scene.gameFinished || clock.UnscaledTime > AttemptLimit) break;
            if (scene.currentDialogs.Count > 0 || !board.IsSettled())
            {
                host.Step(6);
                continue;
            }
            var best = Choose(new MoveScorer(board, GoalNeeds.Of(board)).Moves(), ties);
            if (best == null)
            {
                // No move: the board reshuffles itself after a moment.
                host.Step(30);
                continue;
            }
            var before = board.currentLimit;
            game.Swap(best.Value.From, best.Value.To);
            if (board.currentLimit != before) moves++;
        }

        var played = board.level ?? level;
        var won = scene.gameFinished && GoalCompletion.AllComplete(played.goals, board.gameState);
        var movesLeft = board.currentLimit;
        var goalsLeft = GoalsLeft(played, board.gameState);
        if (won)
        {
            // The end bonus spends the moves left; the win dialog shows the final score.
            host.StepUntil(() => OpenDialog<WinGameDialog>(scene) != null, 300f);
        }
        else if (scene.gameFinished)
        {
            host.StepUntil(() => OpenDialog<NoMovesDialog>(scene) != null, HeadlessGame.SettleLimit);
            OpenDialog<NoMovesDialog>(scene)?.OnExitButtonPressed();
            host.Step(2);
        }
        var score = board.gameState.score;
        var stars = won ? GameScene.StarsFor(score, level) : 0;
        return new BotResult(seed, won, Math.Max(moves, level.limit - movesLeft), movesLeft, score, stars, goalsLeft);
    }

    /// <summary>The best move, ties (within a hair) drawn at random; null for none.</summary>
    public static BotMove? Choose(List<BotMove> moves, Random ties)
    {
        if (moves.Count == 0) return null;
        var top = double.MinValue;
        foreach (var m in moves) top = Math.Max(top, m.Score);
        var best = new List<BotMove>();
        foreach (var m in moves)
            if (m.Score >= top - 1e-6) best.Add(m);
        return best[ties.Next(best.Count)];
    }

    // The scene's open dialog of a kind, looked up only among the dialogs it has open: the end bonus lasts
    // hundreds of frames, and a walk of the whole scene on each of them cost more than the game itself.
    private static T? OpenDialog<T>(GameScene scene) where T : class
    {
        if (scene.currentDialogs.Count == 0) return null;
        foreach (var dialog in scene.currentDialogs)
        {
            if (!dialog.Exists() || !dialog.ActiveInHierarchy) continue;
            var found = dialog.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    private static List<int> GoalsLeft(Level level, GameState state)
    {
        var left = new List<int>();
        foreach (var goal in level.goals)
        {
            if (goal == null) continue;
            var amount = goal.GetAmount();
            left.Add(amount > 0 ? Math.Max(0, amount - goal.GetShownCount(state)) : goal.IsComplete(state) ? 0 : 1);
        }
        return left;
    }
}
