/*
 * Checks how FileUtils finds the level numbers in a folder and how it writes a list of them as
 * text.
 */
namespace Sugarfall.Game.Tests.Level;

public class LevelNumbersTests
{
    /// <summary>
    /// Three or more numbers in a row become a range, as 19, 20, 21 gives "19–21", but a pair stays
    /// "3, 4"; an empty list gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 10, 15, 19, 20, 21, 42 }, "1–8, 10, 15, 19–21, 42")]
    [InlineData(new[] { 3, 4 }, "3, 4")]
    [InlineData(new int[0], "")]
    public void LevelNumbersAreWrittenWithTheirRunsJoined(int[] numbers, string expected)
        => Assert.Equal(expected, FileUtils.DescribeNumbers(numbers));

    [Fact]
    public void TheLevelNumbersAreThoseOfTheFilesInTheLevelFolder()
    {
        var dir = Directory.CreateTempSubdirectory("sugarfall-levels-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "Levels"));
            foreach (var name in new[] { "12.json", "3.json", "notes.txt", "7" }) File.WriteAllText(Path.Combine(dir, "Levels", name), "{}");
            var store = new Sugarfall.Engine.Core.GameContext().Resources;
            store.ResourceDirectory = dir;
            // A name without an extension counts, "notes.txt" does not, and the order is by value:
            // as text, "12" would come before "3".
            Assert.Equal([3, 7, 12], FileUtils.LevelNumbers(store));
        }
        finally
        {
            // Runs even when the assertion fails, so no folder is left behind.
            Directory.Delete(dir, true);
        }
    }
}
