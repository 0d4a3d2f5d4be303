using System.Collections;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.Tweening;

/// <summary>
/// Plays a combination's animation: the pictures among its children glide from where they start to
/// <see cref="spread"/> times that offset while turning and growing, then the final bursts go off and
/// the pictures fade. Everything moves smoothly: nothing blinks.
/// </summary>
public sealed class ComboFlourish : Component
{
    /// <summary>Seconds the pictures glide.</summary>
    public float gatherTime = 1f;
    /// <summary>Where the pictures end, as a multiple of their starting offset (0 = at the centre).</summary>
    public float spread;
    /// <summary>The scale the pictures grow to.</summary>
    public float growTo = 1f;
    /// <summary>Degrees a second each picture turns.</summary>
    public float spin;
    /// <summary>Seconds after the start the final bursts go off.</summary>
    public float finaleAt = 1f;
    /// <summary>Seconds the pictures take to fade once the bursts went off.</summary>
    public float fadeTime = 0.2f;
    /// <summary>The final bursts (not played on their own when enabled).</summary>
    public ParticleBurst[] finales = [];

    protected override void OnStart()
    {
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.Owner.GetComponent<SpriteRenderer>() == null) continue;
            child.LocalMoveTo(child.LocalPosition * spread, gatherTime);
            child.ScaleTo(growTo, gatherTime);
        }
        StartRoutine(Finale());
    }

    protected override void OnUpdate()
    {
        if (spin == 0f) return;
        var turn = spin * Context.Clock.DeltaTime;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.Owner.GetComponent<SpriteRenderer>() != null) child.LocalRotation += turn;
        }
    }

    private IEnumerator Finale()
    {
        yield return Wait.Seconds(finaleAt);
        var bounds = BoardBounds.Current();
        foreach (var burst in finales)
        {
            if (burst == null) continue;
            burst.Bounds = bounds;
            burst.Play();
        }
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            t.GetChild(i).Owner.GetComponent<SpriteRenderer>()?.FadeTo(0f, fadeTime);
    }
}
