using System.Globalization;
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Input;
using Sugarfall.Engine.Objects;

/// <summary>
/// Records the attempt being played into a replay file: from the scene's first frame, every input the host
/// gives and every frame's length; the file is rewritten whole after each move, when the attempt ends and
/// when the scene closes, so a crash leaves the replay up to the last move. The file text is made on the
/// frame (it is small) and written on the thread pool.
/// </summary>
public sealed class ReplayRecorder : Component, IInputListener
{
    /// <summary>The setting naming the directory replays are recorded into; none are recorded without it.</summary>
    public const string DirectorySetting = "replay_dir";
    /// <summary>The setting naming a replay file being played back: its attempt is not recorded again.</summary>
    public const string PlayingSetting = "replay_playing";
    /// <summary>How many replays are kept; the oldest go first.</summary>
    public const int Kept = 50;

    private readonly Replay replay = new();
    private readonly List<string> early = [];
    private GameScene scene;
    private string path;
    private long firstFrame = -1;
    private int lastMoves = int.MinValue;
    private bool lastFinished;

    /// <summary>The file being written.</summary>
    public string FilePath => path;

    /// <summary>What has been recorded so far.</summary>
    public Replay Replay => replay;

    /// <summary>
    /// The attempt's start, as the game scene is built: the random source gets the attempt's own seed (the
    /// replay's, when one is played back; else one drawn from the game's source), and, when replays are
    /// recorded, a recorder joins the scene. Returns the seed.
    /// </summary>
    public static int BeginAttempt(GameContext ctx, int level)
    {
        ctx.Settings.TryGetValue(PlayingSetting + "_seed", out var played);
        var seed = played != null ? int.Parse(played, CultureInfo.InvariantCulture) : ctx.Random.Range(0, int.MaxValue);
        ctx.Random.Reseed(seed);
        if (played != null || !ctx.Settings.TryGetValue(DirectorySetting, out var dir) || string.IsNullOrEmpty(dir)) return seed;

        var recorder = new SceneObject("ReplayRecorder").AddComponent<ReplayRecorder>();
        var r = recorder.replay;
        r.Level = level;
        r.Seed = seed;
        r.LevelText = ctx.Resources.LoadText(FileUtils.LevelPath(level))?.Text ?? "";
        foreach (var (key, value) in ctx.Store.Entries())
            r.Store[key] = value switch
            {
                int i => "i:" + i.ToString(CultureInfo.InvariantCulture),
                float f => "f:" + f.ToString("R", CultureInfo.InvariantCulture),
                _ => "s:" + value,
            };
        recorder.path = Path.Combine(dir, DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-level" + level.ToString(CultureInfo.InvariantCulture) + ".replay");
        // When the scene is built inside a frame, that frame's inputs are already out: they are its first.
        var input = ctx.Input;
        foreach (var e in input.Edges)
            recorder.early.Add(e.Kind switch
            {
                InputEdgeKind.KeyDown or InputEdgeKind.KeyUp => ReplayInput.Key(input.Frame, e.Key, e.Kind == InputEdgeKind.KeyDown),
                _ => ReplayInput.Pointer(input.Frame, e.Position, e.Kind == InputEdgeKind.PointerDown, e.Button),
            });
        if (input.WheelDelta != 0) recorder.early.Add(ReplayInput.Wheel(input.Frame, input.WheelDelta));
        if (input.TextTyped.Length > 0) recorder.early.Add(ReplayInput.Text(input.Frame, input.TextTyped));
        input.Listener = recorder;
        ReplayFiles.Prune(dir, Kept - 1);
        return seed;
    }

    protected override void OnUpdate()
    {
        var input = Context.Input;
        if (firstFrame < 0)
        {
            firstFrame = input.Frame;
            scene = SceneObject.FindFirst<GameScene>();
            // Inputs of a frame before the first belong to the scene before.
            foreach (var line in early)
                if (ReplayInput.FrameOf(line) == firstFrame) replay.Inputs.Add("0" + line[line.IndexOf(' ')..]);
            early.Clear();
        }
        replay.AddFrame((int)MathF.Round(Context.Clock.UnscaledDeltaTime * Replay.TicksPerSecond));
        var board = scene?.gameBoard;
        if (board == null) return;
        // The moves left change with each move; the end of the attempt is written at once too.
        if (board.currentLimit != lastMoves || scene.gameFinished != lastFinished)
        {
            var first = lastMoves == int.MinValue;
            lastMoves = board.currentLimit;
            lastFinished = scene.gameFinished;
            if (!first || replay.Frames == 1) Save();
        }
    }

    protected override void OnDestroy()
    {
        if (Context.Input.Listener == this) Context.Input.Listener = null;
        if (firstFrame >= 0) Save();
    }

    /// <summary>Writes the replay as it stands, in the background.</summary>
    public void Save()
    {
        var board = scene?.gameBoard;
        if (board != null)
        {
            replay.Score = board.gameState?.score ?? 0;
            replay.MovesLeft = board.currentLimit;
            replay.Board = ReplayInput.DescribeBoard(board);
            replay.Finished = scene.gameFinished;
        }
        ReplayFiles.WriteInBackground(path, replay.ToFileText(), Context.Log);
    }

    private string Rel(long frame) => (firstFrame < 0 ? frame : frame - firstFrame).ToString(CultureInfo.InvariantCulture);

    // Before the first frame the frame numbers stay absolute; the first update makes them relative.
    private void Add(string line)
    {
        if (firstFrame < 0) early.Add(line);
        else replay.Inputs.Add(line);
    }

    void IInputListener.Pointer(long frame, Vector2 position, bool down, int button) => Add(Fix(ReplayInput.Pointer(frame, position, down, button), frame));
    void IInputListener.Move(long frame, Vector2 position) => Add(Fix(ReplayInput.Move(frame, position), frame));
    void IInputListener.Key(long frame, InputKey key, bool down) => Add(Fix(ReplayInput.Key(frame, key, down), frame));
    void IInputListener.Wheel(long frame, float steps) => Add(Fix(ReplayInput.Wheel(frame, steps), frame));
    void IInputListener.Text(long frame, string text) => Add(Fix(ReplayInput.Text(frame, text), frame));

    // Once the first frame is known a line's frame is counted from it.
    private string Fix(string line, long frame) => firstFrame < 0 ? line : Rel(frame) + line[line.IndexOf(' ')..];
}
