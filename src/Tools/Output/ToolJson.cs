using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sugarfall.Tools.Output;

/// <summary>The tools' output records, serialised by generated code (no reflection).</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(BotGameLine))]
[JsonSerializable(typeof(BotBrokenLine))]
[JsonSerializable(typeof(BotSummaryLine))]
[JsonSerializable(typeof(ToolError))]
[JsonSerializable(typeof(ScenarioOutput))]
public sealed partial class ToolJsonContext : JsonSerializerContext;

/// <summary>
/// How tool output is written: JSON lines (one object per line) and indented documents, both with quotes
/// and other text left readable (no \u escapes for '"', '×' or '+').
/// </summary>
public static class ToolJson
{
    /// <summary>One object per line.</summary>
    public static readonly ToolJsonContext Line = new(Options(indented: false));

    /// <summary>An indented document.</summary>
    public static readonly ToolJsonContext Indented = new(Options(indented: true));

    private static JsonSerializerOptions Options(bool indented) => new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = indented,
    };

    /// <summary>The error object as one line.</summary>
    public static string ErrorLine(string message) => JsonSerializer.Serialize(new ToolError(message), Line.ToolError);

    /// <summary>The error object as an indented document.</summary>
    public static string ErrorDocument(string message) => JsonSerializer.Serialize(new ToolError(message), Indented.ToolError);
}
