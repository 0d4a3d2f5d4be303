/*
 * Plays a level with two collecting goals, meets only one of them and opens the lose dialog, to
 * check that the dialog lists just the missed goal with the amount still to collect.
 */
using Sugarfall.Game.Tests.Play.Scene;

namespace Sugarfall.Game.Tests.Play.Dialogs;

public class LoseGameDialogTests
{
    [Fact]
    public void TheLoseDialogShowsItsLevelAndOnlyTheGoalsMissedEachWithWhatWasLeft()
    {
        const string goals = """[{"$type":"CollectCandyGoal","candyType":"Red","amount":3},{"$type":"CollectCandyGoal","candyType":"Blue","amount":9}]""";
        var f = new GameSceneFixture(goals);
        f.StartPlay();
        f.ClearRed(3);
        // Four of the nine blue candies are counted, so 9 - 4 = 5 are left. The red goal is met
        // exactly, 3 of 3, and must drop out of the list.
        for (var i = 0; i < 4; i++) f.Board.gameState.AddCandy(CandyColor.Blue);
        f.Ui.UpdateGoals(f.Board.gameState);
        f.Scene.OpenLoseDialog();
        Assert.True(f.Host.StepUntil(() => f.Dialog<LoseGameDialog>() != null, 1));

        var lose = f.Dialog<LoseGameDialog>()!;
        f.Host.Step();
        var heading = lose.Owner.GetComponentsInChildren<Sugarfall.Engine.UI.Text>().Single(t => t.Owner.Name == "LevelLabel");
        Assert.Equal("Level 12", heading.Value); // one centred line

        var shown = lose.goalGroup.GetComponentsInChildren<GoalItem>();
        var missed = Assert.Single(shown);
        Assert.Equal(CandyColor.Blue, ((CollectCandyGoal)missed.currentGoal).candyType);
        Assert.Equal("5", missed.amountText.Value);
        Assert.False(missed.tickImage.ActiveSelf);
    }
}
