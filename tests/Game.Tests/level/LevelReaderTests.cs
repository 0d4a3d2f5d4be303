public class LevelReaderTests
{
    private static Level Load(string text)
    {
        var r = LevelReader.Read(text, "level 12");
        Assert.True(r.Ok, r.Error);
        return r.Level;
    }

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
        Assert.Equal(new[] { CandyColor.Blue, CandyColor.Green, CandyColor.Red }, level.availableColors);
        Assert.Equal((100, 200, 300), (level.score1, level.score2, level.score3));
        Assert.Equal(AwardedSpecialCandyType.Wrapped, level.awardedSpecialCandyType);

        var special = Assert.IsType<SpecialCandyTile>(level.tiles[0]);
        Assert.Equal((SpecialCandyType.SquareBomb, ElementType.CoverIceFlower3, ElementType.None), (special.type, special.coverElement, special.padElement));
        var block = Assert.IsType<SpecialBlockTile>(level.tiles[1]);
        Assert.Equal((SpecialBlockType.HoneyPots, 2, ElementType.PadJelly2), (block.type, block.typeStatus, block.padElement));
        Assert.Equal((DoorwayDirection.Out, 4), (block.doorway.direction, block.doorway.doorNumber));
        var candy = Assert.IsType<CandyTile>(level.tiles[2]);
        Assert.Equal(CandyType.RandomCandy, candy.type);
        Assert.True(candy.StartsEmpty);
        Assert.Equal(BackgroundCollectableDirection.Left, candy.backgroundCollectable.direction);
        Assert.Equal(new System.Numerics.Vector2(-2, 3), candy.backgroundCollectable.size);

        var blockGoal = Assert.IsType<CollectSpecialBlockGoal>(level.goals[0]);
        Assert.Equal((SpecialBlockType.HoneyPots, 4), (blockGoal.specialBlockType, blockGoal.amount));
        Assert.True(Assert.IsType<DestroyAllExpandJellyGoal>(level.goals[1]).completed);
    }

    [Fact]
    public void AbsentMembersKeepTheirDefaults()
    {
        var level = Load(LevelText.Make(tiles: """[{}, {"$type":"CandyTile"}]""", goals: """[{"$type":"CollectSodaGoal"}, {"$type":"CollectElementGoal"}]"""));
        Assert.Equal((LimitType.Moves, false, 0), (level.limitType, level.awardSpecialCandies, level.score1));
        var plain = level.tiles[0];
        Assert.Equal((ElementType.None, ElementType.None, "", false), (plain.coverElement, plain.padElement, plain.reservedField, plain.doorway != null));
        Assert.Equal(CandyType.BlueCandy, Assert.IsType<CandyTile>(level.tiles[1]).type);
        var soda = Assert.IsType<CollectSodaGoal>(level.goals[0]);
        Assert.Equal((SodaType.None, 1), (soda.sodaType, soda.amount));
        Assert.Equal(ElementType.PadJelly1, Assert.IsType<CollectElementGoal>(level.goals[1]).elementType);
    }

    [Theory]
    [InlineData("""[{"coverElement":"CoverRope2"}, null]""")]          // no "$type", and a null entry
    [InlineData("""[{"$type":"LevelTile","coverElement":"CoverRope2"}, {}]""")]
    [InlineData("""[{"coverElement":3}, {"$type":"LevelTile"}]""")]     // enumeration by number
    public void CellsWithoutAClassArePlainPlayableCells(string tiles)
    {
        var level = Load(LevelText.Make(tiles: tiles));
        Assert.All(level.tiles, t => Assert.Equal(typeof(LevelTile), t.GetType()));
        Assert.Equal(ElementType.CoverRope2, level.tiles[0].coverElement);
    }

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
    public void BadCellsAreRefused(string tiles, string where, string why)
        => AssertRefused(LevelText.Make(tiles: tiles), where, why);

    [Theory]
    [InlineData("""[{"candyType":"Red","amount":3}]""", "goals[0]", "a goal must name its class in \"$type\"")]
    [InlineData("""[{"$type":"HoleTile"}]""", "goals[0]", "'HoleTile' is a cell class, not a goal class")]
    [InlineData("""[{"$type":"Goal"}]""", "goals[0]", "'Goal' names no goal class")]
    [InlineData("""[{"$type":"CollectCandyGoal","amount":2.5}]""", "goals[0].amount", "expected an integer")]
    [InlineData("""[null]""", "goals[0]", "found null")]
    public void BadGoalsAreRefused(string goals, string where, string why)
        => AssertRefused(LevelText.Make(goals: goals), where, why);

    [Theory]
    [InlineData("\"width\":0", "width and height must be at least 1")]
    [InlineData("\"availableColors\":[]", "availableColors is empty")]
    [InlineData("\"availableColors\":[\"Red\",\"None\"]", "availableColors[1]: None is not a colour")]
    public void UnplayableRecordsAreRefused(string member, string why)
    {
        // Later members win, so the override goes after the defaults of the fixture.
        var text = LevelText.Make().TrimEnd('}') + "," + member + "}";
        AssertRefused(text, "", why);
    }

    [Fact]
    public void TheLineOfAFaultInsideACellIsCountedFromTheTopOfTheFile()
    {
        var text = "{\"width\":2,\"height\":1,\n\"tiles\":[\n{},\n{\"$type\":\"CandyTile\",\n\"type\":\"Pink\"}]}";
        Assert.Equal("level 12: tiles[1].type (line 5): 'Pink' is not a CandyType", LevelReader.Read(text, "level 12").Error);
    }

    [Fact]
    public void ABlockerKindOutsideTheFourIsRefusedEvenWhenBuiltInCode()
    {
        var level = Load(LevelText.Make());
        level.tiles[1] = new SpecialBlockTile { type = (SpecialBlockType)9 };
        Assert.Contains("tiles[1].type: 9 is not a SpecialBlockType", LevelReader.Check(level));
    }

    private static void AssertRefused(string text, string where, string why)
    {
        var r = LevelReader.Read(text, "level 12");
        Assert.False(r.Ok);
        Assert.Null(r.Level);
        Assert.StartsWith("level 12: " + where, r.Error);
        Assert.Contains(why, r.Error);
    }
}
