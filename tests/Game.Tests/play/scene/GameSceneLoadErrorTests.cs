/*
 * Feeds the Game scene level text that cannot be loaded and follows what the player meets: an
 * alert with the reason, an empty board, and the map once the alert is closed. Simulated time
 * moves only through the host's step calls, so each group of assertions describes one moment of
 * that sequence.
 */
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Play.Scene;

public class GameSceneLoadErrorTests
{
    [Theory]
    [InlineData("""{"id":12,"width":3,"height":1,"limitType":"Moves","limit":5,"tiles":[{},{}],"goals":[]}""")] // three cells, two tiles
    [InlineData("""{"id":12,"width":""")] // cut off
    public void ABrokenLevelShowsTheReasonBuildsNothingAndClosingGoesToTheMap(string levelText)
    {
        var f = new GameSceneFixture(levelText: levelText);
        var ctx = f.Host.Context;
        // The scene holds one object named Map, so finding it at the end proves the scene was
        // really built.
        ctx.Scenes.Register("Level", 1, () => new SceneObject("Map"));

        Assert.True(f.Host.StepUntil(() => f.Dialog<AlertDialog>() != null, 0.5f));
        var alert = f.Dialog<AlertDialog>()!;
        Assert.Null(f.Board.level);
        Assert.StartsWith("level 12: ", f.Board.levelLoadError);
        Assert.Equal(f.Board.levelLoadError, alert.bodyText.Value);
        Assert.Empty(f.Board.tiles);
        Assert.Null(SceneObject.FindFirst<Candy>());

        // The alert waits for the player: play never starts and no goals are shown.
        f.Host.StepSeconds(3);
        Assert.False(f.Scene.gameStarted);
        Assert.Null(f.Dialog<LevelGoalsDialog>());
        Assert.Same(alert, f.Dialog<AlertDialog>());

        alert.OnButtonPressed();
        // The two waits bracket the switch: 0.3 s falls inside the fade, 0.3 + 0.5 = 0.8 s after
        // it.
        f.Host.StepSeconds(0.3f);
        Assert.Equal("Game", ctx.Scenes.ActiveScene.Name); // the fade is still darkening
        f.Host.StepSeconds(0.5f);
        Assert.Equal("Level", ctx.Scenes.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("Map"));
        Assert.Null(SceneObject.FindFirst<GameScene>());
    }
}
