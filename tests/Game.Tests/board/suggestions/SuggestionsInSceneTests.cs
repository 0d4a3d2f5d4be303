using Sugarfall.Engine.Rendering;
using Sugarfall.Game.Tests.Play.Scene;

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
        f.Host.PointerDown(camera.WorldToScreen(b.tilePositions[0]));
        f.Host.Step();
        f.Host.PointerMove(camera.WorldToScreen(b.tilePositions[1]));
        f.Host.Step();
        f.Host.PointerUp();
        Assert.True(f.Host.StepUntil(() => b.currentlySwapping, 0.2f));
    }
}
