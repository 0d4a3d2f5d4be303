/// <summary>
/// The device side of the services bridge: the host's activity whose methods the bridge calls by name,
/// with the arguments in the bridge's order (integers boxed as <see cref="int"/>, doubles as
/// <see cref="double"/>, texts as <see cref="string"/>). The activity answers through the
/// <see cref="AdAdapter"/> it receives as the fourth argument of "initGame", from any thread.
/// The host chooses one at start-up (<see cref="ServicesBackends"/>) and hands it to the bridge.
/// </summary>
public interface IServiceActivity
{
    /// <summary>The backend's name as the command line gives it ("none", "sandbox").</summary>
    string Name { get; }

    /// <summary>
    /// False on a platform without services: the bridge forwards nothing, waits for nothing, and every
    /// query answers false.
    /// </summary>
    bool IsAvailable { get; }

    /// <summary>Calls the named activity method with its arguments.</summary>
    void Call(string method, object[] args);

    /// <summary>Calls the named activity method that answers yes or no (it takes no arguments).</summary>
    bool ReturnCall(string method);

    /// <summary>The per-frame "update" call with the frame time in seconds; kept typed so a frame allocates nothing.</summary>
    void Update(float deltaTime);
}
