using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Tools.Scenario;

/// <summary>
/// Where a "press" step presses: the centre of the object held in "Component.field", or of the active
/// object "object:NAME". A press a player could not make (the object hidden, off the screen, or under
/// something else that takes the press) gets a reason instead.
/// </summary>
public static class ScenarioPresses
{
    /// <summary>The prefix of a press on an object by name.</summary>
    public const string ObjectPrefix = "object:";

    /// <summary>The screen point to press, or the reason a player could not press there.</summary>
    public static (Vector2 Point, string? Refused) Aim(string target, string where)
    {
        SceneObject? o;
        if (target.StartsWith(ObjectPrefix, StringComparison.Ordinal))
        {
            var name = target[ObjectPrefix.Length..];
            o = SceneObject.Find(name);
            if (o == null)
            {
                var names = AllObjects().Select(x => x.Name).Distinct().ToList();
                if (!names.Contains(name))
                    throw new ScenarioException($"{where}: no object \"{name}\" in the scene \"{ScenarioScenes.Name}\"{ComponentPaths.Near(name, names)}");
                return (default, "hidden");
            }
        }
        else
        {
            var (value, error) = ComponentPaths.Read(target);
            if (error != null) return (default, error);
            o = value switch
            {
                SceneObject so => so,
                Component c => c.Owner,
                _ => throw new ScenarioException($"{where}: \"{target}\" holds {value?.GetType().Name ?? "null"}, not an object to press"),
            };
        }
        if (o.IsDestroyed) return (default, "gone");
        if (!o.ActiveInHierarchy) return (default, "hidden");

        var point = Centre(o);
        var screen = GameContext.Current.Screen;
        if (point.X < 0 || point.Y < 0 || point.X > screen.Width || point.Y > screen.Height) return (default, "off the screen");
        var hit = GameContext.Current.Events.Raycast(point);
        if (hit != null && !Related(hit, o)) return (default, "covered by " + hit.Name);
        return (point, null);
    }

    // The centre of an interface rectangle on the screen, or of an object in the world through the main camera.
    private static Vector2 Centre(SceneObject o)
    {
        if (o.RectTransform is { } rect)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            rect.GetWorldCorners(corners);
            return (corners[0] + corners[2]) / 2;
        }
        var p = o.Transform.Position;
        return Camera.Main is { } camera ? camera.WorldToScreen(p) : new Vector2(p.X, p.Y);
    }

    // The press lands on the object itself, on a part of it, or on what holds it.
    private static bool Related(SceneObject hit, SceneObject target)
    {
        for (var t = hit.Transform; t != null; t = t.Parent) if (t.Owner == target) return true;
        for (var t = target.Transform; t != null; t = t.Parent) if (t.Owner == hit) return true;
        return false;
    }

    private static IEnumerable<SceneObject> AllObjects()
    {
        var scenes = GameContext.Current.Scenes;
        var pending = new Stack<Transform>(scenes.ActiveScene.Roots.Concat(scenes.Persistent.Roots).Select(r => r.Transform));
        while (pending.Count > 0)
        {
            var t = pending.Pop();
            yield return t.Owner;
            for (var i = 0; i < t.ChildCount; i++) pending.Push(t.GetChild(i));
        }
    }
}
