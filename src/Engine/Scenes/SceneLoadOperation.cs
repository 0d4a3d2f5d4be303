using Sugarfall.Engine.Routines;

namespace Sugarfall.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress climbs over a few frames and stops at 0.9 while
/// <see cref="AllowSceneActivation"/> is false; once allowed, the scene is swapped in at the start
/// of the next frame and the operation is done (progress 1).
/// </summary>
public sealed class SceneLoadOperation : IWaitable
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public bool KeepWaiting => !IsDone;
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
