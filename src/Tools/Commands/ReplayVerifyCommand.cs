using System.CommandLine;
using Sugarfall.Headless;

namespace Sugarfall.Tools.Commands;

/// <summary>
/// <c>replay verify FILE</c>: plays a recorded attempt headless, frame by frame, and checks its final score,
/// moves and board against the recording. Exits 0 when they match, 1 when they differ, and 2 when the file
/// is not a replay this build can play (cut short, from other rules, or edited), with the reason.
/// </summary>
public sealed class ReplayVerifyCommand : ToolCommand
{
    private readonly Argument<string> file = new("FILE") { Description = "a replay file (the game keeps them in replays/ of its data folder)" };

    /// <summary>Makes the verb.</summary>
    public ReplayVerifyCommand() : base("verify", "play a replay headless and check it ends as recorded")
    {
        Add(file);
    }

    /// <inheritdoc/>
    public override string? Group => "replay";

    /// <inheritdoc/>
    public override string Synopsis => "replay verify FILE";

    /// <inheritdoc/>
    protected override int Execute(ParseResult result, TextWriter output, TextWriter error)
    {
        var path = result.GetValue(file)!;
        var replay = Replay.Load(path, out var refused);
        if (replay == null)
        {
            error.WriteLine($"{path}: refused: {refused}");
            return 2;
        }
        var differs = ReplayRun.Verify(replay, out _);
        if (differs != null)
        {
            error.WriteLine($"{path}: does not play as recorded: {differs}");
            return 1;
        }
        output.WriteLine($"{path}: level {replay.Level}, {replay.Frames} frames, {replay.Inputs.Count} inputs: score {replay.Score}, {replay.MovesLeft} moves left, board as recorded");
        return 0;
    }
}
