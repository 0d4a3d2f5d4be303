using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Physics;

/// <summary>Point hit tests against the enabled 2D colliders of active objects.</summary>
public static class Physics2D
{
    /// <summary>
    /// The collider under a world point, optionally only on objects with <paramref name="tag"/>;
    /// when several overlap, the most recently created object wins. Null when nothing is hit.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 worldPoint, string? tag = null)
    {
        Collider2D? best = null;
        foreach (var root in GameContext.Current.Scenes.AllRoots()) Search(root, worldPoint, tag, ref best);
        return best;
    }

    private static void Search(SceneObject o, Vector2 p, string? tag, ref Collider2D? best)
    {
        if (!o.ActiveInHierarchy) return;
        if (tag == null || o.Tag == tag)
        {
            foreach (var c in o.ComponentList)
            {
                if (c is Collider2D col && col.Enabled && !col.IsDestroyed && col.Contains(p)
                    && (best == null || o.Serial > best.Owner.Serial))
                    best = col;
            }
        }
        foreach (var child in o.Transform.Children) Search(child.Owner, p, tag, ref best);
    }
}
