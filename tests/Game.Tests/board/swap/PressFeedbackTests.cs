/*
 * Plays a real level through the headless game and checks that a pressed candy has already grown
 * when the frame that read the press ends, so the feedback lags by no frame.
 */
using Brackwen.Utils;
using Sugarfall.Headless;

namespace Sugarfall.Game.Tests.Board;

public class PressFeedbackTests
{
    [Fact]
    public void PressedCandyGrowsOnTheFrameThatReadsThePress()
    {
        var level = new LevelBuilder("RGBOP", "GBOPR", "BOPRG", "OPRGB", "PRGBO")
        {
            Limit = 30,
            Goals = "[" + LevelBuilder.CollectCandies("Red", 100) + "]",
        }.Build();
        var game = HeadlessGame.Open(30, level, seed: 5, prepare: _ => GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, 31));
        Assert.True(game.StartPlay(), game.NotStartedReason);
        Assert.True(game.Settle());
        var tile = game.Board.GetTile(2, 2);
        // Read after Settle and before the press, as the size to beat by more than 0.1 %.
        var rest = tile.Transform.LocalScale.X;

        game.Host.PointerDown(game.ScreenOf(2, 2));
        game.Host.Step();

        Assert.Same(tile, game.Board.selectedTile); // this frame read the press
        Assert.True(tile.Transform.LocalScale.X > rest * 1.001f, $"scale {tile.Transform.LocalScale.X} at rest {rest}");
    }
}
