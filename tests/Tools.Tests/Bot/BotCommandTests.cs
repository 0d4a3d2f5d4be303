/*
 * Runs the bot command in process and reads its output as JSON lines: one line for each game and
 * then a summary, or a single error line. The tests check exit codes, the bookkeeping of moves and
 * goals, and that a seed fixes the outcome.
 */
using System.Text.Json;
using Sugarfall.Tools.Commands;
using Sugarfall.Tools.Output;

namespace Sugarfall.Tools.Tests.Bot;

public class BotCommandTests
{
    /// <summary>
    /// Empty entries are dropped so that the final line break does not count as a line.
    /// </summary>
    private static (int Code, string[] Lines) Run(params string[] args)
    {
        var output = new StringWriter();
        var code = new BotCommand().Run(args, output);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void WinsAnEasyLevelEveryTime()
    {
        var file = BotLevels.WriteFile(BotLevels.Easy);
        try
        {
            var (code, lines) = Run(file, "--games", "3", "--seed", "7");
            Assert.Equal(0, code);
            // Three games and one summary.
            Assert.Equal(4, lines.Length);
            foreach (var line in lines[..3])
            {
                var game = JsonSerializer.Deserialize(line, ToolJson.Line.BotGameLine)!;
                Assert.True(game.Won, line);
                Assert.True(game.Stars >= 1, line);
                Assert.Equal(0, game.GoalsLeft[0]);
                // The level allows 30 moves, so used and left must add up to that whenever the
                // game is won.
                Assert.Equal(30, game.MovesUsed + game.MovesLeft);
            }
            var summary = JsonSerializer.Deserialize(lines[3], ToolJson.Line.BotSummaryLine)!.Summary;
            Assert.Equal(1.0, summary.WinRate);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void TheSameSeedPlaysTheSameGames()
    {
        // The level is named by number here, so no temporary file is needed.
        var first = Run("7", "--games", "2", "--seed", "5");
        var second = Run("7", "--games", "2", "--seed", "5");
        Assert.Equal(0, first.Code);
        Assert.Equal(first.Lines, second.Lines);
        // Each game has its own seed, so the two games of a run differ.
        Assert.NotEqual(first.Lines[0], first.Lines[1]);
    }

    [Theory]
    [InlineData("missing", "cannot be read")]
    [InlineData("{ not json", "")]
    [InlineData("""{"id":3,"width":0,"height":0,"limitType":"Moves","limit":5,"tiles":[],"goals":[]}""", "")]
    [InlineData("args:--games", "--games needs a whole number")]
    [InlineData("args:--games 0", "--games needs a whole number of at least 1")]
    public void ABadLevelOrArgumentIsAnErrorWithCodeTwo(string input, string expected)
    {
        // The input picks one of three forms: "missing" becomes a path that does not exist,
        // "args:--games 0" becomes the arguments 1, --games and 0, and anything else is written to
        // a file as level text. Only that last form sets file, which decides the clean-up below.
        string[] args;
        string? file = null;
        if (input == "missing") args = [Path.Combine(Path.GetTempPath(), "no-such-level-" + Guid.NewGuid().ToString("N") + ".json")];
        else if (input.StartsWith("args:")) args = ["1", .. input[5..].Split(' ')];
        else args = [file = BotLevels.WriteFile(input)];
        try
        {
            var (code, lines) = Run(args);
            Assert.Equal(2, code);
            var error = Assert.Single(lines);
            var message = JsonSerializer.Deserialize(error, ToolJson.Line.ToolError)!.Error;
            Assert.False(string.IsNullOrWhiteSpace(message));
            // An empty expected text matches any message, so for those rows the check for a
            // non-blank message does the work.
            Assert.Contains(expected, message);
        }
        finally { if (file != null) File.Delete(file); }
    }
}
