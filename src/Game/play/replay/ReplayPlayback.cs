using System.Globalization;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Input;
using Sugarfall.Engine.Storage;

/// <summary>
/// Plays a replay back into a game: the player's data as it was (in memory: the real data is not touched),
/// the level as it was played, the attempt's seed, then before each frame the inputs given for it and the
/// frame's recorded length. The host runs the frames; the game cannot tell them from the first time.
/// </summary>
public sealed class ReplayPlayback
{
    private readonly Replay replay;
    private readonly float[] frameTimes;
    private int next;
    private int frame;

    /// <summary>Makes a playback of <paramref name="replay"/>.</summary>
    public ReplayPlayback(Replay replay)
    {
        this.replay = replay;
        frameTimes = [.. replay.FrameTimes()];
    }

    /// <summary>The frames the replay holds.</summary>
    public int Frames => frameTimes.Length;

    /// <summary>The frames played so far.</summary>
    public int Played => frame;

    /// <summary>True once every recorded frame has been played.</summary>
    public bool Done => frame >= frameTimes.Length;

    /// <summary>
    /// Once the content is installed: the player's stored data, the level text (the replay's, not today's
    /// file) and seed of the replay, and the level chosen. After this, loading the "Game" scene starts the
    /// recorded attempt.
    /// </summary>
    public void Prepare(GameContext ctx)
    {
        var store = new MemoryKeyValueStore();
        foreach (var (key, value) in replay.Store)
        {
            var text = value.Length >= 2 ? value[2..] : "";
            switch (value.Length >= 2 ? value[..2] : "")
            {
                case "i:" when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i): store.SetInt(key, i); break;
                case "f:" when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f): store.SetFloat(key, f); break;
                case "s:": store.SetString(key, text); break;
            }
        }
        ctx.Store = store;
        ctx.Settings[GameSettingKeys.Level] = replay.Level.ToString(CultureInfo.InvariantCulture);
        ctx.Settings[ReplayRecorder.PlayingSetting + "_seed"] = replay.Seed.ToString(CultureInfo.InvariantCulture);
        ctx.Settings[ReplayRecorder.PlayingSetting] = "1";
        ctx.Resources.RegisterText(FileUtils.LevelPath(replay.Level), replay.LevelText);
    }

    /// <summary>
    /// Queues the inputs of the next frame into <paramref name="input"/> and gives that frame's length; false
    /// once the replay is over (or a damaged input line is met, with <paramref name="error"/> saying so).
    /// </summary>
    public bool NextFrame(InputState input, out float dt, out string error)
    {
        dt = 0;
        error = null;
        if (Done) return false;
        while (next < replay.Inputs.Count)
        {
            var line = replay.Inputs[next];
            var at = ReplayInput.FrameOf(line);
            if (at < 0 || at < frame)
            {
                error = $"input {next + 1} of the replay is damaged: \"{line}\"";
                return false;
            }
            if (at > frame) break;
            if (!ReplayInput.Apply(line, input))
            {
                error = $"input {next + 1} of the replay is damaged: \"{line}\"";
                return false;
            }
            next++;
        }
        dt = frameTimes[frame++];
        return true;
    }

    /// <summary>How the game now differs from the replay's end (score, moves, board); null when it matches.</summary>
    public string Compare(GameScene scene)
    {
        var board = scene?.gameBoard;
        if (board == null) return "the game scene did not start";
        var differences = new List<string>();
        var score = board.gameState?.score ?? 0;
        if (score != replay.Score) differences.Add($"score {score}, recorded {replay.Score}");
        if (board.currentLimit != replay.MovesLeft) differences.Add($"moves left {board.currentLimit}, recorded {replay.MovesLeft}");
        var cells = ReplayInput.DescribeBoard(board);
        if (cells != replay.Board) differences.Add($"board {cells}, recorded {replay.Board}");
        return differences.Count == 0 ? null : string.Join("; ", differences);
    }
}
