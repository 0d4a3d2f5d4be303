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
        var scenes = GameContext.Current.Scenes;
        var roots = scenes.ActiveScene.RootList;
        for (var i = 0; i < roots.Count; i++) Search(roots[i], worldPoint, tag, ref best);
        roots = scenes.Persistent.RootList;
        for (var i = 0; i < roots.Count; i++) Search(roots[i], worldPoint, tag, ref best);
        return best;
    }

    private static void Search(SceneObject o, Vector2 p, string? tag, ref Collider2D? best)
    {
        if (!o.ActiveInHierarchy) return;
        if (tag == null || o.Tag == tag)
        {
            var comps = o.ComponentList;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Collider2D col && col.Enabled && !col.IsDestroyed && col.Contains(p)
                    && (best == null || o.Serial > best.Owner.Serial))
                    best = col;
            }
        }
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) Search(children[i].Owner, p, tag, ref best);
    }
}
