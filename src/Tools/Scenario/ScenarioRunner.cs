using System.Text.Json;
using Sugarfall.Tools.Output;

namespace Sugarfall.Tools.Scenario;

/// <summary>
/// Plays a scenario on a headless host: its scene is started as the program starts it and a player
/// sees it (in the game scene the goals dialog opens and closes and play starts), the steps press
/// through the pointer, call the game, move the wall clock and step the 1/60 s clock, and every
/// "dump" step records a snapshot. The output is JSON text; the same scenario always gives the same text.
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
        if (scenario.Scene == GameScene.SceneName && (scenario.LevelText != null || scenario.LevelFile != null))
        {
            // Cells are checked against the level before anything runs.
            var level = LevelReader.Read(ScenarioLevels.Load(scenario).Text, "level").Level;
            foreach (var step in scenario.Steps) CheckCells(step, level);
        }
        foreach (var step in scenario.Steps) CheckNames(step);

        var session = ScenarioSession.Start(scenario);
        foreach (var step in scenario.Steps) session.Run(step);
        return JsonSerializer.Serialize(new ScenarioOutput(session.Snapshots), ToolJson.Indented.ScenarioOutput);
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

    // Components, fields, methods and keys are checked by name before the game starts.
    private static void CheckNames(ScenarioStep step)
    {
        var where = $"step {step.Index} ({step.Kind})";
        switch (step.Kind)
        {
            case ScenarioStepKind.Dump:
                foreach (var path in step.Fields) ComponentPaths.Check(path, where);
                break;
            case ScenarioStepKind.Press when !step.Target.StartsWith(ScenarioPresses.ObjectPrefix, StringComparison.Ordinal):
                ComponentPaths.Check(step.Target, where);
                break;
            case ScenarioStepKind.Call:
                var dot = step.Target.LastIndexOf('.');
                ScenarioCalls.Bind(ComponentPaths.ComponentType(step.Target[..dot], where), step.Target[(dot + 1)..], step.Args, where);
                break;
            case ScenarioStepKind.OpenDialog when step.Method != null:
                ScenarioCalls.Bind(ComponentPaths.ComponentType(step.Target, where), step.Method, step.Args, where);
                break;
            case ScenarioStepKind.Key when step.Target != BackKey:
                throw new ScenarioException($"{where}: no key \"{step.Target}\" (keys: {BackKey}, the back key)");
        }
    }

    /// <summary>The one key a scenario presses: the back key.</summary>
    public const string BackKey = "Escape";

    /// <summary>The output of a scenario that cannot run.</summary>
    public static string ErrorJson(string message) => ToolJson.ErrorDocument(message);
}
