/// <summary>
/// The backend of a platform without services, the desktop's default: nothing is forwarded, every
/// query answers false, and a registered callback is never called.
/// </summary>
public sealed class NoServices : IServiceActivity
{
    /// <summary>The one instance: it holds nothing.</summary>
    public static readonly NoServices Instance = new();

    private NoServices() { }

    public string Name => ServicesBackends.None;

    public bool IsAvailable => false;

    public void Call(string method, object[] args) { }

    public bool ReturnCall(string method) => false;

    public void Update(float deltaTime) { }
}
