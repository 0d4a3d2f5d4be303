using System.Collections;
using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

/// <summary>Carries a sprite round a centre point, turning gently as it goes.</summary>
public class DemoOrbit : Component
{
    public Vector3 centre;
    public float radius = 2f;
    /// <summary>Turns per second; negative goes clockwise.</summary>
    public float turnsPerSecond = 0.12f;
    public float startAngle;
    /// <summary>Flattens the orbit vertically for a tilted look.</summary>
    public float tilt = 0.45f;

    private SpriteRenderer sprite;
    private float baseScale;

    protected override void OnEnable()
    {
        if (sprite == null)
        {
            sprite = GetComponent<SpriteRenderer>();
            baseScale = Transform.LocalScale.X;
        }
        StartRoutine(Orbit());
    }

    private IEnumerator Orbit()
    {
        while (true)
        {
            var a = startAngle + (float)Context.Clock.Time * turnsPerSecond * MathF.Tau;
            var (s, c) = MathF.SinCos(a);
            Transform.LocalPosition = centre + new Vector3(c * radius, s * radius * tilt, 0);
            // Nearer (lower) sweets look a little bigger.
            var k = baseScale * (1f - 0.18f * s);
            Transform.LocalScale = new Vector3(k, k, 1);
            Transform.LocalRotation = MathF.Sin(a * 2f) * 12f;
            // On the far half of the orbit the sweet passes behind the centre piece.
            if (sprite != null) sprite.SortingOrder = s > 0 ? 0 : 10;
            yield return null;
        }
    }
}
