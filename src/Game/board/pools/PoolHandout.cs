using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>How the board's pool holders hand out an instance: at unit scale, or nothing (logged) when the pool is not set.</summary>
internal static class PoolHandout
{
    public static SceneObject Take(ObjectPool pool, string what)
    {
        if (pool == null)
        {
            Log.Write($"no pool for===>{what}");
            return null;
        }
        var o = pool.GetObject();
        o.Transform.LocalScale = System.Numerics.Vector3.One;
        return o;
    }
}
