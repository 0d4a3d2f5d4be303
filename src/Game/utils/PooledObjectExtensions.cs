using Sugarfall.Engine.Objects;

namespace Brackwen.Utils;

/// <summary>Lets any scene object be asked for its pool link the way holders of pieces do.</summary>
public static class PooledObjectExtensions
{
    extension(SceneObject instance)
    {
        /// <summary>The instance's link to its pool, or null for an object no pool made.</summary>
        public PooledObject PooledObject => instance.GetComponent<PooledObject>();
    }
}
