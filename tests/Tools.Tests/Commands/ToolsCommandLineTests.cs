/*
 * These tests drive the tools' command line in process and check exit codes, normal output and
 * error output. Run hands the arguments to ToolsCommandLine.Run with two in-memory writers, so no
 * process is started and a test can tell the two streams apart. The two theories cover help and
 * usage texts on the output and mistakes on the error stream, and the last test covers how option
 * values are spelled.
 */
using Sugarfall.Tools.Commands;

namespace Sugarfall.Tools.Tests.Commands;

public class ToolsCommandLineTests
{
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        // New writers for each call, so texts from one run can't satisfy a check on the next.
        var output = new StringWriter();
        var error = new StringWriter();
        var code = ToolsCommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Asked-for help exits with 0, while a missing or incomplete verb prints its help on the same
    /// stream but exits with 2.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 2, "bot")] // no verb: the help, and a usage code
    [InlineData(new[] { "help" }, 0, "scenario")]
    [InlineData(new[] { "--help" }, 0, "prefs")]
    [InlineData(new[] { "help", "bot" }, 0, "--games")]
    [InlineData(new[] { "levels" }, 2, "| levels validate [FILES|DIRS]")]
    [InlineData(new[] { "levels", "check" }, 2, "usage: sugarfall-tools levels generate")]
    [InlineData(new[] { "levels", "validate", "/no/such/level/folder" }, 2, "no such file or folder")]
    public void HelpAndUsageGoToTheOutputWithTheirCodes(string[] args, int code, string shown)
    {
        var run = Run(args);
        Assert.Equal(code, run.Code);
        Assert.Contains(shown, run.Output);
    }

    /// <summary>
    /// The code depends on where the mistake is found: an unknown command gives 2, the prefs verb's
    /// own refusals give 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "nope" }, 2, "unknown command 'nope'; known: bot, events, levels, prefs, replay, scenario")]
    [InlineData(new[] { "prefs" }, 1, "usage: sugarfall-tools prefs dump|get KEY|set KEY VALUE")]
    [InlineData(new[] { "prefs", "get" }, 1, "usage: sugarfall-tools prefs")]
    [InlineData(new[] { "prefs", "set", "k", "1", "--type=number" }, 1, "--type is int, float or text, not 'number'")]
    [InlineData(new[] { "prefs", "dump", "--setting", "novalue" }, 1, "--setting needs NAME=VALUE")]
    public void MistakesGoToTheErrorStreamWithTheirCodes(string[] args, int code, string message)
    {
        var run = Run(args);
        Assert.Equal(code, run.Code);
        Assert.Contains(message, run.Error);
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void AnOptionTakesItsValueAfterAnEqualsSignAsWellAsAfterASpace()
    {
        // A missing level file: the options are taken, and the run stops at reading the file.
        var missing = Path.Combine(Path.GetTempPath(), "no-such-level-" + Guid.NewGuid().ToString("N") + ".json");
        var spaced = Run("bot", missing, "--games", "3", "--seed", "4");
        var joined = Run("bot", missing, "--games=3", "--seed=4");
        // The same output from both spellings shows that they parse alike, and 2 is the code for
        // the unreadable file.
        Assert.Equal((2, spaced.Output), (joined.Code, joined.Output));
        Assert.Contains("cannot be read", joined.Output);
        Assert.Contains("--games needs a whole number of at least 1", Run("bot", missing, "--games=0").Output);
    }
}
