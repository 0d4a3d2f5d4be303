using System.Numerics;
using System.Text.Json;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Tools.Output;

namespace Sugarfall.Tools.Scenario;

/// <summary>
/// Plays a scenario on a headless host: the real "Game" scene is started as a player would see it
/// (goals dialog, then play), the steps press on cells through the pointer and step the 1/60 s clock,
/// and every "dump" step records a snapshot. The output is JSON text; the same scenario always gives
/// the same text.
/// </summary>
public static class ScenarioRunner
{
    /// <summary>Longest a "settle" step (and the wait for play to start) may take, in game seconds.</summary>
    public const float SettleLimit = 60f;

    /// <summary>How long the board must stay quiet for a "settle" step to end.</summary>
    public const float QuietTime = 0.2f;

    /// <summary>Time between the two presses of a double tap.</summary>
    public const float DoubleTapGap = 0.1f;

    /// <summary>Parses and runs scenario text: the output JSON and the exit code (0, or 2 for a bad scenario).</summary>
    public static (string Json, int ExitCode) Run(string scenarioJson, string? baseDirectory = null)
    {
        try
        {
            return (Run(ScenarioParser.Parse(scenarioJson, baseDirectory)), 0);
        }
        catch (ScenarioException e)
        {
            return (ErrorJson(e.Message), 2);
        }
    }

    /// <summary>Runs a parsed scenario; throws <see cref="ScenarioException"/> for one that cannot run.</summary>
    public static string Run(ScenarioDefinition scenario)
    {
        var (text, level) = LoadLevel(scenario);
        foreach (var step in scenario.Steps) CheckCells(step, level);

        var host = new HeadlessHost(scenario.Seed);
        var ctx = host.Context;
        GameContent.Install(ctx);
        var id = level.id > 0 ? level.id : 1;
        ctx.Resources.RegisterText(FileUtils.LevelPath(id), text);
        ctx.Settings["level"] = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (key, value) in scenario.Prefs)
        {
            switch (value)
            {
                case int i: ctx.Store.SetInt(key, i); break;
                case float f: ctx.Store.SetFloat(key, f); break;
                default: ctx.Store.SetString(key, (string)value); break;
            }
        }

        ctx.Scenes.LoadSceneNow("Game");
        var scene = SceneObject.FindFirst<GameScene>() ?? throw new ScenarioException("the game scene did not start");
        // Installed before the board sets up, so random cells of the starting board take scripted colours too.
        scene.gameBoard.gameHelpInfo = new ScriptedColorQueue(scenario.RefillColors);
        host.Step();
        if (!host.StepUntil(() => scene.gameStarted, SettleLimit))
            throw new ScenarioException("play did not start: " + (scene.gameBoard.levelLoadError ?? "the goals dialog did not close"));
        Settle(host, scene.gameBoard);

        var snapshots = new List<Snapshot>();
        foreach (var step in scenario.Steps) RunStep(host, scene, step, snapshots);
        return JsonSerializer.Serialize(new ScenarioOutput(snapshots), ToolJson.Indented.ScenarioOutput);
    }

    private static (string Text, Level Level) LoadLevel(ScenarioDefinition scenario)
    {
        string text, label;
        if (scenario.LevelText != null)
        {
            text = scenario.LevelText;
            label = "level";
        }
        else
        {
            var file = scenario.LevelFile!;
            try { text = File.ReadAllText(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                throw new ScenarioException($"{file}: cannot be read: {e.Message}");
            }
            label = file;
        }
        var loaded = LevelReader.Read(text, label);
        if (!loaded.Ok) throw new ScenarioException(loaded.Error);
        return (text, loaded.Level);
    }

    private static void CheckCells(ScenarioStep step, Level level)
    {
        if (!step.UsesCells) return;
        Check(step.From);
        if (step.Kind == ScenarioStepKind.Swap) Check(step.To);

        void Check((int X, int Y) c)
        {
            if (c.X < 0 || c.X >= level.width || c.Y < 0 || c.Y >= level.height)
                throw new ScenarioException($"step {step.Index} ({step.Kind}): cell [{c.X}, {c.Y}] is outside the {level.width}×{level.height} board");
        }
    }

    private static void RunStep(HeadlessHost host, GameScene scene, ScenarioStep step, List<Snapshot> snapshots)
    {
        var board = scene.gameBoard;
        switch (step.Kind)
        {
            case ScenarioStepKind.Swap:
                host.PointerDown(Screen(board, step.From));
                host.Step();
                host.PointerMove(Screen(board, step.To));
                host.Step();
                host.PointerUp();
                host.Step();
                break;
            case ScenarioStepKind.Tap:
                Tap(host, board, step.From);
                break;
            case ScenarioStepKind.DoubleTap:
                Tap(host, board, step.From);
                // The second press comes the gap after the first; the first tap took two frames.
                host.Step(Math.Max(0, Frames(DoubleTapGap) - 2));
                Tap(host, board, step.From);
                break;
            case ScenarioStepKind.Wait:
                host.Step(Frames(step.Seconds));
                break;
            case ScenarioStepKind.Settle:
                Settle(host, board);
                break;
            case ScenarioStepKind.Dump:
                snapshots.Add(SnapshotReader.Read(step.Label, host.Context.Clock.Time, scene));
                break;
        }
    }

    private static void Tap(HeadlessHost host, GameBoard board, (int X, int Y) cell)
    {
        host.PointerDown(Screen(board, cell));
        host.Step();
        host.PointerUp();
        host.Step();
    }

    // Whole frames covering the time (a hair of rounding does not add a frame).
    private static int Frames(float seconds) => (int)Math.Ceiling(seconds / HeadlessHost.FrameTime - 1e-3);

    private static Vector2 Screen(GameBoard board, (int X, int Y) cell)
        => Camera.Main!.WorldToScreen(board.tilePositions[cell.X + cell.Y * board.width]);

    /// <summary>Steps until the board has been quiet for <see cref="QuietTime"/>, or <see cref="SettleLimit"/> has passed.</summary>
    public static void Settle(HeadlessHost host, GameBoard board)
    {
        var clock = host.Context.Clock;
        var end = clock.UnscaledTime + SettleLimit;
        var quietFor = 0;
        var quietFrames = Frames(QuietTime);
        while (quietFor < quietFrames && clock.UnscaledTime < end)
        {
            host.Step();
            quietFor = IsQuiet(board) ? quietFor + 1 : 0;
        }
    }

    /// <summary>Input unlocked and nothing moving, exploding, being created or flying.</summary>
    public static bool IsQuiet(GameBoard board)
        => !board.inputLocked && !board.currentlySwapping && !board.HasTileMoving()
           && board.specialCandyExploding <= 0 && board.creatingSpecailCandy == 0 && !board.explodingAllTiles
           && board.waitingForExplodeTiles.Count == 0 && board.waitingForNeighbourExplodeTiles.Count == 0
           && board.flyingItems <= 0;

    /// <summary>The output of a scenario that cannot run.</summary>
    public static string ErrorJson(string message) => ToolJson.ErrorDocument(message);
}
