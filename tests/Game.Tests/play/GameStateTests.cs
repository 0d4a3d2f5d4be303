/// <summary>
/// Checks how the counters in GameState decide whether level goals are met. A test resets a state,
/// raises counters through the Add methods and asks a goal's IsComplete, or
/// GoalCompletion.AllComplete for a list. Two goals need care: a soda goal depends on the total
/// kept under SodaType.None, and the jelly goal depends on its own completed flag and not on the
/// state's tally. The last test fixes the goals' Chinese texts.
/// </summary>
public class GameStateTests
{
    /// <summary>
    /// Reset is part of the setup because it puts the keys into the counters; the tests read some
    /// of them, such as None, without adding anything first.
    /// </summary>
    private static GameState Fresh()
    {
        var s = new GameState();
        s.Reset();
        return s;
    }

    [Fact]
    public void ResetGivesEveryKeyAZeroAndClearsTheAttempt()
    {
        // The state is dirtied after its first Reset, so the second one has to clear real values
        // and not merely fill empty counters.
        var s = Fresh();
        s.score = 500;
        s.AddCandy(CandyColor.Red);
        s.destroyedAllExpandJellys = true;
        s.Reset();

        Assert.Equal((0, false), (s.score, s.destroyedAllExpandJellys));
        // The six keys include None, which the next line reads.
        Assert.Equal(6, s.collectedCandies.Count);
        Assert.Equal(0, s.collectedCandies[CandyColor.None]);
        Assert.Equal(0, s.collectedSodas[SodaType.None]);
        Assert.Equal(0, s.collectedElements[ElementType.None]);
        Assert.All(new[] { s.collectedSpecialBlocks.Count, s.collectedCollectables.Count, s.backgroundCollectedCollectables.Count }, n => Assert.True(n > 0));
    }

    [Fact]
    public void EverySodaIsCountedUnderNone()
    {
        var s = Fresh();
        s.AddSoda(SodaType.RedSoda);
        s.AddSoda(SodaType.BlueSoda);
        // Two sodas give a total of 2 under None, while the entries for their own colours stay at
        // 0.
        Assert.Equal((2, 0, 0), (s.collectedSodas[SodaType.None], s.collectedSodas[SodaType.RedSoda], s.collectedSodas[SodaType.BlueSoda]));
    }

    [Fact]
    public void ASodaGoalOnTheDefaultKeyIsMetBySodasOfAnyColourButAColouredOneNeverIs()
    {
        var s = Fresh();
        // With no sodaType set this goal reads the None entry: one green soda makes 1 of 2, and
        // the red one completes it. The red goal reads its own entry, which AddSoda leaves at 0.
        var any = new CollectSodaGoal { amount = 2 };
        var red = new CollectSodaGoal { sodaType = SodaType.RedSoda, amount = 2 };
        s.AddSoda(SodaType.GreenSoda);
        Assert.False(any.IsComplete(s));
        s.AddSoda(SodaType.RedSoda);
        Assert.True(any.IsComplete(s));
        Assert.False(red.IsComplete(s));
    }

    /// <summary>
    /// Pairs a goal with the action that just meets it. The action takes the state as an argument,
    /// so it works on the test's own fresh one.
    /// </summary>
    public static TheoryData<Goal, Action<GameState>> GoalsAndWhatMeetsThem => new()
    {
        { new CollectCandyGoal { candyType = CandyColor.Green, amount = 2 }, s => { s.AddCandy(CandyColor.Green); s.AddCandy(CandyColor.Green); } },
        { new CollectElementGoal { elementType = ElementType.PadJelly1, amount = 1 }, s => s.AddElement(ElementType.PadJelly1) },
        { new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.Penguin, amount = 1 }, s => s.AddSpecialBlock(SpecialBlockType.Penguin) },
        { new CollectCollectableGoal { amount = 1 }, s => s.AddCollectable(CollectableType.Raccoon) },
        { new CollectBackgroundCollectableGoal { amount = 1 }, s => s.AddBackgroundCollectable(BackgroundCollectableType.BigBackgroundCollectable) },
    };

    [Theory]
    [MemberData(nameof(GoalsAndWhatMeetsThem))]
    public void CountingGoalsAreMetOnceTheirCounterReachesTheAmount(Goal goal, Action<GameState> meet)
    {
        // The additions below are near misses, such as a red candy for the green goal or PadJelly2
        // for PadJelly1. A goal reading the wrong entry would already be complete before meet
        // runs.
        var s = Fresh();
        // Other counters do not count for the goal.
        s.AddCandy(CandyColor.Red);
        s.AddElement(ElementType.PadJelly2);
        s.AddSpecialBlock(SpecialBlockType.CreamCake);
        Assert.False(goal.IsComplete(s));
        meet(s);
        Assert.True(goal.IsComplete(s));
    }

    [Fact]
    public void LevelCompletionAsksEveryGoalAndAnEmptyListIsComplete()
    {
        var s = Fresh();
        Assert.True(GoalCompletion.AllComplete(new List<Goal>(), s));

        // The candy goal is met by the one red candy below, so the jelly goal alone keeps the list
        // incomplete until its flag is set.
        var goals = new List<Goal> { new CollectCandyGoal { candyType = CandyColor.Red, amount = 1 }, new DestroyAllExpandJellyGoal() };
        s.AddCandy(CandyColor.Red);
        Assert.False(GoalCompletion.AllComplete(goals, s));
        // The tally alone does not complete the jelly goal: its goal item marks it.
        s.destroyedAllExpandJellys = true;
        Assert.False(GoalCompletion.AllComplete(goals, s));
        ((DestroyAllExpandJellyGoal)goals[1]).completed = true;
        Assert.True(GoalCompletion.AllComplete(goals, s));
    }

    [Fact]
    public void TextForms()
    {
        // The colour is inserted by its enum name, while the special blocks have wording of their
        // own. Spacing is part of the text: the candy form has no space after the number, the
        // others do.
        Assert.Equal("收集 15个 Red的糖果", new CollectCandyGoal { candyType = CandyColor.Red, amount = 15 }.ToString());
        Assert.Equal("拯救 2 只企鹅", new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.Penguin, amount = 2 }.ToString());
        Assert.Equal("收集 3 滴蜂蜜", new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.HoneyPots, amount = 3 }.ToString());
        Assert.Equal("收集 4 个蛋糕", new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.ExpandJelly, amount = 4 }.ToString());
    }
}
