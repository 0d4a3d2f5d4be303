namespace Sugarfall.Engine.Core;

/// <summary>
/// The log of one game. Lines are kept (the last <see cref="Capacity"/>) so tests and tools can read
/// them, and passed to <see cref="Sink"/> (the desktop host prints them).
/// </summary>
public sealed class Logger
{
    private readonly Queue<string> lines = new();

    public int Capacity { get; set; } = 2000;
    public Action<string>? Sink { get; set; }
    public IReadOnlyCollection<string> Lines => lines;

    public void Write(string line)
    {
        if (lines.Count >= Capacity) lines.Dequeue();
        lines.Enqueue(line);
        Sink?.Invoke(line);
    }

    /// <summary>An exception caught by the runtime: where it happened and what it was.</summary>
    public void Exception(string where, Exception e) => Write($"error in {where}===>{e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    public bool Contains(string fragment)
    {
        foreach (var l in lines) if (l.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Clear() => lines.Clear();
}

/// <summary>Log lines of the game on this thread (silently dropped outside a game).</summary>
public static class Log
{
    public static void Write(string line) => GameContext.CurrentOrNull?.Log.Write(line);
    public static void Exception(string where, Exception e) => GameContext.CurrentOrNull?.Log.Exception(where, e);
}
