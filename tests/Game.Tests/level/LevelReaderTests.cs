/// <summary>
/// Pins down what LevelReader accepts and what it says when it refuses. The good texts go through
/// Load, which fails with the reader's own error, and the bad ones through AssertRefused, which
/// checks the place and the reason in the message. Most bad texts come from LevelText.Make, a valid
/// 2 × 1 level in which one part is replaced, so that the fault under test is the only one. The
/// exact wording matters here: changing a message or a bound in the reader means changing the
/// matching case.
/// </summary>
public class LevelReaderTests
{
    /// <summary>
    /// Passes the error as the assertion message, so a text that is wrongly refused shows why.
    /// </summary>
    private static Level Load(string text)
    {
        var r = LevelReader.Read(text, "level 12");
        Assert.True(r.Ok, r.Error);
        return r.Level;
    }

    /// <summary>
    /// The text mixes the forms the reader must take: enumerations by name and by number, and
    /// "$type" as the first, a middle or the last member of its object.
    /// </summary>
    [Fact]
    public void ReadsEveryPartOfALevel()
    {
        var level = Load("""
            {
              "id": 7, "width": 3, "height": 1, "limitType": "Moves", "limit": 25,
              "availableColors": ["Blue", "Green", 4], "score1": 100, "score2": 200, "score3": 300,
              "awardedSpecialCandyType": "Wrapped", "collectableChance": 30,
              "tiles": [
                {"type": "SquareBomb", "coverElement": "CoverIceFlower3", "$type": "SpecialCandyTile"},
                {"$type": "SpecialBlockTile", "type": "HoneyPots", "typeStatus": 2, "padElement": "PadJelly2",
                 "doorway": {"direction": "Out", "doorNumber": 4}},
                {"$type": "CandyTile", "type": 5, "reservedField": "empty",
                 "backgroundCollectable": {"type": "BigBackgroundCollectable", "direction": "Left", "size": {"x": -2, "y": 3}}}
              ],
              "goals": [
                {"amount": 4, "$type": "CollectSpecialBlockGoal", "specialBlockType": "HoneyPots"},
                {"$type": "DestroyAllExpandJellyGoal", "completed": true}
              ]
            }
            """);

        Assert.Equal((7, 3, 1, 25, 30), (level.id, level.width, level.height, level.limit, level.collectableChance));
        // The third colour is written as the number 4 in the text and must come out as Red.
        Assert.Equal(new[] { CandyColor.Blue, CandyColor.Green, CandyColor.Red }, level.availableColors);
        Assert.Equal((100, 200, 300), (level.score1, level.score2, level.score3));
        Assert.Equal(AwardedSpecialCandyType.Wrapped, level.awardedSpecialCandyType);

        var special = Assert.IsType<SpecialCandyTile>(level.tiles[0]);
        // The text gives this cell no padElement, so None here is the default.
        Assert.Equal((SpecialCandyType.SquareBomb, ElementType.CoverIceFlower3, ElementType.None), (special.type, special.coverElement, special.padElement));
        var block = Assert.IsType<SpecialBlockTile>(level.tiles[1]);
        Assert.Equal((SpecialBlockType.HoneyPots, 2, ElementType.PadJelly2), (block.type, block.typeStatus, block.padElement));
        Assert.Equal((DoorwayDirection.Out, 4), (block.doorway.direction, block.doorway.doorNumber));
        var candy = Assert.IsType<CandyTile>(level.tiles[2]);
        // Written as the number 5 in the text.
        Assert.Equal(CandyType.RandomCandy, candy.type);
        // StartsEmpty follows from the "empty" mark in reservedField.
        Assert.True(candy.StartsEmpty);
        Assert.Equal(BackgroundCollectableDirection.Left, candy.backgroundCollectable.direction);
        // A size may be negative: x is -2 in the text and must keep its sign.
        Assert.Equal(new System.Numerics.Vector2(-2, 3), candy.backgroundCollectable.size);

        var blockGoal = Assert.IsType<CollectSpecialBlockGoal>(level.goals[0]);
        Assert.Equal((SpecialBlockType.HoneyPots, 4), (blockGoal.specialBlockType, blockGoal.amount));
        Assert.True(Assert.IsType<DestroyAllExpandJellyGoal>(level.goals[1]).completed);
    }

