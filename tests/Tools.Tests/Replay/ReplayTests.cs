/*
 * These tests check that a played attempt can be recorded to a file and played back to the same
 * end. A headless game is opened with the recorder pointed at a temporary folder, driven by mouse
 * and keyboard input, and its file is then loaded with Replay.Load and replayed with
 * ReplayRun.Verify or the replay verify command. Record is the shared way to get a good file; the
 * later tests damage that file or count what is kept beside it. Files must be flushed before they
 * are read.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Headless;
using Sugarfall.Tools.Commands;

namespace Sugarfall.Tools.Tests.Replays;

public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// The name is unique for each instance, and xUnit makes a new instance for each test case, so
    /// recordings don't mix. Nothing creates the folder here, which is why Dispose looks before
    /// deleting.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sugarfall-replay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>
    /// The goal of 100 reds is far more than one match yields, so the attempt is still open when
    /// Record saves it.
    /// </summary>
    private static readonly string Level = new LevelBuilder("GBOPB", "BOPBO", "RRGRP", "OPBOG", "PGOBO")
    {
        Limit = 30,
        Goals = "[" + LevelBuilder.CollectCandies("Red", 100) + "]",
    }.Build();

    // Plays a swap by mouse and one by keyboard, as a player would, and returns the file the attempt left.
    private string Record()
    {
        var game = HeadlessGame.Open(30, Level, seed: 11, prepare: ctx =>
        {
            GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, 31);
            // Has to be set in the prepare step, before play starts, so that the recorder writes
            // into this test's folder.
            ctx.Settings[ReplayRecorder.DirectorySetting] = dir;
        });
        Assert.True(game.StartPlay(), game.NotStartedReason);
        Assert.True(game.Settle());
        // Cells are column + row × 5, so this exchanges 12 with 13, [2,2] with [3,2]. Row 2 goes
        // from RRGRP to RRRGP, a match of three reds.
        game.Swap(2 + 2 * 5, 3 + 2 * 5);
        Assert.True(game.Settle());
        game.Context.Input.QueueKey(Sugarfall.Engine.Input.InputKey.Down, true);
        // A step between press and release lets the game see the key held down.
        game.Host.Step();
        game.Context.Input.QueueKey(Sugarfall.Engine.Input.InputKey.Down, false);
        Assert.True(game.Settle());
        // One move of 30 is spent, by the swap; the key press costs none.
        Assert.Equal(29, game.Board.currentLimit);
        var recorder = SceneObject.FindFirst<ReplayRecorder>()!;
        // The attempt has not ended, so it is saved by hand. Flush then makes sure that the file
        // is written before its path is handed out.
        recorder.Save();
        ReplayFiles.Flush();
        return recorder.FilePath;
    }

    [Fact]
    public void ARecordedAttemptPlaysBackToTheSameScoreMovesAndBoard()
    {
        var path = Record();
        var replay = Replay.Load(path, out var refused);
        Assert.True(replay != null, refused);
        // A score above zero makes sure there was real play to compare; two idle boards would
        // agree too easily.
        Assert.True(replay.Score > 0);
        Assert.InRange(new FileInfo(path).Length, 1, 16_000);
        // Null means no difference was found; otherwise the result tells what differs.
        Assert.Null(ReplayRun.Verify(replay, out _));

        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(0, ToolsCommandLine.Run(["replay", "verify", path], output, error));
        Assert.Contains("board as recorded", output.ToString());
    }

    [Fact]
    public void ALevelWonWithTheKeyboardAlonePlaysBackAsRecorded()
    {
        // The same board, but three reds are enough, so a single match wins the level.
        var level = new LevelBuilder("GBOPB", "BOPBO", "RRGRP", "OPBOG", "PGOBO") { Limit = 5, Goals = "[" + LevelBuilder.CollectCandies("Red", 3) + "]" }.Build();
        var game = HeadlessGame.Open(30, level, seed: 3, prepare: ctx =>
        {
            GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, 31);
            ctx.Settings[ReplayRecorder.DirectorySetting] = dir;
        });
        Assert.True(game.StartPlay(), game.NotStartedReason);
        Assert.True(game.Settle());
        foreach (var key in new[] { Sugarfall.Engine.Input.InputKey.Confirm, Sugarfall.Engine.Input.InputKey.Right })
        {
            // Press and release each get three steps, so Confirm is over before Right begins.
            game.Context.Input.QueueKey(key, true);
            game.Host.Step(3);
            game.Context.Input.QueueKey(key, false);
            game.Host.Step(3);
        }
        // Waits for the win dialog, with a limit so that a level that is not won fails the test
        // instead of hanging it.
        Assert.True(game.Host.StepUntil(() => SceneObject.FindFirst<WinGameDialog>() != null, 30));
        // No Save call here, unlike in Record: the won attempt has been saved by the game, and
        // just the pending write is awaited.
        ReplayFiles.Flush();
        var recorder = SceneObject.FindFirst<ReplayRecorder>()!;
        var replay = Replay.Load(recorder.FilePath, out var refused);
        Assert.True(replay != null, refused);
        Assert.True(replay.Finished);
        Assert.DoesNotContain(replay.Inputs, line => line.Contains(" p ", StringComparison.Ordinal));
        Assert.Null(ReplayRun.Verify(replay, out var played));
        Assert.True(played!.gameFinished);
    }

    /// <summary>
    /// The first three kinds of damage are found while loading. The last one loads, because its
    /// checksum is right, and shows up when the moves are played.
    /// </summary>
    [Theory]
    [InlineData("truncated", "cut short")]
    [InlineData("rules", "version 99 of the rules")]
    [InlineData("edited", "changed since it was recorded")]
    [InlineData("moves", "does not play as recorded")]
    public void ABrokenReplayIsRefusedWithTheReason(string damage, string reason)
    {
        var path = Record();
        var text = File.ReadAllText(path);
        text = damage switch
        {
            "truncated" => text[..(text.Length / 2)],
            "rules" => text.Replace($"\"rules\":{Replay.RulesVersion}", "\"rules\":99"),
            "edited" => text.Replace("\"movesLeft\":29", "\"movesLeft\":28"),
            _ => Resign(text.Replace("\"movesLeft\":29", "\"movesLeft\":28")),
        };
        File.WriteAllText(path, text);
        var error = new StringWriter();
        // Code 2 is for a file that can't be accepted, 1 for one that was played and ended
        // differently.
        Assert.Equal(damage == "moves" ? 1 : 2, ToolsCommandLine.Run(["replay", "verify", path], new StringWriter(), error));
        Assert.Contains(reason, error.ToString());
    }

    // An edit made with the checksum made again is caught by playing it: the end does not match.
    private static string Resign(string text)
    {
        // First shows that a wrong checksum alone is enough to be refused; otherwise signing again
        // would prove nothing.
        var replay = Replay.Parse(text.Replace("\"checksum\":\"", "\"checksum\":\"x"), out _);
        Assert.Null(replay);
        // Cuts the body out of its wrapper: 7 is the length of "body": with its quotes and colon,
        // and after the final newline the last character is the wrapper's closing brace.
        var body = text[(text.IndexOf("\"body\":", StringComparison.Ordinal) + 7)..].TrimEnd('\n')[..^1];
        // The file's names are in camel case, so the policy is needed for them to reach the
        // properties. ToFileText then writes a new wrapper with a matching checksum.
        var parsed = System.Text.Json.JsonSerializer.Deserialize<Replay>(body, new System.Text.Json.JsonSerializerOptions { PropertyNamingPolicy = System.Text.Json.JsonNamingPolicy.CamelCase })!;
        return parsed.ToFileText();
    }

    [Fact]
    public void OnlyTheNewestReplaysAreKept()
    {
        Directory.CreateDirectory(dir);
        // Leaves three files more than the limit, and the recording adds a fourth, so four must
        // go. Their content is no valid replay, so clearing up can't depend on reading them.
        for (var i = 0; i < ReplayRecorder.Kept + 3; i++) File.WriteAllText(Path.Combine(dir, $"2026{i:0000}.replay"), "x");
        Record();
        var files = Directory.GetFiles(dir, "*.replay");
        Assert.Equal(ReplayRecorder.Kept, files.Length);
        Assert.DoesNotContain(files, f => Path.GetFileName(f) == "20260000.replay");
    }
}
