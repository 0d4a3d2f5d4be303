using System.Diagnostics;
using System.Globalization;

namespace Sugarfall.Tools.Levels;

/// <summary>
/// A one-line progress bar on a terminal stream: the share done, the count, the time so far and the
/// time left, redrawn in place at most ten times a second. Safe to call from many threads.
/// </summary>
public sealed class TerminalProgress(TextWriter to, string label)
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly object gate = new();
    private long lastDrawn = -1000;

    /// <summary>Shows <paramref name="done"/> of <paramref name="total"/>.</summary>
    public void Report(int done, int total)
    {
        var now = watch.ElapsedMilliseconds;
        if (done < total && now - Interlocked.Read(ref lastDrawn) < 100) return;
        lock (gate)
        {
            if (done < total && now - lastDrawn < 100) return;
            lastDrawn = now;
            to.Write('\r' + Line(done, total, watch.Elapsed.TotalSeconds));
            if (done >= total) to.WriteLine();
            to.Flush();
        }
    }

    /// <summary>The bar's text for a count and the seconds so far.</summary>
    public string Line(int done, int total, double seconds)
    {
        const int width = 30;
        var share = total == 0 ? 1 : Math.Clamp(done / (double)total, 0, 1);
        var filled = (int)Math.Round(share * width);
        var left = done == 0 ? "?" : (seconds / done * (total - done)).ToString("F0", CultureInfo.InvariantCulture) + " s";
        return string.Create(CultureInfo.InvariantCulture,
            $"{label} [{new string('#', filled)}{new string('-', width - filled)}] {share * 100,3:F0}% {done}/{total}  {seconds:F0} s, {left} left ");
    }
}