    /// <summary>
    /// Levels may leave members out, so these defaults are part of the format: changing one would
    /// change the meaning of each level that relies on it.
    /// </summary>
    [Fact]
    public void AbsentMembersKeepTheirDefaults()
    {
        var level = Load(LevelText.Make(tiles: """[{}, {"$type":"CandyTile"}]""", goals: """[{"$type":"CollectSodaGoal"}, {"$type":"CollectElementGoal"}]"""));
        Assert.Equal((LimitType.Moves, false, 0), (level.limitType, level.awardSpecialCandies, level.score1));
        var plain = level.tiles[0];
        Assert.Equal((ElementType.None, ElementType.None, "", false), (plain.coverElement, plain.padElement, plain.reservedField, plain.doorway != null));
        // A candy cell without a type is BlueCandy, not a random candy.
        Assert.Equal(CandyType.BlueCandy, Assert.IsType<CandyTile>(level.tiles[1]).type);
        var soda = Assert.IsType<CollectSodaGoal>(level.goals[0]);
        // A goal without an amount asks for 1, not 0.
        Assert.Equal((SodaType.None, 1), (soda.sodaType, soda.amount));
        Assert.Equal(ElementType.PadJelly1, Assert.IsType<CollectElementGoal>(level.goals[1]).elementType);
    }

    /// <summary>
    /// An absent "$type", the name "LevelTile" and a null entry all give a plain cell, and the
    /// cover may be written as 3 instead of "CoverRope2".
    /// </summary>
    [Theory]
    [InlineData("""[{"coverElement":"CoverRope2"}, null]""")]          // no "$type", and a null entry
    [InlineData("""[{"$type":"LevelTile","coverElement":"CoverRope2"}, {}]""")]
    [InlineData("""[{"coverElement":3}, {"$type":"LevelTile"}]""")]     // enumeration by number
    public void CellsWithoutAClassArePlainPlayableCells(string tiles)
    {
        var level = Load(LevelText.Make(tiles: tiles));
        // Compares the exact class, since a derived cell would also pass as a LevelTile.
        Assert.All(level.tiles, t => Assert.Equal(typeof(LevelTile), t.GetType()));
        Assert.Equal(ElementType.CoverRope2, level.tiles[0].coverElement);
    }

    /// <summary>
    /// Faults of JSON syntax and of member type. Text cut off midway has no member to name, so its
    /// message starts with the line; the others start with the member's path, with an index for
    /// array entries. Enumeration names are case-sensitive: "blue" is refused though "Blue" is
    /// valid.
    /// </summary>
    [Theory]
    [InlineData("{\"width\":2,", "(line 1)", "not JSON")]
    [InlineData("""{"width":"2"}""", "width", "expected an integer, found a string")]
    [InlineData("""{"awardSpecialCandies":1}""", "awardSpecialCandies", "expected true or false")]
    [InlineData("""{"tiles":{}}""", "tiles", "expected an array")]
    [InlineData("""{"availableColors":["Blue","Pink"]}""", "availableColors[1]", "'Pink' is not a CandyColor")]
    [InlineData("""{"availableColors":["blue"]}""", "availableColors[0]", "'blue' is not a CandyColor")]
    [InlineData("""{"limitType":7}""", "limitType", "7 is not a value of LimitType")]
    public void BrokenLevelTextsAreRefusedWithTheirPlace(string text, string where, string why)
        => AssertRefused(text, where, why);

