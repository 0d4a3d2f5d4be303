namespace Sugarfall.Game.Tests.Platform;

/// <summary>
/// An activity for tests: records every call with its arguments, answers queries from a table, and
/// reports ready when "initGame" hands it the callback object (unless told to stay silent).
/// </summary>
internal sealed class ScriptedActivity : IServiceActivity
{
    public readonly List<(string Method, object[] Args)> Calls = new();
    public readonly Dictionary<string, bool> Answers = new(StringComparer.Ordinal);
    public bool ReportReady = true;
    public int Updates;
    /// <summary>Runs when "initGame" hands over the callback object.</summary>
    public Action<AdAdapter>? OnInitGame;
    public AdAdapter? Adapter { get; private set; }

    public string Name => "scripted";

    public bool IsAvailable => true;

    public void Call(string method, object[] args)
    {
        Calls.Add((method, args));
        if (method != "initGame") return;
        Adapter = (AdAdapter)args[3];
        OnInitGame?.Invoke(Adapter);
        if (ReportReady) Adapter.initOver();
    }

    public bool ReturnCall(string method)
    {
        Calls.Add((method, []));
        return Answers.GetValueOrDefault(method);
    }

    public void Update(float deltaTime) => Updates++;

    /// <summary>The calls after start-up, as "method(arg, arg)" lines.</summary>
    public List<string> GameCalls() => Calls
        .Where(c => c.Method is not ("initAdmobId" or "initGame" or "hideSplash"))
        .Select(c => c.Method + "(" + string.Join(", ", c.Args.Select(Show)) + ")")
        .ToList();

    private static string Show(object a) => a switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        double d => d.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture) + "d",
        IDictionary<string, string> map => "{" + string.Join(",", map.Select(p => p.Key + "=" + p.Value)) + "}",
        _ => Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture) ?? "",
    };
}
