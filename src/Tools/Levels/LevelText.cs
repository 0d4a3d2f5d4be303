using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sugarfall.Tools.Levels;

/// <summary>
/// Reads a level file as a JSON tree (so tuning changes a few numbers and keeps every other member as it
/// stands) and writes it back in the shipped files' layout: one member a line, one goal and one cell a line.
/// </summary>
public static class LevelText
{
    /// <summary>The tree of a level text; throws <see cref="JsonException"/> for text that is not a JSON object.</summary>
    public static JsonObject Parse(string text)
        => JsonNode.Parse(text) as JsonObject ?? throw new JsonException("a level file holds one JSON object");

    /// <summary>The text of a level tree in the shipped layout.</summary>
    public static string Format(JsonObject level)
    {
        var s = new StringBuilder("{\n");
        var i = 0;
        foreach (var (name, value) in level)
        {
            s.Append("  ").Append(JsonSerializer.Serialize(name)).Append(": ");
            if (value is JsonArray list && name is "goals" or "tiles")
            {
                s.Append("[\n");
                for (var k = 0; k < list.Count; k++)
                {
                    s.Append("    ");
                    Compact(s, list[k]);
                    s.Append(k + 1 < list.Count ? ",\n" : "\n");
                }
                s.Append("  ]");
            }
            else Compact(s, value);
            s.Append(++i < level.Count ? ",\n" : "\n");
        }
        return s.Append("}\n").ToString();
    }

    private static void Compact(StringBuilder s, JsonNode? node)
    {
        switch (node)
        {
            case null: s.Append("null"); break;
            case JsonObject o:
            {
                s.Append('{');
                var first = true;
                foreach (var (k, v) in o)
                {
                    if (!first) s.Append(", ");
                    first = false;
                    s.Append(JsonSerializer.Serialize(k)).Append(": ");
                    Compact(s, v);
                }
                s.Append('}');
                break;
            }
            case JsonArray a:
            {
                s.Append('[');
                for (var k = 0; k < a.Count; k++)
                {
                    if (k > 0) s.Append(", ");
                    Compact(s, a[k]);
                }
                s.Append(']');
                break;
            }
            default:
                s.Append(node.ToJsonString(Relaxed));
                break;
        }
    }

    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>An integer member of the level, or <paramref name="fallback"/>.</summary>
    public static int Int(JsonObject o, string name, int fallback = 0)
        => o[name] is JsonValue v && v.TryGetValue<int>(out var n) ? n : fallback;

    /// <summary>Writes a file whole: into a temporary file beside it, then renamed over it, so a failure keeps the old one.</summary>
    public static void WriteWhole(string path, string text)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(full) + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".tmp");
        try
        {
            File.WriteAllText(temp, text, new UTF8Encoding(false));
            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