    /// <summary>
    /// Each case spoils one cell of a two-cell board, and the index in the path must point at that
    /// cell. A lone surrogate is written as a JSON escape, so it reaches the reader as six plain
    /// characters and must be shown in that escaped form. The last two cases are about range: a
    /// typeStatus of 6 passes the limit of 5, and a size of -17 is refused by its magnitude, as it
    /// spans more than 16 cells.
    /// </summary>
    [Theory]
    [InlineData("""[{"$type":"CandyTile","type":"PinkCandy"}, {}]""", "tiles[0].type", "'PinkCandy' is not a CandyType")]
    [InlineData("""[{}, {"$type":"SpecialBlockTile","type":4}]""", "tiles[1].type", "4 is not a value of SpecialBlockType")]
    [InlineData("""[{}, {"$type":"SodaTile","type":"RedSoda","typeStatus":"x","reservedField":5}]""", "tiles[1].reservedField", "expected a string")]
    [InlineData("""[{"$type":"StoneTile"}, {}]""", "tiles[0]", "'StoneTile' names no cell class")]
    [InlineData("""[{"$type":"CollectCandyGoal"}, {}]""", "tiles[0]", "'CollectCandyGoal' is a goal class, not a cell class")]
    [InlineData("""[{"$type":5}, {}]""", "tiles[0]", "\"$type\" must be a class name")]
    [InlineData("""[{}, {"doorway":{"direction":"Sideways"}}]""", "tiles[1].doorway.direction", "'Sideways' is not a DoorwayDirection")]
    [InlineData("""[{}, {"backgroundCollectable":{"size":{"x":"2","y":1}}}]""", "tiles[1].backgroundCollectable.size", "x: expected a number")]
    [InlineData("""[{}]""", "", "tiles holds 1 cells, fewer than width × height = 2")]
    [InlineData("""[7, {}]""", "tiles[0]", "expected a cell object, found a number")]
    [InlineData("""[{"$type":"CandyTile","type":"\ud800"}, {}]""", "tiles[0].type", "'\\ud800' (a lone surrogate escape, which is not text) is not a CandyType")]
    [InlineData("""[{"$type":"Candy\udc00Tile"}, {}]""", "tiles[0]", "\"$type\" 'Candy\\udc00Tile' (a lone surrogate escape, which is not text) names no class")]
    [InlineData("""[{"reservedField":"\ud800"}, {}]""", "tiles[0].reservedField", "the string holds a lone surrogate escape, which is not text")]
    [InlineData("""[{}, {"$type":"SpecialBlockTile","type":"CreamCake","typeStatus":6}]""", "tiles[1].typeStatus", "6 is more than 5")]
    [InlineData("""[{}, {"backgroundCollectable":{"size":{"x":2,"y":-17}}}]""", "tiles[1].backgroundCollectable.size", "spans more than 16 cells")]
    public void BadCellsAreRefused(string tiles, string where, string why)
        => AssertRefused(LevelText.Make(tiles: tiles), where, why);

    /// <summary>
    /// Unlike a cell, a goal has no plain form: it must name a class, may not be null, and the base
    /// name "Goal" is refused. Amounts are whole numbers from 0 to 9999, so -1, 2.5 and 2147483647
    /// all fail.
    /// </summary>
    [Theory]
    [InlineData("""[{"candyType":"Red","amount":3}]""", "goals[0]", "a goal must name its class in \"$type\"")]
    [InlineData("""[{"$type":"HoleTile"}]""", "goals[0]", "'HoleTile' is a cell class, not a goal class")]
    [InlineData("""[{"$type":"Goal"}]""", "goals[0]", "'Goal' names no goal class")]
    [InlineData("""[{"$type":"CollectCandyGoal","amount":2.5}]""", "goals[0].amount", "expected an integer")]
    [InlineData("""[null]""", "goals[0]", "found null")]
    [InlineData("""[{"$type":"CollectCollectableGoal","amount":2147483647}]""", "goals[0].amount", "2147483647 is more than 9999")]
    [InlineData("""[{"$type":"CollectCandyGoal","amount":-1}]""", "goals[0].amount", "-1 is less than 0")]
    [InlineData("""[{"$type":"CollectCandyGoal","candyType":"\ud800"}]""", "goals[0].candyType", "lone surrogate")]
    public void BadGoalsAreRefused(string goals, string where, string why)
        => AssertRefused(LevelText.Make(goals: goals), where, why);

    /// <summary>
    /// One goal more than the limit of 8, each valid in itself, so only their number can be
    /// refused.
    /// </summary>
    private const string NineGoals = "{\"$type\":\"CollectCandyGoal\"},{\"$type\":\"CollectCandyGoal\"},{\"$type\":\"CollectCandyGoal\"},"
        + "{\"$type\":\"CollectCandyGoal\"},{\"$type\":\"CollectCandyGoal\"},{\"$type\":\"CollectCandyGoal\"},"
        + "{\"$type\":\"CollectCandyGoal\"},{\"$type\":\"CollectCandyGoal\"},{\"$type\":\"CollectCandyGoal\"}";

