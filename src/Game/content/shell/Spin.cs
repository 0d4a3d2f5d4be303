using Sugarfall.Engine.Objects;

/// <summary>Turns an object slowly round, for shines and sparkles.</summary>
public class Spin : Component
{
    /// <summary>Degrees a second (negative turns clockwise).</summary>
    public float speed = -40f;

    protected override void OnUpdate() => Transform.LocalRotation += speed * Context.Clock.DeltaTime;
}
