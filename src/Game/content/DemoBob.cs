using System.Collections;
using System.Numerics;
using Sugarfall.Engine.Objects;

/// <summary>Bobs a sprite up and down with a soft squash, from a routine.</summary>
public class DemoBob : Component
{
    public float amplitude = 0.12f;
    public float period = 1.6f;
    public float phase;

    private Vector3 home;
    private bool homeKnown;

    protected override void OnEnable()
    {
        if (!homeKnown) { home = Transform.LocalPosition; homeKnown = true; }
        StartRoutine(Bob());
    }

    private IEnumerator Bob()
    {
        while (true)
        {
            var a = ((float)Context.Clock.Time / period + phase) * MathF.Tau;
            var s = MathF.Sin(a);
            Transform.LocalPosition = home + new Vector3(0, s * amplitude, 0);
            // Squash a little at the bottom of the bob.
            var squash = 1f - 0.05f * MathF.Max(0f, -s);
            Transform.LocalScale = new Vector3(2f - squash, squash, 1);
            yield return null;
        }
    }
}
