/*
 * Pointer down and pointer up each start a routine that eases the object's scale from its present
 * value to a new target. Run stops the previous routine first, so two never pull at the scale
 * together.
 */
using System.Collections;
using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>Squeezes an interface object while it is held and springs it back on release.</summary>
public class PressBounce : Component, IPointerDownHandler, IPointerUpHandler
{
    public float pressedScale = 0.92f;

    private Sugarfall.Engine.Routines.Routine running;

    public void OnPointerDown(PointerEvent e) => Run(ScaleTo(pressedScale, 0.06f, false));

    public void OnPointerUp(PointerEvent e) => Run(ScaleTo(1f, 0.22f, true));

    protected override void OnDisable() => Transform.LocalScale = Vector3.One;

    private void Run(IEnumerator body)
    {
        StopRoutine(running);
        running = StartRoutine(body);
    }

    private IEnumerator ScaleTo(float target, float seconds, bool overshoot)
    {
        // Starting from the current scale lets a release in mid-squeeze carry on without a jump.
        var from = Transform.LocalScale.X;
        for (var t = 0f; t < 1f; t += Context.Clock.DeltaTime / seconds)
        {
            var k = overshoot ? DemoEase.OutBack(t) : 1f - (1f - t) * (1f - t);
            var s = from + (target - from) * k;
            Transform.LocalScale = new Vector3(s, s, 1);
            yield return null;
        }
        // The loop ends without drawing t = 1, so the exact target is set here.
        Transform.LocalScale = new Vector3(target, target, 1);
    }
}
