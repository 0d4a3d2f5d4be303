using System.Collections;
using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;

/// <summary>The fireworks of a completed level: hidden on their first frame, shown at their scale after a delay.</summary>
public class Firework : Component
{
    /// <summary>Seconds before the fireworks show.</summary>
    public float delayTime = 0.5f;
    /// <summary>Scale of the fireworks.</summary>
    public float scale = 1f;
    /// <summary>Seconds the fireworks stay once shown; then they are removed.</summary>
    public float lifetime = 1.5f;

    private SceneObject body;

    protected override void OnStart()
    {
        // Hide the picture, not this object: a hidden object's routines stop.
        body = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner : null;
        body?.SetActive(false);
        Transform.LocalScale = new Vector3(scale, scale, 1);
        StartRoutine(ShowLater());
    }

    private IEnumerator ShowLater()
    {
        yield return Wait.Seconds(delayTime);
        body?.SetActive(true);
        yield return Wait.Seconds(lifetime);
        SceneObject.Destroy(Owner);
    }
}
