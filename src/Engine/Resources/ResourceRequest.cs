using Sugarfall.Engine.Routines;

namespace Sugarfall.Engine.Resources;

/// <summary>An asynchronous resource load; done on the next frame. <see cref="Asset"/> is null if missing.</summary>
public sealed class ResourceRequest : IWaitable
{
    internal ResourceRequest(string path) => Path = path;

    public string Path { get; }
    public object? Asset { get; internal set; }
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : 0f;
    public bool KeepWaiting => !IsDone;
}
