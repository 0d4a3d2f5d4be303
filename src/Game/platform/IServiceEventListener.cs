/// <summary>Hears each analytics report of the game: an event with its label, or a level or payment report.</summary>
public interface IServiceEventListener
{
    /// <summary>
    /// One report: <paramref name="id"/> is the event id ("LevelPass") or the reporting operation's name
    /// ("UM_StartLevel"), <paramref name="label"/> its label or arguments (null when it has none);
    /// <paramref name="forwarded"/> when the services received it.
    /// </summary>
    void OnServiceEvent(string id, string label, bool forwarded);
}
