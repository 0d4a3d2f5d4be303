using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Sugarfall.Engine.Core;

/// <summary>
/// The test shop's local record of what the game reported: each report the services received is
/// appended to <see cref="FileName"/> in the data directory as one JSON object a line,
/// <c>{"t": wall-clock time, "id": …, "label": …}</c>. A file that cannot be written is logged once and
/// the game goes on.
/// </summary>
public sealed class ServiceEventLog : IServiceEventListener
{
    /// <summary>The log's file name in the data directory.</summary>
    public const string FileName = "events.jsonl";

    // Plain UTF-8: no byte-order mark at the head of the file, and text left readable ("+01:00", not "\u002B01:00").
    private static readonly UTF8Encoding Utf8 = new(false);
    private static readonly JsonWriterOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string path;
    private readonly IWallClock wallClock;
    private bool failed;

    /// <param name="path">The file to append to.</param>
    /// <param name="wallClock">Where each line's time comes from.</param>
    public ServiceEventLog(string path, IWallClock wallClock)
    {
        this.path = path;
        this.wallClock = wallClock;
    }

    public void OnServiceEvent(string id, string label, bool forwarded)
    {
        if (!forwarded || failed) return;
        try { File.AppendAllText(path, Line(wallClock.Now, id, label) + "\n", Utf8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            Log.Write("event log not written, no more events are recorded===>" + path + ": " + e.Message);
        }
    }

    /// <summary>One line of the log.</summary>
    public static string Line(DateTime time, string id, string label)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Readable))
        {
            json.WriteStartObject();
            json.WriteString("t", time.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("id", id);
            if (label == null) json.WriteNull("label");
            else json.WriteString("label", label);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
