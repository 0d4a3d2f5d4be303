/// <summary>Keeps every analytics report of a game in order, forwarded or not: scripted games list them.</summary>
public sealed class ServiceEventRecorder : IServiceEventListener
{
    /// <summary>The reports so far: id and label (null when it has none).</summary>
    public readonly List<(string Id, string Label)> events = new();

    public void OnServiceEvent(string id, string label, bool forwarded) => events.Add((id, label));
}
