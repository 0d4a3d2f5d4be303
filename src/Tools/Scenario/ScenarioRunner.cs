using System.Text.Json;
using Sugarfall.Engine.Hosting;
using Sugarfall.Headless;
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

        var events = new ServiceEventRecorder();
        var game = HeadlessGame.Open(level.id > 0 ? level.id : 1, text, scenario.Seed,
            prepare: ctx =>
            {
                foreach (var (key, value) in scenario.Prefs)
                {
                    switch (value)
                    {
                        case int i: ctx.Store.SetInt(key, i); break;
                        case float f: ctx.Store.SetFloat(key, f); break;
                        default: ctx.Store.SetString(key, (string)value); break;
                    }
                }
                // The bridge answers as the scenario chose; every analytics report is kept for the snapshots.
                IServiceActivity services = scenario.Services == ServicesBackends.Sandbox
                    ? new SandboxServices { videoLoaded = scenario.VideoLoaded }
                    : NoServices.Instance;
                PlatformServices.Install(ctx, services, new ManualServicesClock(), events);
            },
            // Installed before the board sets up, so random cells of the starting board take scripted colours too.
            beforeFirstFrame: scene => scene.gameBoard.gameHelpInfo = new ScriptedColorQueue(scenario.RefillColors));
        if (!game.StartPlay()) throw new ScenarioException("play did not start: " + game.NotStartedReason);
        game.Settle();

        var snapshots = new List<Snapshot>();
        foreach (var step in scenario.Steps) RunStep(game, step, snapshots, events);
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

    private static void RunStep(HeadlessGame game, ScenarioStep step, List<Snapshot> snapshots, ServiceEventRecorder events)
    {
        var cell = step.UsesCells ? step.From.X + step.From.Y * game.Board.width : -1;
        switch (step.Kind)
        {
            case ScenarioStepKind.Swap:
                game.Swap(cell, step.To.X + step.To.Y * game.Board.width);
                break;
            case ScenarioStepKind.Tap:
                game.Tap(cell);
                break;
            case ScenarioStepKind.DoubleTap:
                game.DoubleTap(cell);
                break;
            case ScenarioStepKind.Wait:
                game.Host.Step(HeadlessHost.FramesFor(step.Seconds));
                break;
            case ScenarioStepKind.Settle:
                game.Settle();
                break;
            case ScenarioStepKind.Dump:
                snapshots.Add(SnapshotReader.Read(step.Label, game.Context.Clock.Time, game.Scene, events));
                break;
        }
    }

    /// <summary>The output of a scenario that cannot run.</summary>
    public static string ErrorJson(string message) => ToolJson.ErrorDocument(message);
}
