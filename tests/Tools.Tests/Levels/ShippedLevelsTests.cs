/*
 * These tests hold the shipped campaign folder to its rules. The first goes by file names and
 * validates each file alone, so a broken one is reported with its own error; the other two read
 * the whole folder through LevelFiles and look at the levels' contents. Has is the lookup that
 * tells whether a level shows a given kind of thing.
 */
using System.Globalization;
using Sugarfall.Tools.Commands;
using Sugarfall.Tools.Levels;

namespace Sugarfall.Tools.Tests.Levels;

/// <summary>The campaign as shipped: numbered without gaps, each file named by its id, each loadable and fit to play.</summary>
public class ShippedLevelsTests
{
    /// <summary>
    /// Taken from the validate command, so the tests and the tool look at the same folder.
    /// </summary>
    private static readonly string Folder = LevelsValidateCommand.ShippedLevelsDirectory;

    [Fact]
    public void TheLevelsAreNumberedFromOneWithoutGapsAndEachFileCarriesItsOwnNumber()
    {
        var names = Directory.GetFiles(Folder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)).ToList();
        // NumberStyles.None accepts digits alone, so a stray name such as "5-old" throws. Sorting
        // is done on numbers, since as text "10" would come before "2".
        var ids = names.Select(n => int.Parse(n, NumberStyles.None, CultureInfo.InvariantCulture)).Order().ToList();
        Assert.True(ids.Count >= 150, $"{ids.Count} levels");
        // Comparing with 1 to the count catches gaps and duplicates at once: 1, 2, 4 has three
        // entries and fails against 1, 2, 3.
        Assert.Equal(Enumerable.Range(1, ids.Count), ids);
        foreach (var id in ids)
        {
            var file = Path.Combine(Folder, id + ".json");
            var loaded = LevelsValidateCommand.Validate(file);
            Assert.True(loaded.Ok, loaded.Error);
            Assert.Equal(id, loaded.Level.id);
        }
    }

    [Fact]
    public void NoShippedLevelHasACellWalledInAGoalItCannotMeetOrStarsOutOfOrder()
    {
        var (levels, error) = LevelFiles.Read([], Folder);
        Assert.Null(error);
        // Puts the level's id before each problem, so a failure lists everything wrong in the
        // campaign and where.
        var problems = levels!.SelectMany(l => LevelChecks.Problems(l.Level).Select(p => $"level {l.Level.id}: {p}")).ToList();
        Assert.Empty(problems);
    }

    [Fact]
    public void EachKindOfThingIsFirstMetOnItsLessonLevel()
    {
        // The lesson that teaches a kind comes before any other level shows it.
        var lessons = new (string Kind, int Level)[]
        {
            ("jelly", 7), ("rope", 10), ("cake", 15), ("ice", 21), ("honey", 42), ("penguin", 61), ("goo", 81),
        };
        var (levels, _) = LevelFiles.Read([], Folder);
        foreach (var (kind, lesson) in lessons)
        {
            // First relies on the levels coming in ascending order, and it throws if no level has
            // the kind.
            var first = levels!.First(l => Has(l.Level, kind)).Level.id;
            Assert.True(first == lesson, $"{kind} first appears on level {first}, its lesson is level {lesson}");
        }
    }

    /// <summary>
    /// Looks at the first width × height tiles, the board's own cells. Goo has no arm of its own:
    /// the last arm takes it, so a new kind needs its arm above that one or it would be looked up
    /// as ExpandJelly.
    /// </summary>
    private static bool Has(Level level, string kind) => level.tiles.Take(level.width * level.height).Any(t => kind switch
    {
        "jelly" => ElementTypes.IsPadJelly(t.padElement),
        "rope" => ElementTypes.IsCoverRope(t.coverElement),
        "ice" => t.coverElement is >= ElementType.CoverIceFlower1 and <= ElementType.CoverIceFlower5,
        "cake" => t is SpecialBlockTile { type: SpecialBlockType.CreamCake },
        "honey" => t is SpecialBlockTile { type: SpecialBlockType.HoneyPots },
        "penguin" => t is SpecialBlockTile { type: SpecialBlockType.Penguin },
        _ => t is SpecialBlockTile { type: SpecialBlockType.ExpandJelly },
    });
}
