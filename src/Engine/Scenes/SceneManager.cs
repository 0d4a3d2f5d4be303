using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Scenes;

/// <summary>
/// Scenes registered by name and build number, each a builder that creates the scene's objects.
/// A load (by name or number) swaps the scene at the start of the next frame: the old scene's
/// objects are destroyed, except those kept across scenes, and the new one is built and activated.
/// </summary>
public sealed class SceneManager(GameContext ctx)
{
    private sealed record Entry(string Name, int BuildIndex, Action Build);

    /// <summary>Fraction of loading an asynchronous load makes per frame before it holds at 0.9.</summary>
    private const float AsyncProgressPerFrame = 0.3f;

    private readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    private readonly SortedDictionary<int, Entry> byIndex = new();
    private readonly List<SceneLoadOperation> asyncLoads = new();
    private Entry? pending;

    /// <summary>Objects that survive scene loads live here.</summary>
    public Scene Persistent { get; } = new("KeepAcrossScenes", -1);
    public Scene ActiveScene { get; private set; } = new("Untitled", -1);
    public IEnumerable<string> SceneNames => byIndex.Values.Select(e => e.Name);
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, int buildIndex, Action build)
    {
        var e = new Entry(name, buildIndex, build);
        byName[name] = e;
        byIndex[buildIndex] = e;
    }

    public bool Has(string name) => byName.ContainsKey(name);

    /// <summary>Loads a scene by name at the start of the next frame. An unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        if (byName.TryGetValue(name, out var e)) pending = e;
        else ctx.Log.Write($"scene not found===>{name}");
    }

    public void LoadScene(int buildIndex)
    {
        if (byIndex.TryGetValue(buildIndex, out var e)) pending = e;
        else ctx.Log.Write($"scene not found===>{buildIndex}");
    }

    /// <summary>Starts an asynchronous load; null (and a log line) for an unknown name.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!byName.ContainsKey(name))
        {
            ctx.Log.Write($"scene not found===>{name}");
            return null;
        }
        var op = new SceneLoadOperation(name);
        asyncLoads.Add(op);
        return op;
    }

    /// <summary>Starts an asynchronous load by build number; null (and a log line) for an unknown number.</summary>
    public SceneLoadOperation? LoadSceneAsync(int buildIndex)
    {
        if (byIndex.TryGetValue(buildIndex, out var e)) return LoadSceneAsync(e.Name);
        ctx.Log.Write($"scene not found===>{buildIndex}");
        return null;
    }

    /// <summary>The name of the scene with a build number, or null.</summary>
    public string? NameOf(int buildIndex) => byIndex.TryGetValue(buildIndex, out var e) ? e.Name : null;

    /// <summary>Builds a scene right now (hosts use it for the first scene).</summary>
    public void LoadSceneNow(string name)
    {
        if (!byName.TryGetValue(name, out var e)) throw new ArgumentException($"unknown scene {name}");
        Swap(e);
    }

    internal void ProcessPending()
    {
        for (var i = 0; i < asyncLoads.Count; i++)
        {
            var op = asyncLoads[i];
            if (op.Progress < 0.9f) op.Progress = MathF.Min(0.9f, op.Progress + AsyncProgressPerFrame);
            else if (op.AllowSceneActivation)
            {
                asyncLoads.RemoveAt(i--);
                Swap(byName[op.SceneName]);
                op.Complete();
            }
        }
        if (pending != null)
        {
            var e = pending;
            pending = null;
            Swap(e);
        }
    }

    private void Swap(Entry e)
    {
        // A load held back by the scene that is going away goes with it.
        asyncLoads.RemoveAll(op => !op.AllowSceneActivation);
        var old = ActiveScene;
        foreach (var root in old.RootList.ToArray()) ctx.Objects.DestroyNow(root);
        old.RootList.Clear();
        ActiveScene = new Scene(e.Name, e.BuildIndex);
        ctx.Events.Reset();
        using (ctx.Objects.BeginBuild())
        {
            try { e.Build(); }
            catch (Exception ex) { ctx.Log.Exception($"building scene {e.Name}", ex); }
        }
        SceneLoaded?.Invoke(ActiveScene);
    }

    public void KeepAcrossScenes(SceneObject o)
    {
        if (o.Transform.Parent != null)
        {
            ctx.Log.Write($"only root objects can be kept across scenes===>{o.Name}");
            return;
        }
        ReleaseRoot(o);
        AdoptRoot(o, Persistent);
        ctx.Objects.PropagateScene(o);
    }

    internal void AdoptRoot(SceneObject o, Scene? scene = null)
    {
        scene ??= ActiveScene;
        if (!scene.RootList.Contains(o)) scene.RootList.Add(o);
        o.Scene = scene;
    }

    internal void ReleaseRoot(SceneObject o)
    {
        if (o.Scene == null) return;
        o.Scene.RootList.Remove(o);
    }

    internal int RootIndex(SceneObject o) => o.Scene?.RootList.IndexOf(o) ?? -1;

    /// <summary>Root objects of the active scene, then those kept across scenes.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        foreach (var r in ActiveScene.RootList.ToArray()) yield return r;
        foreach (var r in Persistent.RootList.ToArray()) yield return r;
    }
}