    /// <summary>
    /// Values that are well-formed JSON but break a limit, mostly by one: 17 for 16, 1000 for 999,
    /// 101 for 100. The board of 100000 × 100000 has 10,000,000,000 cells, more than an int can
    /// hold, and must still be refused for its size. The place is part of the expected reason here,
    /// so the separate place is passed as empty.
    /// </summary>
    [Theory]
    [InlineData("\"width\":0", "width and height must be at least 1")]
    [InlineData("\"availableColors\":[]", "availableColors is empty")]
    [InlineData("\"availableColors\":[\"Red\",\"None\"]", "availableColors[1]: None is not a colour")]
    [InlineData("\"width\":17", "a board of 17 × 1 cells is larger than 16 × 16")]
    [InlineData("\"height\":100000,\"width\":100000", "a board of 100000 × 100000 cells is larger than 16 × 16")]
    [InlineData("\"limit\":1000", "limit: 1000 is more than 999")]
    [InlineData("\"limit\":-5", "limit: -5 is less than 0")]
    [InlineData("\"collectableChance\":101", "collectableChance: 101 is more than 100")]
    [InlineData("\"score3\":100000000", "score3: 100000000 is more than 99999999")]
    [InlineData("\"id\":-1", "id: -1 is less than 0")]
    [InlineData("\"goals\":[" + NineGoals + "]", "goals: 9 entries are more than 8")]
    [InlineData("\"availableColors\":[\"Red\",\"Red\",\"Red\",\"Red\",\"Red\",\"Red\",\"Red\",\"Red\",\"Red\",\"Red\",\"Red\"]", "availableColors: 11 entries are more than 10")]
    public void UnplayableRecordsAreRefused(string member, string why)
    {
        // Later members win, so the override goes after the defaults of the fixture.
        var text = LevelText.Make().TrimEnd('}') + "," + member + "}";
        // TrimEnd took off only the closing brace of the level, as the goals array before it ends
        // in "]"; the new member and a fresh brace then complete the text.
        AssertRefused(text, "", why);
    }

    /// <summary>
    /// The counterpart of the refusals above: the limits themselves are allowed. The values come
    /// from LevelBounds, so the test follows when a limit is moved.
    /// </summary>
    [Fact]
    public void ALevelAtEveryBoundIsAccepted()
    {
        var side = LevelBounds.MaxSide;
        // The cell list must grow with the board, or the level would be refused for holding fewer
        // cells than width × height.
        var tiles = "[" + string.Join(",", Enumerable.Repeat("{}", side * side)) + "]";
        var goals = "[" + string.Join(",", Enumerable.Repeat($"{{\"$type\":\"CollectCollectableGoal\",\"amount\":{LevelBounds.MaxGoalAmount}}}", LevelBounds.MaxGoals)) + "]";
        // Of the three closing braces at the end, the first ends the inserted value and the other
        // two write the single brace that closes the level.
        var text = LevelText.Make(tiles, goals).TrimEnd('}')
            + $",\"width\":{side},\"height\":{side},\"limit\":{LevelBounds.MaxLimit},\"collectableChance\":100,\"score3\":{LevelBounds.MaxScore}}}";
        var r = LevelReader.Read(text, "level 12");
        Assert.True(r.Ok, r.Error);
        Assert.Equal(side * side, r.Level.tiles.Count);
    }

    [Fact]
    public void TheLineOfAFaultInsideACellIsCountedFromTheTopOfTheFile()
    {
        var text = "{\"width\":2,\"height\":1,\n\"tiles\":[\n{},\n{\"$type\":\"CandyTile\",\n\"type\":\"Pink\"}]}";
        Assert.Equal("level 12: tiles[1].type (line 5): 'Pink' is not a CandyType", LevelReader.Read(text, "level 12").Error);
    }

    /// <summary>
    /// Check works on a finished record, so it also covers levels that were never read from text.
    /// </summary>
    [Fact]
    public void ABlockerKindOutsideTheFourIsRefusedEvenWhenBuiltInCode()
    {
        var level = Load(LevelText.Make());
        // The cast makes an enumeration value with no name, which the compiler allows and the
        // reader would have refused in a text.
        level.tiles[1] = new SpecialBlockTile { type = (SpecialBlockType)9 };
        Assert.Contains("tiles[1].type: 9 is not a SpecialBlockType", LevelReader.Check(level));
    }

    /// <summary>
    /// The place must follow the "level 12: " label directly, while the reason may stand anywhere
    /// after it. A refused text must also give no Level, so a caller cannot go on with a half-read
    /// one.
    /// </summary>
    private static void AssertRefused(string text, string where, string why)
    {
        var r = LevelReader.Read(text, "level 12");
        Assert.False(r.Ok);
        Assert.Null(r.Level);
        Assert.StartsWith("level 12: " + where, r.Error);
        Assert.Contains(why, r.Error);
    }
}
