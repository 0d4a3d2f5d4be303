using Sugarfall.Engine.Core;
using Sugarfall.Engine.Scenes;

namespace Sugarfall.Engine.Objects;

/// <summary>
/// A node of the scene graph: a name, a tag, an active flag, a transform and components.
/// Created active under the running game's active scene (or under a parent). Callbacks of its
/// components run when it becomes active in the hierarchy; objects built by a template or a scene
/// builder wait until the whole tree is built, so the builder's field values are in place first.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new(2);
    private bool activeSelf = true;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;
    public GameContext Context { get; }
    public Scene? Scene { get; internal set; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyRequested { get; set; }
    /// <summary>Set while a template or scene builder is still building this tree.</summary>
    internal bool Building { get; set; }
    internal List<Component> ComponentList => components;
    /// <summary>Order of creation within the game; breaks ties in draw order and hit tests.</summary>
    public long Serial { get; }

    /// <param name="name">Object name, used by find by name and by path.</param>
    /// <param name="parent">Parent object, or null for a root of the active scene.</param>
    /// <param name="ui">Give the object a <see cref="RectTransform"/> (interface objects).</param>
    public SceneObject(string name = "Object", SceneObject? parent = null, bool ui = false)
    {
        Context = GameContext.Current;
        Name = name;
        Serial = Context.Objects.NextSerial();
        Transform = ui ? new RectTransform(this) : new Transform(this);
        Building = Context.Objects.IsBuilding;
        if (Building) Context.Objects.NoteBuilt(this);
        if (parent != null)
        {
            Transform.SetParent(parent.Transform, false);
        }
        else
        {
            Context.Scenes.AdoptRoot(this);
            ActiveInHierarchy = !Building;
        }
    }

    /// <summary>Adds a component; its creation and enable callbacks run now if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds an already constructed component (builders that need constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        if (c.Owner != null) throw new InvalidOperationException("component already belongs to an object");
        c.Owner = this;
        components.Add(c);
        if (ActiveInHierarchy && !Building) Context.Objects.ActivateComponent(c);
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>This object's component, else the first found depth-first in its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !Building) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].Owner.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !Building) return;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) list.Add(t);
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].Owner.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.Owner.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Activates or deactivates the object; enable/disable callbacks run for the subtree.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        var parentActive = Transform.Parent == null ? Scene != null || Building : Transform.Parent.Owner.ActiveInHierarchy;
        if (Building) return;
        Context.Objects.RefreshActive(this, parentActive && value);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    // ----- finding -----

    /// <summary>
    /// An active object by name, or by path "Root/Child/Grandchild" from a root, in the loaded scenes.
    /// </summary>
    public static SceneObject? Find(string nameOrPath)
    {
        var ctx = GameContext.Current;
        var slash = nameOrPath.IndexOf('/');
        foreach (var root in ctx.Scenes.AllRoots())
        {
            if (slash < 0)
            {
                var hit = FindActiveByName(root, nameOrPath);
                if (hit != null) return hit;
            }
            else if (root.Name == nameOrPath[..slash] && root.ActiveInHierarchy)
            {
                var t = root.Transform.Find(nameOrPath[(slash + 1)..]);
                if (t != null && t.Owner.ActiveInHierarchy) return t.Owner;
            }
        }
        return null;
    }

    private static SceneObject? FindActiveByName(SceneObject o, string name)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var hit = FindActiveByName(children[i].Owner, name);
            if (hit != null) return hit;
        }
        return null;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var o in FindAllWithTag(tag)) return o;
        return null;
    }

    public static List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var root in GameContext.Current.Scenes.AllRoots()) CollectTagged(root, tag, list);
        return list;
    }

    private static void CollectTagged(SceneObject o, string tag, List<SceneObject> list)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.Tag == tag) list.Add(o);
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) CollectTagged(children[i].Owner, tag, list);
    }

    /// <summary>Every active component of a type in the loaded scenes.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var root in GameContext.Current.Scenes.AllRoots()) root.CollectInChildren(list, false);
        return list;
    }

    public static T? FindFirst<T>() where T : class
    {
        var scenes = GameContext.Current.Scenes;
        return FirstIn<T>(scenes.ActiveScene.RootList) ?? FirstIn<T>(scenes.Persistent.RootList);
    }

    // Walks by index: nothing here changes the roots, and an enumerator would be allocated per call.
    private static T? FirstIn<T>(List<SceneObject> roots) where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var c = roots[i].GetComponentInChildren<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ----- destruction -----

    /// <summary>Destroys the object at the end of this frame's updates (before drawing), or after a delay.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.Context.Objects.RequestDestroy(obj, delay);
    }

    /// <summary>Destroys a single component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        component.Owner.Context.Objects.RequestDestroy(component);
    }

    /// <summary>Destroys the object now, with its callbacks.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.Context.Objects.DestroyNow(obj);
    }

    /// <summary>Marks a root object to survive scene loads.</summary>
    public static void KeepAcrossScenes(SceneObject obj) => obj.Context.Scenes.KeepAcrossScenes(obj);

    internal void RemoveComponent(Component c) => components.Remove(c);
}

/// <summary>"Does this object still exist?" — false for null and for destroyed objects.</summary>
public static class ExistenceExtensions
{
    public static bool Exists(this SceneObject? o) => o != null && !o.IsDestroyed;
    public static bool Exists(this Component? c) => c != null && !c.IsDestroyed;
}
