using Sugarfall.Tools.Commands;

namespace Sugarfall.Tools.Tests.Commands;

public class ToolsCommandLineTests
{
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = ToolsCommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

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

    [Theory]
    [InlineData(new[] { "nope" }, 2, "unknown command 'nope'; known: bot, events, levels, prefs, scenario")]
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
        var spaced = Run("bot", "1", "--games", "1", "--seed", "4");
        var joined = Run("bot", "1", "--games=1", "--seed=4");
        Assert.Equal(0, joined.Code);
        Assert.Equal(spaced.Output, joined.Output);
        Assert.Equal(2, joined.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }
}
