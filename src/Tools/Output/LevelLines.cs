using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sugarfall.Tools.Output;

/// <summary>One line of <c>levels generate</c>: a level drafted and saved.</summary>
public sealed record GeneratedLine(int Level, string File);

/// <summary>One line of <c>levels tune</c>: where tuning left a level.</summary>
/// <param name="Level">The level's id.</param>
/// <param name="File">The file written.</param>
/// <param name="Band">"easy", "normal", "hard" or "showpiece".</param>
/// <param name="WinRate">The bot's win rate on the last step.</param>
/// <param name="InBand">Whether that rate sits in the band.</param>
/// <param name="Moves">The move budget now.</param>
/// <param name="OrderScale">How the candy orders were scaled (1 = as they were).</param>
/// <param name="Steps">Bot runs made.</param>
/// <param name="Stars">The star thresholds now.</param>
public sealed record TunedLine(int Level, string File, string Band, double WinRate, bool InBand, int Moves, double OrderScale, int Steps, IReadOnlyList<int> Stars);

/// <summary>One line of <c>levels report</c>: the bot's results on one level.</summary>
public sealed record ReportLine(int Level, string Band, double WinRate, bool InBand, int Games, double MedianMovesLeftOnWins,
    IReadOnlyList<int> Thresholds, IReadOnlyList<int> Stars, int NoStarWins);

/// <summary>The last line of <c>levels report</c>.</summary>
public sealed record ReportSummaryLine(int Levels, int Games, int InBand, long Moves, double Seconds, string? Doc, string? Plot);

/// <summary>The level verbs' output records, serialised by generated code.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(GeneratedLine))]
[JsonSerializable(typeof(TunedLine))]
[JsonSerializable(typeof(ReportLine))]
[JsonSerializable(typeof(ReportSummaryLine))]
public sealed partial class LevelJsonContext : JsonSerializerContext;

/// <summary>How the level verbs write their JSON lines (one object a line, text left readable).</summary>
public static class LevelJson
{
    /// <summary>One object per line.</summary>
    public static readonly LevelJsonContext Line = new(new JsonSerializerOptions
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });
}
