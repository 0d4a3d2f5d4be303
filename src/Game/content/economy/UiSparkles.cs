using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

/// <summary>
/// Particles drawn as interface pictures, so they sort with the dialog they decorate: a fixed set of
/// sparkles that rise, spin, grow and fade in a loop, or burst outward once. Built with all its pictures;
/// nothing is made while it plays. Reduced motion shows fewer of them.
/// </summary>
public class UiSparkles : Component
{
    /// <summary>The pictures, made by <see cref="Build"/>.</summary>
    public Image[] sparks = [];
    /// <summary>Seconds one sparkle lives.</summary>
    public float lifetime = 1.4f;
    /// <summary>Half the size of the area the sparkles start in.</summary>
    public Vector2 area = new(80, 40);
    /// <summary>Canvas units per second they rise (a burst: the speed outward).</summary>
    public float speed = 40f;
    /// <summary>Largest size of a sparkle.</summary>
    public float size = 34f;
    /// <summary>A burst plays once outward from the centre; otherwise the sparkles loop.</summary>
    public bool burst;

    private float[] age = [];
    private Vector2[] origin = [];
    private Vector2[] direction = [];
    private float time;

    /// <summary>Adds a sparkles effect of <paramref name="count"/> pictures to <paramref name="parent"/>.</summary>
    public static UiSparkles Build(SceneObject parent, string name, int count, Color tint, string sprite)
    {
        var o = new SceneObject(name, parent, ui: true);
        o.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        var fx = o.AddComponent<UiSparkles>();
        count = ReducedMotion.Count(count);
        fx.sparks = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var s = new SceneObject("Spark" + i, o, ui: true);
            s.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(fx.size, fx.size));
            var image = s.AddComponent<Image>();
            image.SpriteName = sprite;
            image.Color = tint;
            image.RaycastTarget = false;
            fx.sparks[i] = image;
        }
        return fx;
    }

    protected override void OnStart() => Restart();

    /// <summary>Starts the effect again from the beginning.</summary>
    public void Restart()
    {
        var n = sparks.Length;
        if (age.Length != n)
        {
            age = new float[n];
            origin = new Vector2[n];
            direction = new Vector2[n];
        }
        var random = Context.Random;
        for (var i = 0; i < n; i++)
        {
            // Looping sparkles start spread over their lifetime, so the loop has no beat.
            age[i] = burst ? 0f : lifetime * i / n;
            origin[i] = burst ? Vector2.Zero : new Vector2(random.Range(-area.X, area.X), random.Range(-area.Y, area.Y));
            var a = burst ? MathF.Tau * i / n + random.Range(-0.2f, 0.2f) : 0f;
            direction[i] = burst ? new Vector2(MathF.Cos(a), MathF.Sin(a)) * random.Range(0.6f, 1f) : Vector2.UnitY;
        }
        time = 0f;
        Place();
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        time += dt;
        var random = Context.Random;
        for (var i = 0; i < sparks.Length; i++)
        {
            age[i] += dt;
            if (age[i] < lifetime || burst) continue;
            age[i] -= lifetime;
            origin[i] = new Vector2(random.Range(-area.X, area.X), random.Range(-area.Y, area.Y));
        }
        Place();
    }

    private void Place()
    {
        for (var i = 0; i < sparks.Length; i++)
        {
            var image = sparks[i];
            if (image == null) continue;
            var t = Math.Clamp(age[i] / lifetime, 0f, 1f);
            var p = origin[i] + direction[i] * (speed * age[i] * (burst ? 1f - 0.5f * t : 1f));
            var rt = image.RectTransform!;
            rt.AnchoredPosition = p;
            // Grows in quickly, fades out slowly.
            var grow = MathF.Min(1f, t * 5f);
            var s = size * grow * (1f - 0.4f * t);
            rt.SizeDelta = new Vector2(s, s);
            image.Transform.LocalRotation = 90f * t + i * 37f;
            image.Alpha = t >= 1f ? 0f : (1f - t) * (1f - t) * 0.95f + 0.05f * (1f - t);
        }
    }
}
