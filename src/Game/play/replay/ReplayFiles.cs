using Sugarfall.Engine.Core;

/// <summary>
/// The replay files on disk: written whole through a temporary file and a rename (a reader never sees half
/// a file), one write at a time on the thread pool, and only the newest kept.
/// </summary>
public static class ReplayFiles
{
    /// <summary>The ending of a replay file's name.</summary>
    public const string Extension = ".replay";

    private static readonly object Gate = new();
    private static Task pending = Task.CompletedTask;

    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/> after the writes queued before it.</summary>
    public static void WriteInBackground(string path, string text, Logger log)
    {
        lock (Gate) pending = pending.ContinueWith(_ => Write(path, text, log), TaskScheduler.Default);
    }

    /// <summary>Waits for the queued writes (at exit).</summary>
    public static void Flush()
    {
        Task t;
        lock (Gate) t = pending;
        t.Wait();
    }

    private static void Write(string path, string text, Logger log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, text);
            File.Move(temp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"replay not written===>{path}: {e.Message}");
        }
    }

    /// <summary>Deletes the oldest replays in <paramref name="dir"/> until at most <paramref name="keep"/> are left.</summary>
    public static void Prune(string dir, int keep)
    {
        try
        {
            if (!Directory.Exists(dir)) return;
            // The names begin with the time they were started, so name order is age order.
            var files = Directory.GetFiles(dir, "*" + Extension);
            Array.Sort(files, StringComparer.Ordinal);
            for (var i = 0; i < files.Length - keep; i++) File.Delete(files[i]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
