using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Engine.Tests.Animation;

public class AnimatorTests
{
    // A candy-like controller: a held press, a release back to idle, a landing bounce and a kill.
    private static AnimatorController CandyController() => new AnimatorController("Candy")
        .State("Idle")
        .State("Pressed", 0.1f, c => c.Scale(1f, 1.2f))
        .State("Unpressed", 0.1f, c => c.Scale(1.2f, 1f), then: "Idle")
        .State("Collision", 0.25f, c => c.Move(Vector2.Zero, new Vector2(0, -0.1f)).Move(new Vector2(0, -0.1f), Vector2.Zero), then: "Idle")
        .State("Kill", 0.2f, c => c.Scale(1f, 0f).Fade(1f, 0f))
        .State("Shake", 0.2f, c => c.Keys(AnimatedProperty.Position, k => k.At(0, Vector2.Zero).At(0.5f, new Vector2(0.3f, 0)).At(1, Vector2.Zero)), loop: true)
        .OnAny("Pressed", "Pressed")
        .On("Unpressed", from: "Pressed", to: "Unpressed")
        .OnAny("Collision", "Collision")
        .OnAny("Kill", "Kill")
        .OnAny("Shake", "Shake")
        .OnAny("Reset", "Idle");

    private static (HeadlessHost host, Animator animator, SpriteRenderer sprite) Make(AnimatorController controller)
    {
        var host = new HeadlessHost();
        var o = new SceneObject("candy");
        var sprite = o.AddComponent<SpriteRenderer>();
        var animator = o.AddComponent(new Animator { Controller = controller });
        host.Step();
        return (host, animator, sprite);
    }

    [Fact]
    public void TriggerIsTakenAtTheNextFrameAndTheStateExitsAfterItsDuration()
    {
        var (host, animator, _) = Make(CandyController());
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("Collision");
        Assert.True(animator.IsInState("Idle")); // not before the animator's next evaluation
        host.Step();
        Assert.True(animator.IsInState("Collision"));
        Assert.False(animator.IsTriggerSet("Collision"));

        host.Step(13); // the frame that took the trigger ran the state too: 14/60 s of a 0.25 s state
        Assert.Equal("Collision", animator.CurrentStateName());
        host.Step();
        Assert.Equal("Idle", animator.CurrentStateName());
        // The landing offsets went down and back: the object ends where it started.
        Assert.Equal(0f, animator.Transform.LocalPosition.Y, 4);
    }

