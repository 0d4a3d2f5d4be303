using Brackwen.Utils;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Tools.Scenario;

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
        var (host, scene) = Start(levelText, level, seed, log);
        return PlayOut(host, scene, level, seed, check);
    }

    /// <summary>
    /// A headless host running the level's "Game" scene with the seed, once the goals dialog has closed
    /// and play has started (the first refill may still be falling).
    /// </summary>
    public static (HeadlessHost Host, GameScene Scene) Start(string levelText, Level level, int seed, Action<string>? log = null)
    {
        var host = new HeadlessHost(seed);
        var ctx = host.Context;
        if (log != null) ctx.Log.Sink = line => log($"[{seed}] {line}");
        GameContent.Install(ctx);
        var id = level.id > 0 ? level.id : 1;
        ctx.Resources.RegisterText(FileUtils.LevelPath(id), levelText);
        ctx.Settings["level"] = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A player who has been past the level before: its one-time lesson does not run.
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, id + 1);
        ctx.Scenes.LoadSceneNow("Game");
        var scene = SceneObject.FindFirst<GameScene>() ?? throw new InvalidOperationException("the game scene did not start");
        host.Step();
        // The goals dialog closes by itself, as a player would wait for it.
        if (!host.StepUntil(() => scene.gameStarted, ScenarioRunner.SettleLimit))
            throw new InvalidOperationException("play did not start: " + (scene.gameBoard?.levelLoadError ?? FirstError(ctx) ?? "the goals dialog did not close"));
        return (host, scene);
    }

    // The first failure the game logged, without its stack: what kept play from starting.
    private static string? FirstError(Sugarfall.Engine.Core.GameContext ctx)
    {
        foreach (var line in ctx.Log.Lines)
            if (line.StartsWith("error in ", StringComparison.Ordinal)) return line.Split('\n')[0];
        return null;
    }

    /// <summary>Plays the started attempt to its end and reads the result (see <see cref="Play"/> for <paramref name="check"/>).</summary>
    public static BotResult PlayOut(HeadlessHost host, GameScene scene, Level level, int seed, bool check = false)
    {
        var ctx = host.Context;
        var board = scene.gameBoard;
        var ties = new Random(seed);
        var moves = 0;
        var clock = ctx.Clock;
        while (true)
        {
            ScenarioRunner.Settle(host, board);
            if (check && ScenarioRunner.IsQuiet(board) && BoardInvariants.Check(board) is { } broken)
                return new BotResult(seed, false, moves, board.currentLimit, board.gameState.score, 0, GoalsLeft(board.level ?? level, board.gameState),
                    broken, moves);
            if (scene.gameFinished || clock.UnscaledTime > AttemptLimit) break;
            if (scene.currentDialogs.Count > 0 || !ScenarioRunner.IsQuiet(board))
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
            Press(host, board, best.Value.From, best.Value.To);
            if (board.currentLimit != before) moves++;
        }

        var played = board.level ?? level;
        var won = scene.gameFinished && GoalCompletion.AllComplete(played.goals, board.gameState);
        var movesLeft = board.currentLimit;
        var goalsLeft = GoalsLeft(played, board.gameState);
        if (won)
        {
            // The end bonus spends the moves left; the win dialog shows the final score.
            host.StepUntil(() => SceneObject.FindFirst<WinGameDialog>() != null, 300f);
        }
        else if (scene.gameFinished)
        {
            host.StepUntil(() => SceneObject.FindFirst<NoMovesDialog>() != null, ScenarioRunner.SettleLimit);
            SceneObject.FindFirst<NoMovesDialog>()?.OnExitButtonPressed();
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

    // Presses the first cell, drags to the second on the next frame and lets go on the one after.
    private static void Press(HeadlessHost host, GameBoard board, int from, int to)
    {
        host.PointerDown(Screen(board, from));
        host.Step();
        host.PointerMove(Screen(board, to));
        host.Step();
        host.PointerUp();
        host.Step();
    }

    private static System.Numerics.Vector2 Screen(GameBoard board, int idx)
        => Camera.Main!.WorldToScreen(board.tilePositions[idx]);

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
