/*
 * Exercises level loading through FileUtils, first on the shipped files and then on texts
 * registered in a context's resources under the same "Levels/n" paths. Each test makes its own
 * GameContext and enters it before calling FileUtils, whose static methods are given no context
 * and work on the entered one. Together the tests cover finding a level, the content of the
 * shipped set, refusal with a logged message, and the independence of one load from the next.
 */
using Sugarfall.Engine.Core;

public class FileUtilsTests
{
    [Theory]
    [InlineData(1, 7, 7)]
    [InlineData(2, 7, 7)]
    [InlineData(3, 7, 7)]
    [InlineData(4, 9, 9)]
    public void ShippedLevelsLoadFromTheResourceFolderNextToTheProgram(int number, int width, int height)
    {
        var ctx = new GameContext();
        GameContent.Install(ctx);
        using var _ = ctx.Enter();

        // The path has no extension; the same form serves for files and for registered texts.
        Assert.True(FileUtils.FileExists("Levels/" + number));
        var level = FileUtils.LoadJsonFile<Level>(LevelSerializer.Create(), FileUtils.LevelPath(number));
        Assert.NotNull(level);
        Assert.Equal((number, width, height), (level.id, level.width, level.height));
        Assert.NotEmpty(level.goals);
    }

    /// <summary>
    /// Pools the cells and goals of all the levels it reaches and requires at least one example of
    /// each kind, so removing the last level that uses a kind fails here.
    /// </summary>
    [Fact]
    public void TheShippedLevelsTogetherHoldEveryKindOfThingTheBoardPlays()
    {
        var ctx = new GameContext();
        GameContent.Install(ctx);
        using var _ = ctx.Enter();
        var tiles = new List<LevelTile>();
        var goals = new List<Goal>();
        // Stops at the first number without a file, so a gap in the numbering would leave the
        // later levels out of the check.
        for (var n = 1; FileUtils.FileExists(FileUtils.LevelPath(n)); n++)
        {
            var level = FileUtils.LoadLevel(n).Level;
            tiles.AddRange(level.tiles);
            goals.AddRange(level.goals);
        }

        Assert.Contains(tiles, t => t is SodaTile);
        Assert.Contains(tiles, t => t is SpecialCandyTile);
        Assert.Contains(tiles, t => t is SpecialBlockTile);
        Assert.Contains(tiles, t => t is CollectableTile);
        Assert.Contains(tiles, t => t is HoleTile);
        Assert.Contains(tiles, t => ElementTypes.IsPadJelly(t.padElement));
        Assert.Contains(tiles, t => ElementTypes.IsCoverRope(t.coverElement));
        Assert.Contains(tiles, t => ElementTypes.IsCoverIceFlower(t.coverElement));
        Assert.Contains(tiles, t => t.doorway != null);
        Assert.Contains(tiles, t => t.backgroundCollectable != null);
        Assert.Contains(tiles, t => t is CandyTile { reservedField: LevelTile.EmptyMark });
        foreach (var block in Enum.GetValues<SpecialBlockType>()) Assert.Contains(tiles, t => t is SpecialBlockTile b && b.type == block);
        // The enumeration includes None, which any cell lacking a cover or a pad satisfies; the
        // other values need a real example.
        foreach (var element in Enum.GetValues<ElementType>()) Assert.Contains(tiles, t => t.padElement == element || t.coverElement == element);
        foreach (var turn in Enum.GetValues<BackgroundCollectableDirection>()) Assert.Contains(tiles, t => t.backgroundCollectable?.direction == turn);
        // Compares exact classes, so a goal of a derived class would not count for its base.
        foreach (var kind in new[] { typeof(CollectCandyGoal), typeof(CollectSodaGoal), typeof(CollectElementGoal), typeof(CollectSpecialBlockGoal),
                     typeof(CollectCollectableGoal), typeof(CollectBackgroundCollectableGoal), typeof(DestroyAllExpandJellyGoal) })
            Assert.Contains(goals, g => g.GetType() == kind);
    }

    [Fact]
    public void AMissingOrBrokenLevelIsRefusedWithItsNumberAndLogged()
    {
        var ctx = new GameContext();
        using var _ = ctx.Enter();
        // The first cell carries a colour that is no CandyType, while the rest of the level is
        // valid, so the error can only be about that cell.
        ctx.Resources.RegisterText("Levels/12", LevelText.Make(tiles: """[{"$type":"CandyTile","type":"Pink"}, {}]"""));

        var broken = FileUtils.LoadLevel(12);
        Assert.False(broken.Ok);
        // The message is built from the level number, the path to the member, the line and the
        // reason.
        Assert.Equal("level 12: tiles[0].type (line 1): 'Pink' is not a CandyType", broken.Error);
        Assert.True(ctx.Log.Contains("level load failed===>level 12: tiles[0].type"));

        Assert.False(FileUtils.FileExists("Levels/99"));
        // A missing file gets its own message through LoadLevel, while LoadJsonFile answers with
        // null.
        Assert.Equal("level 99: no level file at Levels/99", FileUtils.LoadLevel(99).Error);
        Assert.Null(FileUtils.LoadJsonFile<Level>(LevelSerializer.Options, "Levels/99"));
    }

    [Fact]
    public void EachLoadGivesAFreshRecord()
    {
        // The board changes the cells of its record during play; a retry must start from the file again.
        var ctx = new GameContext();
        using var _ = ctx.Enter();
        ctx.Resources.RegisterText("Levels/5", LevelText.Make(goals: """[{"$type":"DestroyAllExpandJellyGoal"}]"""));
        var first = FileUtils.LoadLevel(5).Level;
        // Changes both a cell and a goal of the first record; if loads shared a cached object, the
        // second would show PadJelly1 and a completed goal.
        first.tiles[1].padElement = ElementType.PadJelly1;
        ((DestroyAllExpandJellyGoal)first.goals[0]).completed = true;

        var again = FileUtils.LoadLevel(5).Level;
        Assert.Equal(ElementType.None, again.tiles[1].padElement);
        Assert.False(((DestroyAllExpandJellyGoal)again.goals[0]).completed);
    }
}
