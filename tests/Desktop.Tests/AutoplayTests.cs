using Brackwen.Utils;
using Sugarfall.Engine.Hosting;
using Sugarfall.Headless;

namespace Sugarfall.Desktop.Tests;

public class AutoplayTests
{
    private static HeadlessGame Start(int limit)
    {
        // A board with no match on it yet many moves, and a goal it cannot finish in a few of them.
        var level = new LevelBuilder("RGBOP", "GBOPR", "BOPRG", "OPRGB", "PRGBO")
        {
            Limit = limit,
            Goals = "[" + LevelBuilder.CollectCandies("Red", 500) + "]",
        }.Build();
        var game = HeadlessGame.Open(30, level, seed: 5, prepare: _ => GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, 31));
        Assert.True(game.StartPlay(), game.NotStartedReason);
        Assert.True(game.Settle());
        return game;
    }

    // Drives the game's pointer as the desktop loop does: the autoplay's when it plays, else none.
    private static void Run(HeadlessGame game, Autoplay autoplay, float seconds)
    {
        for (var f = 0; f < HeadlessHost.FramesFor(seconds); f++)
        {
            autoplay.Drive(game.Context.Input);
            game.Host.Step();
        }
    }

    [Fact]
    public void ItPlaysMovesUntilTheyRunOutAndThenLeavesThePointerAlone()
    {
        var game = Start(limit: 3);
        var autoplay = new Autoplay(game.Context, seed: 1);

        Run(game, autoplay, 30f);

        Assert.Equal(0, game.Board.currentLimit);
        Assert.True(game.Scene.gameFinished);
        Assert.False(autoplay.Drive(game.Context.Input)); // the level is over: nothing to play
    }

    [Fact]
    public void ItWaitsWhileTheBoardMoves()
    {
        var game = Start(limit: 30);
        var autoplay = new Autoplay(game.Context, seed: 1);

        // It starts as soon as it may; then down, across, up: one move, and the board is busy with it.
        Assert.True(game.Host.StepUntil(() => autoplay.Drive(game.Context.Input), 10f));
        for (var f = 0; f < 2; f++)
        {
            game.Host.Step();
            Assert.True(autoplay.Drive(game.Context.Input));
        }
        game.Host.Step(2);

        Assert.False(game.Board.IsSettled());
        Assert.False(autoplay.Drive(game.Context.Input));
        Assert.Equal(29, game.Board.currentLimit);
    }
}
