/*
 * Starts a short routine on each enable that drives the object's scale and its canvas group's
 * alpha, adding the group when missing.
 */
using System.Collections;
using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>Pops a dialog in: it grows from a little smaller, overshoots and fades up.</summary>
public class DemoPopIn : Component
{
    public float seconds = 0.28f;

    protected override void OnEnable() => StartRoutine(Pop());

    private IEnumerator Pop()
    {
        var group = GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();
        for (var t = 0f; t < 1f; t += Context.Clock.DeltaTime / seconds)
        {
            var s = 0.7f + 0.3f * DemoEase.OutBack(t);
            Transform.LocalScale = new Vector3(s, s, 1);
            group.Alpha = MathF.Min(1f, t * 2.5f);
            yield return null;
        }
        // The loop ends once t reaches 1 without drawing that step, so the exact final values are
        // set here.
        Transform.LocalScale = Vector3.One;
        group.Alpha = 1f;
    }
}
