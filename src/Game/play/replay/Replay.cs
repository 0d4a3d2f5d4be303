using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// One recorded attempt at a level: the level file's text, the seed the attempt started from, the player's
/// stored data at its start (what the boosters, lessons and settings were), every input the host gave with
/// the frame it was for, each frame's length, and the score, moves and board when it was last written.
/// Frames count from the attempt's first frame (0). The file is versioned and carries a checksum, so a
/// replay from other rules, cut short or edited is refused with the reason instead of playing wrongly.
/// </summary>
public sealed class Replay
{
    /// <summary>What every replay file says it is.</summary>
    public const string FormatName = "sugarfall-replay";
    /// <summary>The version of the rules this build plays: a replay from another one would not play the same.</summary>
    public const int RulesVersion = 1;
    /// <summary>Frame lengths are kept as whole ticks of this many a second.</summary>
    public const int TicksPerSecond = 240;
    /// <summary>Larger files are not replays of one attempt.</summary>
    public const int MaxFileBytes = 4 << 20;

    /// <summary>The level's number.</summary>
    public int Level { get; set; }
    /// <summary>The level file's text as it was played.</summary>
    public string LevelText { get; set; } = "";
    /// <summary>The seed of the attempt's random source.</summary>
    public int Seed { get; set; }
    /// <summary>The player's stored entries at the start ("i:5", "f:0.5", "s:text").</summary>
    public SortedDictionary<string, string> Store { get; set; } = new(StringComparer.Ordinal);
    /// <summary>Frame lengths in ticks, as runs: count, ticks, count, ticks, …</summary>
    public List<int> FrameTicks { get; set; } = [];
    /// <summary>The inputs, in the order given: "frame kind …" (see <see cref="ReplayInput"/>).</summary>
    public List<string> Inputs { get; set; } = [];
    /// <summary>The frames played when the file was written.</summary>
    public int Frames { get; set; }
    /// <summary>The score then.</summary>
    public int Score { get; set; }
    /// <summary>The moves (or seconds) left then.</summary>
    public int MovesLeft { get; set; }
    /// <summary>The board then, cell by cell.</summary>
    public string Board { get; set; } = "";
    /// <summary>Whether the attempt had ended (won or lost) then.</summary>
    public bool Finished { get; set; }

    /// <summary>The frame lengths one by one, in seconds.</summary>
    public IEnumerable<float> FrameTimes()
    {
        for (var i = 0; i + 1 < FrameTicks.Count; i += 2)
            for (var n = 0; n < FrameTicks[i]; n++) yield return FrameTicks[i + 1] / (float)TicksPerSecond;
    }

    /// <summary>Adds one frame of <paramref name="ticks"/> to the runs.</summary>
    public void AddFrame(int ticks)
    {
        var n = FrameTicks.Count;
        if (n >= 2 && FrameTicks[n - 1] == ticks) FrameTicks[n - 2]++;
        else { FrameTicks.Add(1); FrameTicks.Add(ticks); }
        Frames++;
    }

    /// <summary>The file's text: a header, the checksum of the body, the body.</summary>
    public string ToFileText()
    {
        var body = JsonSerializer.Serialize(this, ReplayJson.Default.Replay);
        return $"{{\"format\":\"{FormatName}\",\"rules\":{RulesVersion},\"checksum\":\"{Checksum(body)}\",\"body\":{body}}}\n";
    }

    /// <summary>Reads a replay file's text; null with the reason when it is not one this build can play.</summary>
    public static Replay Parse(string text, out string error)
    {
        error = null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != FormatName)
            {
                error = "this is not a replay file";
                return null;
            }
            if (!root.TryGetProperty("rules", out var rules) || !rules.TryGetInt32(out var version))
            {
                error = "the replay does not say which version of the rules it was recorded with";
                return null;
            }
            if (version != RulesVersion)
            {
                error = $"the replay was recorded with version {version} of the rules; this game plays version {RulesVersion}";
                return null;
            }
            if (!root.TryGetProperty("body", out var body) || !root.TryGetProperty("checksum", out var sum) || sum.ValueKind != JsonValueKind.String)
            {
                error = "the replay is missing its body or checksum";
                return null;
            }
            var raw = body.GetRawText();
            if (!string.Equals(sum.GetString(), Checksum(raw), StringComparison.Ordinal))
            {
                error = "the replay has been changed since it was recorded (its checksum does not match)";
                return null;
            }
            var replay = JsonSerializer.Deserialize(raw, ReplayJson.Default.Replay);
            if (replay == null || replay.Level < 1 || replay.LevelText.Length == 0 || replay.FrameTicks.Count % 2 != 0)
            {
                error = "the replay's body is incomplete";
                return null;
            }
            return replay;
        }
        catch (JsonException e)
        {
            error = $"the replay file is cut short or damaged ({e.Message})";
            return null;
        }
    }

    /// <summary>Reads a replay file; null with the reason when it cannot be read or played.</summary>
    public static Replay Load(string path, out string error)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                error = $"there is no file {path}";
                return null;
            }
            if (info.Length > MaxFileBytes)
            {
                error = $"{path} is too large to be a replay ({info.Length} bytes)";
                return null;
            }
            return Parse(File.ReadAllText(path), out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"could not read {path}: {e.Message}";
            return null;
        }
    }

    private static string Checksum(string body) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)));
}

[JsonSerializable(typeof(Replay))]
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
internal sealed partial class ReplayJson : JsonSerializerContext;
