/// <summary>
/// Checks GoalItemProgress, which follows one goal on screen by comparing it with the counters in
/// GameState. A test changes the state and then calls UpdateGoalIItem, whose flags tell what
/// changed since the last call. Progress is pulled, so nothing moves until that call. For the jelly
/// goal the call also writes back to the goal, which is how that goal becomes complete.
/// </summary>
public class GoalItemProgressTests
{
    private static GameState Fresh()
    {
        var s = new GameState();
        s.Reset();
        return s;
    }

    [Fact]
    public void CountsDownAndCompletesCappedAtTheTarget()
    {
        var s = Fresh();
        var item = new GoalItemProgress(new CollectCandyGoal { candyType = CandyColor.Red, amount = 2 });
        Assert.Equal((2, 0, 2), (item.targetAmount, item.currentAmount, item.RemainingAmount));

        // An update with no new candy reports None, so a caller can tell that there is nothing to
        // redraw.
        Assert.Equal(GoalItemChange.None, item.UpdateGoalIItem(s));
        s.AddCandy(CandyColor.Red);
        Assert.Equal(GoalItemChange.AmountChanged, item.UpdateGoalIItem(s));
        Assert.Equal((1, false), (item.RemainingAmount, item.isCompleted));

        // Three more land at once (copies already in the air still count): the shown count stops at the target.
        s.AddCandy(CandyColor.Red); s.AddCandy(CandyColor.Red); s.AddCandy(CandyColor.Red);
        // The counter is now 1 + 3 = 4, but currentAmount stops at the target of 2 and
        // RemainingAmount at 0. Both flags come back from the one call.
        Assert.Equal(GoalItemChange.AmountChanged | GoalItemChange.Completed, item.UpdateGoalIItem(s));
        Assert.Equal((2, 0, true), (item.currentAmount, item.RemainingAmount, item.isCompleted));

        s.AddCandy(CandyColor.Red);
        // The counter rises to 5, yet a completed item reports no further change, so completion is
        // announced once.
        Assert.Equal(GoalItemChange.None, item.UpdateGoalIItem(s));
    }

    [Fact]
    public void ASodaGoalNamingAColourStillCountsDownFromEverySoda()
    {
        var s = Fresh();
        // The item and the goal read different entries: the item uses the total of 1 under None,
        // the goal uses RedSoda, which is still 0. The item therefore completes while the goal
        // does not.
        var goal = new CollectSodaGoal { sodaType = SodaType.RedSoda, amount = 1 };
        var item = new GoalItemProgress(goal);
        s.AddSoda(SodaType.BlueSoda);
        Assert.True(item.UpdateGoalIItem(s).HasFlag(GoalItemChange.Completed));
        Assert.False(goal.IsComplete(s));
    }

    [Fact]
    public void TheExpandJellyGoalIsCompletedByItsItemOnceTheTallySaysSo()
    {
        var s = Fresh();
        var goal = new DestroyAllExpandJellyGoal();
        var item = new GoalItemProgress(goal);
        // This goal has no amount to count down, so the target is 0 and the item asks for nothing
        // more even before it is completed.
        Assert.Equal((0, false), (item.targetAmount, item.NeedsMore));

        Assert.Equal(GoalItemChange.None, item.UpdateGoalIItem(s));
        s.destroyedAllExpandJellys = true;
        // Completed comes without AmountChanged, and the same call sets completed on the goal,
        // which IsComplete relies on.
        Assert.Equal(GoalItemChange.Completed, item.UpdateGoalIItem(s));
        Assert.True(goal.completed && item.isCompleted && goal.IsComplete(s));
    }

    [Fact]
    public void AStoredCompletedJellyGoalIsCompleteButItsItemNeverShowsTheMark()
    {
        var s = Fresh();
        s.destroyedAllExpandJellys = true;
        var goal = new DestroyAllExpandJellyGoal { completed = true };
        var item = new GoalItemProgress(goal);
        // Completion is reported on the change from open to completed. This goal starts out
        // completed, so there is no change and the item's own mark stays off.
        Assert.Equal(GoalItemChange.None, item.UpdateGoalIItem(s));
        Assert.False(item.isCompleted);
        Assert.True(goal.IsComplete(s));
    }

    [Fact]
    public void TwoGoalsOnOneCounterBothReadIt()
    {
        var s = Fresh();
        var first = new GoalItemProgress(new CollectCandyGoal { candyType = CandyColor.Red, amount = 1 });
        var second = new GoalItemProgress(new CollectCandyGoal { candyType = CandyColor.Red, amount = 3 });
        // One candy in flight already covers the first goal's amount of 1, so it needs no more,
        // while the second still lacks some of its 3.
        first.flyItemAmount = 1;
        Assert.Equal((false, true), (first.NeedsMore, second.NeedsMore));

        // Updating the first item does not use up the candy: the second reads the same counter and
        // goes from 3 to 2 remaining.
        s.AddCandy(CandyColor.Red);
        first.UpdateGoalIItem(s);
        second.UpdateGoalIItem(s);
        Assert.Equal((true, 2), (first.isCompleted, second.RemainingAmount));
    }
}
