using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Resources;

/// <summary>
/// A template ("prefab"): a builder registered under a resource path that makes a fresh object
/// tree each time it is instantiated.
/// </summary>
public sealed class Template(string path, Func<SceneObject> build)
{
    public string Path { get; } = path;
    internal Func<SceneObject> Build { get; } = build;

    /// <summary>Builds a fresh tree under <paramref name="parent"/>; null if the builder failed (logged).</summary>
    public SceneObject? Instantiate(Transform? parent = null, bool worldPositionStays = false)
        => Engine.Core.GameContext.Current.Resources.Instantiate(this, parent, worldPositionStays);

    public override string ToString() => Path;
}
