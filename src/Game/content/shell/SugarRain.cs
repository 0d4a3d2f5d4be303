using Sugarfall.Engine.Objects;

/// <summary>Candies drifting down behind the title, each turning as it falls; one that leaves the bottom comes back in at the top.</summary>
public class SugarRain : Component
{
    /// <summary>The falling candies.</summary>
    public RectTransform[] drops = [];
    /// <summary>Fall speed of each, in interface units a second.</summary>
    public float[] speeds = [];
    /// <summary>Height of the area they fall through.</summary>
    public float height = 1280f;

    protected override void OnUpdate()
    {
        var dt = Context.Clock.DeltaTime * ReducedMotion.Amplitude(1f);
        for (var i = 0; i < drops.Length; i++)
        {
            var d = drops[i];
            if (d == null) continue;
            var p = d.AnchoredPosition;
            p.Y -= speeds[i] * dt;
            if (p.Y < -height / 2f - 80f) p.Y += height + 160f;
            d.AnchoredPosition = p;
            d.LocalRotation += (i % 2 == 0 ? 30f : -24f) * dt;
        }
    }
}
