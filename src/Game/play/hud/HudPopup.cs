using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// A short-lived effect of the display (praise words, the shuffling notice, the level-completed
/// banner): it pops in with a small overshoot, holds, then drifts up while fading and removes itself.
/// </summary>
public class HudPopup : Component
{
    /// <summary>Seconds the effect is fully shown, between its pop-in and its fade.</summary>
    public float holdTime = 0.6f;
    /// <summary>Seconds of the pop-in.</summary>
    public float popTime = 0.25f;
    /// <summary>Seconds of the fade at the end.</summary>
    public float fadeTime = 0.35f;
    /// <summary>Distance risen during the fade, in canvas units.</summary>
    public float rise = 60f;

    private float age;
    private Vector3 start;
    private CanvasGroup group;

    /// <summary>The whole life of the effect in seconds.</summary>
    public float Lifetime => popTime + holdTime + fadeTime;

    protected override void OnStart()
    {
        start = Transform.LocalPosition;
        group = GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();
        Apply();
    }

    protected override void OnUpdate()
    {
        age += Time.DeltaTime;
        Apply();
        if (age >= Lifetime) SceneObject.Destroy(Owner);
    }

    private void Apply()
    {
        var s = 1f;
        if (age < popTime)
        {
            // Out-back: past full size, then settle.
            var t = age / popTime - 1f;
            s = 1f + 2.70158f * t * t * t + 1.70158f * t * t;
        }
        Transform.LocalScale = new Vector3(s, s, 1);
        var fadeStart = popTime + holdTime;
        var f = age <= fadeStart ? 0f : System.Math.Min((age - fadeStart) / fadeTime, 1f);
        Transform.LocalPosition = start + new Vector3(0, rise * f, 0);
        group.Alpha = 1f - f;
    }
}
