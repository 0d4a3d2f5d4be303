using Sugarfall.Engine.Objects;

namespace Brackwen.Utils;

/// <summary>Gives a short-lived effect back to its pool <see cref="time"/> seconds after it was enabled (destroys it if no pool made it).</summary>
public class AutoKillPooled : Component
{
    /// <summary>Lifetime in seconds, set per template.</summary>
    public float time;

    /// <summary>The link to the pool, looked up on the first frame.</summary>
    public PooledObject pooledObject;

    /// <summary>Seconds since the object was last enabled.</summary>
    public float accTime;

    protected override void OnEnable() => accTime = 0;

    protected override void OnStart() => pooledObject = GetComponent<PooledObject>();

    protected override void OnUpdate()
    {
        accTime += Context.Clock.DeltaTime;
        if (accTime < time) return;
        // The link is added after the template is built, so look again if the first frame missed it.
        pooledObject ??= GetComponent<PooledObject>();
        if (pooledObject != null && pooledObject.pool.Exists()) pooledObject.pool.ReturnObject(Owner);
        else SceneObject.Destroy(Owner);
    }
}
