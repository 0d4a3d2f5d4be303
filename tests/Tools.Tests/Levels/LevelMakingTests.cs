/*
 * These tests cover the path of a level from recipe to file: LevelGenerator drafts it, LevelReader
 * reads it back, LevelChecks and BoardReach judge it, and the generate, tune and report verbs
 * refuse bad input. Load and Recipe are the shared helpers; boards that need an exact layout are
 * built cell by cell with DraftBoard instead. The remaining tests check the pieces around that
 * path: the level table in a page, the star scores and the difficulty bands.
 */
using Sugarfall.Tools.Commands;
using Sugarfall.Tools.Levels;

namespace Sugarfall.Tools.Tests.Levels;

/// <summary>Drafting, checking and writing levels, and the refusals of the level verbs.</summary>
public class LevelMakingTests
{
    /// <summary>
    /// Goes through the real reader, so a draft whose text can't be loaded fails here with the
    /// reader's own message rather than later on a null level.
    /// </summary>
    private static Level Load(string text)
    {
        var loaded = LevelReader.Read(text, "test");
        Assert.True(loaded.Ok, loaded.Error);
        return loaded.Level;
    }

    /// <summary>
    /// A recipe that is valid as it stands, with a fixed seed, so a test names just the shape and
    /// features it is about.
    /// </summary>
    private static LevelRecipe Recipe(string shape = "full", params RecipeFeature[] features) => new()
    {
        Id = 3, Seed = 11, Width = 8, Height = 8, Shape = shape, Colors = 5, Moves = 22,
        Features = [.. features], Orders = [new RecipeOrder { Color = 1, Amount = 25 }],
    };

    [Theory]
    [InlineData("islands")]
    [InlineData("frame")]
    [InlineData("twin")]
    [InlineData("stairs")]
    public void EveryShapeDraftsTheSameFileFromTheSameRecipeAndItPassesTheChecks(string shape)
    {
        var recipe = Recipe(shape, new RecipeFeature { Kind = "cake", Count = 4, Layers = 2 }, new RecipeFeature { Kind = "raccoon", Count = 3 });
        var text = LevelGenerator.Draft(recipe).ToText();
        // Drafting again from the same recipe must give the same text to the character, so the
        // seed has to be the sole source of chance.
        Assert.Equal(text, LevelGenerator.Draft(recipe).ToText());
        var level = Load(text);
        Assert.Empty(LevelChecks.Problems(level, draft: true));
        // The recipe orders just a colour; the goals for 4 cakes and 3 raccoons come from the
        // features' counts.
        Assert.Contains(level.goals, g => g is CollectSpecialBlockGoal { specialBlockType: SpecialBlockType.CreamCake, amount: 4 });
        Assert.Contains(level.goals, g => g is CollectCollectableGoal { amount: 3 });
        if (shape == "islands")
        {
            // Each column only the upper island has ends in an entrance; each only the lower one has starts at its exit.
            var doors = level.tiles.Where(t => t.doorway != null).Select(t => t.doorway).ToList();
            // Four doorways make two pairs. Sorting the numbers of the entrances and of the exits
            // and comparing them shows that no door lacks its partner.
            Assert.Equal(4, doors.Count);
            Assert.Equal(doors.Where(d => d.direction == DoorwayDirection.In).Select(d => d.doorNumber).Order(),
                doors.Where(d => d.direction == DoorwayDirection.Out).Select(d => d.doorNumber).Order());
        }
    }

    [Fact]
    public void ACellUnderABlockerWithNoWayForPiecesToSlideInIsWalledIn()
    {
        // Column 1 holds a cake at the top row's cell below which pieces can only come from the sides,
        // and both sides are holes: the cell under the cake never refills.
        var board = new DraftBoard(3, 3) { Id = 1, Limit = 10 };
        board.Colors.Add("Blue");
        board.Goals.Add("{\"$type\": \"CollectCandyGoal\", \"candyType\": \"Blue\", \"amount\": 5}");
        // Closes both side columns in the middle and bottom rows, so the cell at [1,2] has no
        // neighbour above it to the left or right that a piece could slide from.
        board.Hole(0, 1); board.Hole(0, 2); board.Hole(2, 1); board.Hole(2, 2);
        var cake = board.Cell(1, 1);
        cake.Kind = "SpecialBlockTile"; cake.Type = "CreamCake"; cake.TypeStatus = 1;
        var level = Load(board.ToText());
        // Cells are numbered column + row × width, so [1,2] on a board 3 wide is 1 + 2 × 3 = 7.
        Assert.Equal([1 + 2 * 3], BoardReach.WalledIn(level));
        Assert.Empty(BoardReach.WalledIn(level, blockersStand: false)); // it refills once the cake is gone

        // Filling the hole at [2,1] gives pieces a diagonal way down into [1,2], so the cake still
        // stands but nothing is walled in.
        board.Cell(2, 1).Kind = "CandyTile";
        board.Cell(2, 1).Type = "RandomCandy";
        Assert.Empty(BoardReach.WalledIn(Load(board.ToText())));
    }

