using System.Globalization;
using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Hosting;
using Sugarfall.Headless;
using Sugarfall.Tools.Output;

namespace Sugarfall.Tools.Scenario;

/// <summary>
/// One running scenario: the game started the way the program starts it (content, services, the
/// player's store, the game manager with its first-run defaults, then the scene), and each step
/// played on it. Whatever a snapshot reports is gathered here: analytics reports, toasts, refused presses.
/// </summary>
public sealed class ScenarioSession
{
    private readonly ScenarioDefinition scenario;
    private readonly ServiceEventRecorder events = new();
    private readonly List<string> toasts = [];
    private readonly List<SnapshotRefusal> refused = [];
    private ScenarioWallClock wall = null!;

    private ScenarioSession(ScenarioDefinition scenario) => this.scenario = scenario;

    /// <summary>The host the game runs on.</summary>
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>Starts <paramref name="scenario"/>'s scene, ready for its first step.</summary>
    public static ScenarioSession Start(ScenarioDefinition scenario)
    {
        var session = new ScenarioSession(scenario);
        if (scenario.Scene == GameScene.SceneName) session.StartGame();
        else session.StartScene();
        return session;
    }

    /// <summary>The snapshots of the dump steps, in order.</summary>
    public List<Snapshot> Snapshots { get; } = [];

    // The game scene as a player sees it: the goals dialog opens and closes, then the first refill settles.
    private void StartGame()
    {
        var (text, id) = ScenarioLevels.Load(scenario);
        var game = HeadlessGame.Open(id, text, scenario.Seed, prepare: Prepare,
            // Installed before the board sets up, so random cells of the starting board take scripted colours too.
            beforeFirstFrame: scene => scene.gameBoard.gameHelpInfo = new ScriptedColorQueue(scenario.RefillColors));
        Host = game.Host;
        if (!game.StartPlay()) throw new ScenarioException("play did not start: " + game.NotStartedReason);
        game.Settle();
    }

    private void StartScene()
    {
        Host = new HeadlessHost(scenario.Seed);
        var ctx = Host.Context;
        GameContent.Install(ctx);
        if (scenario.LevelId is int id) ctx.Settings[GameSettingKeys.Level] = id.ToString(CultureInfo.InvariantCulture);
        Prepare(ctx);
        if (!ctx.Scenes.Has(scenario.Scene))
            throw new ScenarioException($"no scene \"{scenario.Scene}\"{ComponentPaths.Near(scenario.Scene, ctx.Scenes.SceneNames)}");
        ctx.Scenes.LoadSceneNow(scenario.Scene);
        Host.Step();
    }

    // Before the scene: the clock, the toast log, the services, the player's store, then the manager.
    private void Prepare(GameContext ctx)
    {
        wall = new ScenarioWallClock(scenario.Now, ctx.Clock);
        ctx.WallClock = wall;
        ToastMessageUtils.ShownLog = toasts;
        // The bridge answers as the scenario chose; every analytics report is kept for the snapshots.
        IServiceActivity services = scenario.Services == ServicesBackends.Sandbox
            ? new SandboxServices { videoLoaded = scenario.VideoLoaded }
            : NoServices.Instance;
        PlatformServices.Install(ctx, services, new ManualServicesClock(), events);
        ScenarioStore.Write(ctx, scenario);
        var manager = GameManager.EnsureInstance();
        if (scenario.Debug && manager != null) manager.isDebugMode = true;
    }

    /// <summary>Plays one step.</summary>
    public void Run(ScenarioStep step)
    {
        var where = $"step {step.Index} ({step.Kind})";
        switch (step.Kind)
        {
            case ScenarioStepKind.Swap:
            {
                var game = Board(where);
                Host.Drag(Cell(game, step.From, where), Cell(game, step.To, where));
                break;
            }
            case ScenarioStepKind.Tap:
                Host.Tap(Cell(Board(where), step.From, where));
                break;
            case ScenarioStepKind.DoubleTap:
                Host.DoubleTap(Cell(Board(where), step.From, where), HeadlessGame.DoubleTapGap);
                break;
            case ScenarioStepKind.Wait:
                Host.Step(HeadlessHost.FramesFor(step.Seconds));
                break;
            case ScenarioStepKind.Clock:
                wall.Advance(step.Seconds);
                break;
            case ScenarioStepKind.Settle:
                if (ScenarioScenes.Game() is { gameBoard: { } board }) HeadlessGame.Settle(Host, board);
                else ScenarioSettle.Shell(Host);
                break;
            case ScenarioStepKind.Press:
                Press(step, where);
                break;
            case ScenarioStepKind.Call:
                Call(step, where);
                break;
            case ScenarioStepKind.OpenDialog:
                ScenarioDialogs.Open(step, where);
                break;
            case ScenarioStepKind.Key:
                Host.Back();
                Host.Step();
                break;
            case ScenarioStepKind.Dump:
                Snapshots.Add(SnapshotReader.Read(step, Host.Context.Clock.Time, events, toasts, refused));
                break;
        }
    }

    private static GameBoard Board(string where)
        => ScenarioScenes.Game()?.gameBoard ?? throw new ScenarioException($"{where}: cells are pressed in the \"Game\" scene, and the scene is \"{ScenarioScenes.Name}\"");

    private static Vector2 Cell(GameBoard board, (int X, int Y) c, string where)
    {
        if (c.X < 0 || c.X >= board.width || c.Y < 0 || c.Y >= board.height)
            throw new ScenarioException($"{where}: cell [{c.X}, {c.Y}] is outside the {board.width}×{board.height} board");
        return HeadlessGame.ScreenOf(board, c.X + c.Y * board.width);
    }

    private void Call(ScenarioStep step, string where)
    {
        var dot = step.Target.LastIndexOf('.');
        var type = ComponentPaths.ComponentType(step.Target[..dot], where);
        var (method, args) = ScenarioCalls.Bind(type, step.Target[(dot + 1)..], step.Args, where);
        var target = ComponentPaths.Find(type)
            ?? throw new ScenarioException($"{where}: no {type.Name} is open or in the scene \"{ScenarioScenes.Name}\" (dialogs: {Listed(ScenarioScenes.Dialogs())})");
        ScenarioCalls.Invoke(method, target, args, where);
    }

    // A real press through the interface, at the object's centre; one a player could not make is recorded as refused.
    private void Press(ScenarioStep step, string where)
    {
        var (point, reason) = ScenarioPresses.Aim(step.Target, where);
        if (reason != null)
        {
            refused.Add(new SnapshotRefusal(step.Index, step.Target, reason));
            Host.Step(2); // the frames the press would have taken
            return;
        }
        Host.Tap(point);
    }

    private static string Listed(List<string> names) => names.Count == 0 ? "none" : string.Join(", ", names);
}
