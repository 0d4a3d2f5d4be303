using System.Numerics;
using Sugarfall.Engine.Objects;

/// <summary>The title breathes: a slow, slight swell and sway (smaller with reduced motion).</summary>
public class TitleFloat : Component
{
    /// <summary>Seconds for one breath.</summary>
    public float period = 3.2f;

    private float time;

    protected override void OnUpdate()
    {
        time += Context.Clock.DeltaTime;
        var a = ReducedMotion.Amplitude(1f);
        var phase = time / period * System.MathF.Tau;
        var s = 1f + 0.018f * a * System.MathF.Sin(phase);
        Transform.LocalScale = new Vector3(s, s, 1);
        Transform.LocalRotation = 0.8f * a * System.MathF.Sin(phase * 0.5f);
    }
}
