/*
 * Runs the suggestions inside the full game scene rather than on a bare board. Both tests start
 * play and wait until a suggestion routine is stored and input is unlocked; one then drags a
 * candy, the other waits for a hint and checks the character's animation.
 */
using Sugarfall.Engine.Rendering;
using Sugarfall.Game.Tests.Play.Scene;
using Sugarfall.Headless;

namespace Sugarfall.Game.Tests.Board;

public class SuggestionsInSceneTests
{
    [Fact]
    public void ThePlayerCanSwapOnceTheFirstRefillHasSettled()
    {
        var f = new GameSceneFixture();
        f.StartPlay();
        var b = f.Board;
        // The settled refill starts the suggestions, and with a routine stored the watchdog lets input through.
        Assert.True(f.Host.StepUntil(() => b.suggestedMatchCoroutine != null && !b.inputLocked && b.IsCompleteFill(), 3));

        var camera = Camera.Main!;
        // Press, move and release are split by steps so that the press and the move each get a
        // frame of their own.
        f.Host.PointerDown(camera.WorldToScreen(b.tilePositions[0]));
        f.Host.Step();
        f.Host.PointerMove(camera.WorldToScreen(b.tilePositions[1]));
        f.Host.Step();
        f.Host.PointerUp();
        Assert.True(f.Host.StepUntil(() => b.currentlySwapping, 0.2f));
    }

    [Fact]
    public void TheDisplaysCharacterLeansTowardsTheBoardWhenAMoveIsSuggested()
    {
        var level = new LevelBuilder(".....", ".....", ".....", ".....", ".....")
        {
            Id = 12, Colors = ["Blue", "Green", "Orange", "Red"], Goals = GameSceneFixture.RedGoal, Scores = (0, 0, 0),
        };
        var f = new GameSceneFixture(levelText: level.Build());
        f.StartPlay();
        var guide = f.Ui.topGirlArmature!;
        Assert.True(f.Host.StepUntil(() => f.Board.suggestedMatchCoroutine != null && !f.Board.inputLocked, 3));
        // Rules out a character that was already prompting, which would make the last check pass
        // without a hint.
        Assert.NotEqual("show-tishi1", guide.CurrentStateName());

        // Left alone, the board suggests a move, and the character prompts with it.
        Assert.True(f.Host.StepUntil(() => f.Board.gameSuggestedMatch is GameSuggestedMatch { suggestedMatch.Count: > 0 }, 8));
        f.Host.Step(2);
        Assert.Equal("show-tishi1", guide.CurrentStateName());
    }
}