    /// <summary>
    /// Each goal asks for something that the plain 4×4 board neither holds nor lets in, and the
    /// expected text names what is lacking.
    /// </summary>
    [Theory]
    [InlineData("{\"$type\": \"CollectElementGoal\", \"elementType\": \"PadJelly1\", \"amount\": 3}", "asks for 3 × PadJelly1, the board has 0")]
    [InlineData("{\"$type\": \"DestroyAllExpandJellyGoal\"}", "destroy every spreading jelly, the board has none")]
    [InlineData("{\"$type\": \"CollectCollectableGoal\", \"amount\": 2}", "none enter with the refill")]
    public void AGoalTheBoardCannotMeetIsAProblem(string goal, string problem)
    {
        var board = new DraftBoard(4, 4) { Id = 1, Limit = 10 };
        board.Colors.Add("Red");
        board.Goals.Add(goal);
        Assert.Contains(LevelChecks.Problems(Load(board.ToText())), p => p.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases cover unknown names, a size out of range, more cakes than fit, a misspelt property
    /// and an order that can't be met. The misspelt one matters because a reader that ignored it
    /// would quietly draft with the default instead.
    /// </summary>
    [Theory]
    [InlineData("{\"id\": 1, \"shape\": \"blob\"}", "unknown shape 'blob'")]
    [InlineData("{\"id\": 1, \"features\": [{\"kind\": \"lava\"}]}", "unknown feature 'lava'")]
    [InlineData("{\"id\": 1, \"width\": 12}", "5 … 9 cells each way")]
    [InlineData("{\"id\": 1, \"features\": [{\"kind\": \"cake\", \"count\": 80}]}", "can take 80 × cake")]
    [InlineData("{\"id\": 1, \"colour\": 3}", "colour")]
    [InlineData("{\"id\": 1, \"orders\": [{\"color\": 0, \"soda\": true}]}", "can never be met")]
    public void GenerateRefusesABadRecipeAndWritesNothing(string recipe, string message)
    {
        var dir = Directory.CreateTempSubdirectory("recipes").FullName;
        var file = Path.Combine(dir, "r.json");
        // The recipe file holds a JSON array, so the single recipe is wrapped in brackets.
        File.WriteAllText(file, "[" + recipe + "]");
        var output = new StringWriter();
        var code = new LevelsGenerateCommand().Run([file, "--out", Path.Combine(dir, "out")], output);
        Assert.Equal(2, code);
        Assert.StartsWith("{\"error\":", output.ToString(), StringComparison.Ordinal);
        Assert.Contains(message, output.ToString(), StringComparison.Ordinal);
        // The output folder itself must be absent, so the refusal has to come before anything is
        // created.
        Assert.False(Directory.Exists(Path.Combine(dir, "out")));
    }

    [Theory]
    [InlineData("tune")]
    [InlineData("report")]
    public void TuneAndReportRefuseAnUnreadableLevelBeforePlaying(string verb)
    {
        var dir = Directory.CreateTempSubdirectory("levels").FullName;
        // The text breaks off after a comma, so it is not valid JSON.
        File.WriteAllText(Path.Combine(dir, "1.json"), "{\"id\": 1, \"width\": 3,");
        var output = new StringWriter();
        // Both streams share one writer, so the test does not depend on which of them carries the
        // error.
        var code = ToolsCommandLine.Run(["levels", verb, Path.Combine(dir, "1.json")], output, output);
        Assert.Equal(2, code);
        Assert.Contains("\"error\"", output.ToString(), StringComparison.Ordinal);
        // The level file must come through a refusal with its text unchanged.
        Assert.Equal("{\"id\": 1, \"width\": 3,", File.ReadAllText(Path.Combine(dir, "1.json")));
    }

    [Fact]
    public void TheTablePassesThroughThePageAroundItsMarkers()
    {
        var page = "# Levels\n\nprose\n\n" + LevelTable.Start + "\nold\n" + LevelTable.End + "\n\nafter\n";
        // Just the text between the markers is replaced; the prose before and after must survive
        // exactly.
        var once = LevelTable.Into(page, "| new |\n");
        Assert.Equal("# Levels\n\nprose\n\n" + LevelTable.Start + "\n\n| new |\n\n" + LevelTable.End + "\n\nafter\n", once);
        // A second pass with the same table changes nothing, so blank lines don't pile up around
        // the markers.
        Assert.Equal(once, LevelTable.Into(once, "| new |\n"));
        // A page without markers gets them, with the table, at its end.
        Assert.EndsWith(LevelTable.End + "\n", LevelTable.Into("# Levels\n", "| t |\n"), StringComparison.Ordinal);
    }

    /// <summary>
    /// One star is three quarters of the lowest win: 8000 gives 6000 and 5000 gives 3750. Two stars
    /// is the middle win, 10000 of the five. With a single win the third score is set 1% above it,
    /// 5050, so that the three still rise.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8000, 9000, 10000, 11000, 12000 }, 6000, 10000, 11000)]
    [InlineData(new[] { 5000 }, 3750, 5000, 5050)]
    public void StarsSitBelowEveryWinAndThreeNeedAGoodGame(int[] wins, int one, int two, int three)
        => Assert.Equal((one, two, three), StarScores.From(wins));

    /// <summary>
    /// The step from easy to normal lies between levels 10 and 11, so both sides of it are tested.
    /// </summary>
    [Theory]
    [InlineData(7, "easy")]
    [InlineData(10, "easy")]
    [InlineData(11, "normal")]
    [InlineData(25, "hard")]
    [InlineData(30, "showpiece")]
    public void TheBandFollowsTheSawTooth(int id, string kind) => Assert.Equal(kind, DifficultyBand.For(id).Kind);
}