    // Sets a trigger from its own update, which runs after the animator's (it was added later).
    private sealed class LatePresser : Component
    {
        public Animator? Target;
        protected internal override void OnUpdate()
        {
            Target?.SetTrigger("Pressed");
            Target = null;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // set after the animator's own update in that frame
    public void PressShowsOnTheFrameThatTakesIt(bool setDuringTheFrame)
    {
        var (host, animator, _) = Make(CandyController());
        if (setDuringTheFrame) animator.Owner.AddComponent<LatePresser>().Target = animator;
        else animator.SetTrigger("Pressed");
        host.Step();
        Assert.Equal("Pressed", animator.CurrentStateName());
        // One 1/60 s frame into a 0.1 s grow from 1 to 1.2.
        Assert.Equal(1f + 0.2f / 6f, animator.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(false, "Unpressed")] // the stale release is consumed as soon as the press state is entered
    [InlineData(true, "Pressed")]
    public void TriggerWithoutTransitionFromTheCurrentStateStaysSetUntilConsumedOrReset(bool reset, string expected)
    {
        var (host, animator, _) = Make(CandyController());
        animator.SetTrigger("Unpressed");
        host.Step(30);
        Assert.True(animator.IsInState("Idle"));
        Assert.True(animator.IsTriggerSet("Unpressed"));

        if (reset) animator.ResetTrigger("Unpressed");
        animator.SetTrigger("Pressed");
        host.Step();
        Assert.Equal(expected, animator.CurrentStateName());
    }

    [Theory]
    [InlineData(0, 0.5f, 1f, 0f)]
    [InlineData(15, 0.75f, 0.6f, 0.2f)]
    [InlineData(30, 1f, 0.2f, 0.4f)]
    [InlineData(45, 1f, 0.2f, 0.4f)] // a state without exit holds its last frame
    public void TracksFollowTheirKeysOverTheState(int frames, float scale, float glowAlpha, float offsetX)
    {
        var controller = new AnimatorController("Grow")
            .State("Idle")
            .State("Grow", 0.5f, c => c.Scale(1f, 2f).Fade(1f, 0.2f, path: "Glow").Move(Vector2.Zero, new Vector2(0.4f, 0)));
        var host = new HeadlessHost();
        var o = new SceneObject("piece");
        o.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f); // tracks scale relative to the rest scale
        o.Transform.LocalPosition = new Vector3(3f, 0, 0);
        var glow = new SceneObject("Glow", o).AddComponent<SpriteRenderer>();
        var animator = o.AddComponent(new Animator { Controller = controller });
        host.Step();

        animator.Play("Grow");
        host.Step(frames);
        Assert.Equal(scale, o.Transform.LocalScale.X, 3); // rest 0.5 × track 1…2
        Assert.Equal(glowAlpha, glow.Alpha, 3);
        Assert.Equal(3f + offsetX, o.Transform.LocalPosition.X, 3);
        Assert.Equal(frames == 0 ? 0f : MathF.Min(1f, frames / 30f), animator.NormalizedTime, 3);
    }

    [Fact]
    public void StateCutShortTakesBackItsOffsetAndLeavesOtherWritesAlone()
    {
        var (host, animator, _) = Make(CandyController());
        animator.SetTrigger("Shake");
        host.Step(4);
        Assert.NotEqual(0f, animator.Transform.LocalPosition.X);

        animator.SetTrigger("Reset");
        host.Step();
        Assert.Equal("Idle", animator.CurrentStateName());
        Assert.Equal(0f, animator.Transform.LocalPosition.X, 5);

        // Idle animates nothing: a scale set from outside (a tween) is not fought.
        animator.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1);
        host.Step(5);
        Assert.Equal(1.7f, animator.Transform.LocalScale.X);
    }

    [Fact]
    public void EnablingAgainRestartsTheDefaultStateWithRestValues()
    {
        var (host, animator, sprite) = Make(CandyController());
        animator.SetTrigger("Kill");
        host.Step(30);
        Assert.Equal("Kill", animator.CurrentStateName());
        Assert.Equal(0f, animator.Transform.LocalScale.X, 4);
        Assert.Equal(0f, sprite.Alpha, 4);

        animator.SetTrigger("Pressed"); // left pending when the object goes back to its pool
        animator.Owner.SetActive(false);
        animator.Owner.SetActive(true);
        Assert.Equal("Idle", animator.CurrentStateName());
        Assert.Equal(1f, animator.Transform.LocalScale.X);
        Assert.Equal(1f, sprite.Alpha);
        host.Step(2);
        Assert.Equal("Idle", animator.CurrentStateName());
    }

    [Fact]
    public void UnknownNamesAreLoggedOnceAndChangeNothing()
    {
        var controller = CandyController().On("Oops", from: "Idle", to: "Missing");
        var (host, animator, _) = Make(controller);
        animator.SetTrigger("Nope");
        animator.SetTrigger("Nope");
        animator.Play("Nowhere");
        animator.SetTrigger("Oops"); // a transition to a missing state was dropped when the controller was first used
        host.Step(3);

        var log = host.Context.Log.Lines;
        Assert.Single(log, l => l.Contains("Candy/Nope"));
        Assert.Single(log, l => l.Contains("Candy/Nowhere"));
        Assert.Single(log, l => l.Contains("Missing"));
        Assert.Equal("Idle", animator.CurrentStateName());
        Assert.Equal("", animator.CurrentStateName(1));

        var bare = new SceneObject("bare").AddComponent<Animator>();
        bare.SetTrigger("Pressed");
        Assert.Equal("", bare.CurrentStateName());
    }
}
