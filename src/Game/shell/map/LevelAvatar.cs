using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>The player's marker over the next level to play; it bobs gently once it stands still.</summary>
public class LevelAvatar : Component
{
    /// <summary>The marker's picture.</summary>
    public Image avatarImage;
    /// <summary>Bobbing on.</summary>
    public bool floating;
    /// <summary>The bob's clock.</summary>
    public float runningTime;

    /// <summary>Starts the bobbing.</summary>
    public void StartFloatingAnimation() => floating = true;

    /// <summary>Hops the picture along for <paramref name="seconds"/> while the avatar walks (three little hops).</summary>
    public void Hop(float seconds) => StartRoutine(Hopping(seconds));

    private System.Collections.IEnumerator Hopping(float seconds)
    {
        var picture = avatarImage?.Transform;
        if (picture == null || seconds <= 0) yield break;
        var home = picture.LocalPosition;
        var height = 26f * ReducedMotion.Amplitude(1f);
        for (var t = 0f; t < seconds; t += Context.Clock.DeltaTime)
        {
            var k = t / seconds * 3f;
            var y = height * System.MathF.Abs(System.MathF.Sin(k * System.MathF.PI));
            picture.LocalPosition = home + new System.Numerics.Vector3(0, y, 0);
            yield return null;
        }
        picture.LocalPosition = home;
    }

    protected override void OnUpdate()
    {
        if (!floating) return;
        var dt = Context.Clock.DeltaTime;
        var p = Transform.LocalPosition;
        // 0.002 world units a frame at the peak of the wave.
        p.Y += 0.002f * LevelMapLayout.UnitsPerWorldUnit * System.MathF.Sin(runningTime + dt);
        Transform.LocalPosition = p;
        runningTime += 2 * dt;
    }
}
