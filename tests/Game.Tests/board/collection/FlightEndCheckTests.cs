/*
 * Checks how a candy copy still flying to its goal affects the end of a level and a restart, using
 * the full game scene. Both tests wait for the first refill, take a red from the pool, place it at
 * cell 0 and hand it to CollectItem. One then tries to end the level early; the other restarts it
 * in mid-flight.
 */
using Sugarfall.Engine.Objects;
using Sugarfall.Game.Tests.Play.Scene;

namespace Sugarfall.Game.Tests.Board.Collection;

public class FlightEndCheckTests
{
    [Fact]
    public void TheLevelIsNotWonWhileACopyIsInTheAirEvenWithEveryGoalMet()
    {
        var f = new GameSceneFixture();
        f.StartPlay();
        Assert.True(f.Host.StepUntil(() => !f.Board.inputLocked, 3));
        Assert.IsType<BoardCollection>(f.Board.itemCollection);

        // A pooled red serves as the copy, so no piece has to leave the board.
        var red = f.Board.tilePool.GetCandyPool(CandyColor.Red)!;
        red.Transform.Position = f.Board.tilePositions[0];
        f.ClearRed(3); // the tally already meets the goal
        Assert.True(f.Board.CollectItem(red, 0, (int)CandyColor.Red, CollectItemType.Candy));
        f.Host.Step(2);
        Assert.Equal(1, f.Board.flyingItems);

        f.Scene.CheckEndGame();
        Assert.False(f.Scene.gameFinished);

        // The landing runs its own end check, which wins the level.
        Assert.True(f.Host.StepUntil(() => f.Board.flyingItems == 0, 5));
        Assert.True(f.Host.StepUntil(() => f.Scene.gameFinished, 1));
        // Three from ClearRed plus the one that landed.
        Assert.Equal(4, f.Board.gameState.CandyCount(CandyColor.Red));
        Assert.True(f.Ui.GoalItems[0].isCompleted);
        // Either name will do, with or without the suffix of a cloned object.
        Assert.NotNull(SceneObject.Find("GetGoalItem(Clone)") ?? SceneObject.Find("GetGoalItem"));
    }

    [Fact]
    public void ACopyStillInTheAirWhenTheLevelRestartsIsNotCountedInTheNewAttempt()
    {
        var f = new GameSceneFixture();
        f.StartPlay();
        Assert.True(f.Host.StepUntil(() => !f.Board.inputLocked, 3));

        var red = f.Board.tilePool.GetCandyPool(CandyColor.Red)!;
        red.Transform.Position = f.Board.tilePositions[0];
        Assert.True(f.Board.CollectItem(red, 0, (int)CandyColor.Red, CollectItemType.Candy));
        f.Host.Step(2);
        Assert.Equal(1, f.Board.flyingItems);

        f.Scene.RestartGame();
        // Time runs on after the restart so that a landing left over from the old attempt would
        // show up as a red count above 0.
        f.Host.StepSeconds(3f);
        Assert.Equal(0, f.Board.flyingItems);
        Assert.Equal(0, f.Board.gameState.CandyCount(CandyColor.Red));
        // The copy went back to its pool (and may since have been handed out to the new board).
        Assert.True(!red.ActiveSelf || f.Board.tiles.Contains(red.GetComponent<Tile>()));
    }
}
