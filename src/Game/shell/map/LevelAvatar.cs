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
