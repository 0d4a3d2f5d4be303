using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Scenes;

/// <summary>A loaded scene: its name, build number and root objects in order.</summary>
public sealed class Scene(string name, int buildIndex)
{
    internal readonly List<SceneObject> RootList = new();

    public string Name { get; } = name;
    public int BuildIndex { get; } = buildIndex;
    public IReadOnlyList<SceneObject> Roots => RootList;

    public override string ToString() => Name;
}
