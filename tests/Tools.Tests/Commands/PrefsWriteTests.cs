/*
 * Runs the prefs tool through the full command line against a temporary folder, and checks exit
 * codes and both output streams. Refusals are confirmed by a second command that reads the store,
 * so a false report of success or a silent write would be caught.
 */
using System.Runtime.Versioning;
using Sugarfall.Game.Tests.Utils;
using Sugarfall.Tools.Commands;

namespace Sugarfall.Tools.Tests.Commands;

/// <summary>The prefs tool writes only what the game can read, and never says it wrote what was not kept.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PrefsWriteTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("sugarfall-prefs-tool-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The tuple is evaluated from left to right, so the command has finished before the two
    /// writers are read.
    /// </summary>
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        return (ToolsCommandLine.Run(args, output, error), output.ToString(), error.ToString());
    }

    private (int Code, string Output, string Error) Set(string key, string value, params string[] more) =>
        Run(["prefs", "set", key, value, "--data-dir", dir, .. more]);

    /// <summary>
    /// The kind is tied to the key, not to how the value looks: 4 is refused for lives_number once
    /// --type says text. A null type leaves the option out.
    /// </summary>
    [Theory]
    [InlineData("lives_number", "abc", null, "lives_number holds a whole number, not 'abc'")]
    [InlineData("level_stars_3", "2.5", null, "level_stars_3 holds a whole number, not '2.5'")]
    [InlineData("lives_number", "4", "text", "lives_number holds a whole number, not a text")]
    [InlineData("next_reward_life_time", "tomorrow", null, "holds a time")]
    [InlineData("add_lives_by_video_number", "2026:1", null, "holds a date and a count (yyyyMMdd:count)")]
    public void AValueTheGameCannotReadAsTheEntrysKindIsRefused(string key, string value, string? type, string message)
    {
        var run = type == null ? Set(key, value) : Set(key, value, "--type", type);
        Assert.Equal(1, run.Code);
        Assert.Contains(message, run.Error);
        Assert.Equal("", run.Output);
        Assert.Equal(1, Run("prefs", "get", key, "--data-dir", dir).Code); // still absent
    }

    /// <summary>
    /// Keys with a known kind accept matching values, a negative number among them for a time,
    /// while some_other_key takes free text.
    /// </summary>
    [Theory]
    [InlineData("lives_number", "4")]
    [InlineData("next_reward_life_time", "-8584000000000000000")]
    [InlineData("add_moves_by_video_number", "20261225:2")]
    [InlineData("some_other_key", "free text")]
    public void AValueOfTheEntrysKindIsWrittenAndReadBack(string key, string value)
    {
        Assert.Equal(0, Set(key, value).Code);
        var get = Run("prefs", "get", key, "--data-dir", dir);
        Assert.Equal(0, get.Code);
        Assert.Equal(value, get.Output.Trim());
    }

    [Theory]
    [InlineData("data directory is a file", "the save folder cannot be made")]
    [InlineData("store is read-only", "the save file is read-only")]
    [InlineData("folder is read-only", "the save folder is read-only")]
    public void AWriteThatWouldNotBeKeptFailsAndSaysSo(string place, string reason)
    {
        var dataDir = dir;
        IDisposable? locked = null;
        if (place == "data directory is a file")
        {
            // A plain file stands where the folder should be, so no store can be opened there and
            // no lock is needed.
            dataDir = Path.Combine(dir, "file");
            File.WriteAllText(dataDir, "");
        }
        else
        {
            // The 5 has to be stored before the lock is taken; it is the value that must survive
            // the refused write of 9.
            Assert.Equal(0, Set("coins_number", "5").Code);
            locked = new WriteProtection(place == "store is read-only" ? Path.Combine(dir, "prefs.db") : dir);
        }
        // The lock is released here, before Dispose deletes the folder.
        using (locked)
        {
            var run = Run("prefs", "set", "coins_number", "9", "--data-dir", dataDir);
            Assert.NotEqual(0, run.Code);
            Assert.Contains("nothing was written: " + reason, run.Error);
            Assert.Equal("", run.Output);
            // Skipped when the data directory is a file, because no earlier value exists to
            // compare. The dump separates key, type and value with tabs.
            if (locked != null) Assert.Contains("coins_number\ttext\t5", Run("prefs", "dump", "--data-dir", dir).Output);
        }
    }
}
