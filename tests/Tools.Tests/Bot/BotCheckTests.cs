/*
 * Compares bot output with and without the invariant check, and checks how a game that fails to
 * start is reported.
 */
using Sugarfall.Tools.Commands;

namespace Sugarfall.Tools.Tests.Bot;

/// <summary><c>bot --check</c>, and attempts that cannot be played.</summary>
public class BotCheckTests
{
    [Fact]
    public void ACheckedRunPlaysAsAnUncheckedOneWhenNoInvariantBreaks()
    {
        var file = BotLevels.WriteFile(BotLevels.Easy);
        try
        {
            var plain = new StringWriter();
            var checkedRun = new StringWriter();
            // Both runs need the same seed and game count, since the whole output is compared as
            // text.
            Assert.Equal(0, new BotCommand().Run([file, "--games", "3", "--seed", "11"], plain));
            Assert.Equal(0, new BotCommand().Run([file, "--games", "3", "--seed", "11", "--check"], checkedRun));
            Assert.Equal(plain.ToString(), checkedRun.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void AnAttemptThatCannotStartIsAnErrorNamingItsSeedAndCause()
    {
        // The parsed level is valid and only the text handed over below is bad. The message's
        // "level 31" therefore comes from this level, and seed 40 shows that the first of the two
        // games already failed.
        var level = LevelReader.Read(BotLevels.Easy, "easy").Level;
        // The game reads the text again and refuses it: play never starts.
        var (results, failure) = BotCommand.PlayAll("{\"width\":0}", level, 2, 40);
        Assert.Empty(results);
        Assert.Equal("seed 40: play did not start: level 31: width and height must be at least 1, found 0 × 0", failure);
    }
}
