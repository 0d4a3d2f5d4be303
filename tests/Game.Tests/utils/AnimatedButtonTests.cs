/*
 * Tests the press timing of AnimatedButton: a click arrives about 0.1 s after the press, and
 * further presses are blocked for half a second. MakeButton supplies a button on a UI fixture and
 * a list that receives the time of each click, so the tests can check both number and delay while
 * stepping the host.
 */
using System.Numerics;
using Brackwen.Utils;

namespace Sugarfall.Game.Tests.Utils;

public class AnimatedButtonTests
{
    private static (UiFixture f, AnimatedButton button, List<float> clicks) MakeButton()
    {
        var f = new UiFixture();
        var button = f.AddUi("Play", new Vector2(0, -200), new Vector2(300, 100)).AddComponent<AnimatedButton>();
        var clicks = new List<float>();
        button.OnClick.AddListener(() => clicks.Add(f.Time));
        f.Host.Step();
        return (f, button, clicks);
    }

    [Fact]
    public void ASecondPressWithinHalfASecondIsOnlyLogged()
    {
        var (f, button, clicks) = MakeButton();
        f.Press(button.Owner);
        var pressedAt = f.Time - 1f / 60f; // the click lands on the frame the pointer goes up
        f.Press(button.Owner);
        f.Host.StepSeconds(0.3f);

        Assert.Single(clicks);
        // The upper bound is 0.125 s: the delay of 0.1 s plus one and a half frames at 60 per
        // second, as a click can only land on a frame.
        Assert.InRange(clicks[0] - pressedAt, 0.099f, 0.1f + 1.5f / 60f);
        Assert.True(f.Host.Context.Log.Contains("Press=========>blockInput Play"));

        f.Host.StepSeconds(0.3f); // the block clears 0.5 s after the first press
        f.Press(button.Owner);
        f.Host.StepSeconds(0.2f);
        Assert.Equal(2, clicks.Count);
    }

    /// <summary>
    /// The first row presses a disabled button with the main pointer button, the second an enabled
    /// one with pointer button 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void NonInteractableButtonsAndSecondaryButtonsDoNothing(bool interactable, int pointerButton)
    {
        var (f, button, clicks) = MakeButton();
        button.interactable = interactable;
        var p = button.Transform.Position;
        f.Host.Context.Input.SetPointer(new Vector2(p.X, p.Y), true, pointerButton);
        f.Host.Step();
        f.Host.PointerUp();
        f.Host.StepSeconds(0.3f);
        Assert.Empty(clicks);
        // An ignored press must not start the block either, or it would swallow a valid press
        // right after it.
        Assert.False(button.blockInput);
    }

    [Fact]
    public void ResetStatusLetsTheNextPressThroughAtOnce()
    {
        var (f, button, clicks) = MakeButton();
        f.Press(button.Owner);
        button.ResetStatus();
        f.Press(button.Owner);
        f.Host.StepSeconds(0.2f);
        // Both clicks arrive, so the reset lifts the block without cancelling the click still
        // waiting from the first press.
        Assert.Equal(2, clicks.Count);
    }
}
