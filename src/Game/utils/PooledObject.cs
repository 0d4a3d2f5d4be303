using Sugarfall.Engine.Objects;

namespace Brackwen.Utils;

/// <summary>Marks an instance made by an <see cref="ObjectPool"/>: <c>instance.PooledObject.pool.ReturnObject(instance)</c> gives it back.</summary>
public class PooledObject : Component
{
    /// <summary>The pool the instance belongs to.</summary>
    public ObjectPool pool;
}
