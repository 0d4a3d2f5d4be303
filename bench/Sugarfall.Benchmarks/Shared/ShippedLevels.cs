using Brackwen.Utils;
using Sugarfall.Headless;

namespace Sugarfall.Benchmarks.Shared;

/// <summary>The shipped levels next to this program, opened through the headless play kit as a returning player plays them.</summary>
public static class ShippedLevels
{
    /// <summary>The folder of the shipped level files.</summary>
    public static string Directory => Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Levels");

    /// <summary>The text of shipped level <paramref name="id"/>.</summary>
    public static string Text(int id)
    {
        var path = Path.Combine(Directory, id + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : throw new FileNotFoundException($"no shipped level {id}", path);
    }

    /// <summary>
    /// Level <paramref name="id"/> on the real game scene, played by someone who has been past it (so
    /// its one-time lesson does not run), started and settled.
    /// </summary>
    public static HeadlessGame OpenSettled(int id, int seed = 12345) => OpenSettled(id, Text(id), seed);

    /// <summary>A level given as text, opened, started and settled like <see cref="OpenSettled(int, int)"/>.</summary>
    public static HeadlessGame OpenSettled(int id, string text, int seed)
    {
        var game = HeadlessGame.Open(id, text, seed, prepare: _ => GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, id + 1));
        if (!game.StartPlay()) throw new InvalidOperationException($"level {id}: play did not start: {game.NotStartedReason}");
        if (!game.Settle()) throw new InvalidOperationException($"level {id}: the board did not settle");
        return game;
    }

    /// <summary>
    /// A 9×9 board of random candies (of <paramref name="colors"/>, or all five) whose goal (the
    /// most candies of one colour a level may ask for) is not reached in the moves a benchmark plays;
    /// <paramref name="cells"/> may put other cells in.
    /// </summary>
    public static string PlainBoard(Func<LevelBuilder, LevelBuilder>? cells = null, string goal = "Red", IReadOnlyList<string>? colors = null)
    {
        var builder = new LevelBuilder(Enumerable.Repeat(".........", 9).ToArray())
        {
            Limit = 999,
            Goals = "[" + LevelBuilder.CollectCandies(goal, LevelBounds.MaxGoalAmount) + "]",
            Extra = "\"collectableChance\":0",
            Colors = colors ?? LevelBuilder.AllColors,
        };
        return (cells?.Invoke(builder) ?? builder).Build();
    }
}
