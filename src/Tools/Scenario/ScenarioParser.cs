using System.Text.Json;

namespace Sugarfall.Tools.Scenario;

/// <summary>
/// Reads a scenario's JSON: <c>level</c> (inline) or <c>levelFile</c>, <c>seed</c>, <c>refillColors</c>,
/// <c>prefs</c>, <c>services</c>, <c>videoLoaded</c> and <c>steps</c>. Anything it cannot use is a <see cref="ScenarioException"/> naming the place.
/// </summary>
public static class ScenarioParser
{
    /// <summary>Parses <paramref name="json"/>; a relative <c>levelFile</c> is taken from <paramref name="baseDirectory"/>.</summary>
    public static ScenarioDefinition Parse(string json, string? baseDirectory = null)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e) { throw new ScenarioException("scenario is not valid JSON: " + e.Message); }

        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new ScenarioException("scenario must be a JSON object");

            string? levelText = null, levelFile = null;
            var seed = 1;
            var colors = new List<CandyColor>();
            var prefs = new List<KeyValuePair<string, object>>();
            var steps = new List<ScenarioStep>();
            var services = ServicesBackends.None;
            var videoLoaded = true;
            foreach (var member in root.EnumerateObject())
            {
                var value = member.Value;
                switch (member.Name)
                {
                    case "level":
                        if (value.ValueKind != JsonValueKind.Object) throw new ScenarioException("\"level\" must be a level object");
                        levelText = value.GetRawText();
                        break;
                    case "levelFile":
                        if (value.ValueKind != JsonValueKind.String) throw new ScenarioException("\"levelFile\" must be a path");
                        levelFile = value.GetString()!;
                        if (!Path.IsPathRooted(levelFile) && baseDirectory != null) levelFile = Path.Combine(baseDirectory, levelFile);
                        break;
                    case "seed":
                        if (!value.TryGetInt32(out seed)) throw new ScenarioException("\"seed\" must be an integer");
                        break;
                    case "refillColors":
                        foreach (var c in Array(value, "refillColors")) colors.Add(Color(c));
                        break;
                    case "prefs":
                        if (value.ValueKind != JsonValueKind.Object) throw new ScenarioException("\"prefs\" must be an object");
                        foreach (var p in value.EnumerateObject()) prefs.Add(new(p.Name, PrefValue(p)));
                        break;
                    case "services":
                        services = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
                        if (!ServicesBackends.IsKnown(services))
                            throw new ScenarioException($"\"services\" must be one of {string.Join(", ", ServicesBackends.Names)}, not {value.GetRawText()}");
                        break;
                    case "videoLoaded":
                        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw new ScenarioException("\"videoLoaded\" must be true or false");
                        videoLoaded = value.GetBoolean();
                        break;
                    case "steps":
                        foreach (var s in Array(value, "steps")) steps.Add(Step(s, steps.Count));
                        break;
                    default:
                        throw new ScenarioException($"unknown scenario member \"{member.Name}\"");
                }
            }
            if ((levelText == null) == (levelFile == null)) throw new ScenarioException("scenario needs exactly one of \"level\" and \"levelFile\"");
            return new ScenarioDefinition { LevelText = levelText, LevelFile = levelFile, Seed = seed, RefillColors = colors, Prefs = prefs, Steps = steps,
                Services = services, VideoLoaded = videoLoaded };
        }
    }

    private static JsonElement.ArrayEnumerator Array(JsonElement value, string name)
        => value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : throw new ScenarioException($"\"{name}\" must be an array");

    private static CandyColor Color(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String && Enum.TryParse<CandyColor>(value.GetString(), false, out var color)
            && color != CandyColor.None && Enum.IsDefined(color) && !char.IsDigit(value.GetString()![0]))
            return color;
        throw new ScenarioException($"refillColors: {value.GetRawText()} is not a candy colour ({string.Join(", ", Enum.GetNames<CandyColor>().Where(n => n != nameof(CandyColor.None)))})");
    }

    // Whole numbers are stored as integers, other numbers as floats, strings as text.
    private static object PrefValue(JsonProperty p) => p.Value.ValueKind switch
    {
        JsonValueKind.Number when p.Value.TryGetInt32(out var i) => i,
        JsonValueKind.Number => p.Value.GetSingle(),
        JsonValueKind.String => p.Value.GetString()!,
        JsonValueKind.True => 1,
        JsonValueKind.False => 0,
        _ => throw new ScenarioException($"prefs: \"{p.Name}\" must be a number, a string or a boolean"),
    };

    private static ScenarioStep Step(JsonElement s, int index)
    {
        var where = $"step {index}";
        if (s.ValueKind != JsonValueKind.Object) throw new ScenarioException($"{where}: must be an object such as {{\"tap\": [x, y]}}");
        var members = s.EnumerateObject().ToList();
        if (members.Count != 1) throw new ScenarioException($"{where}: must have exactly one member (swap, tap, doubleTap, wait, settle or dump)");
        var (name, value) = (members[0].Name, members[0].Value);
        where += $" ({name})";
        var step = name switch
        {
            "swap" => SwapStep(value, where),
            "tap" => new ScenarioStep(ScenarioStepKind.Tap, Cell(value, where)),
            "doubleTap" => new ScenarioStep(ScenarioStepKind.DoubleTap, Cell(value, where)),
            "wait" => new ScenarioStep(ScenarioStepKind.Wait, Seconds: Seconds(value, where)),
            "settle" => value.ValueKind == JsonValueKind.True
                ? new ScenarioStep(ScenarioStepKind.Settle)
                : throw new ScenarioException($"{where}: must be true"),
            "dump" => value.ValueKind == JsonValueKind.String
                ? new ScenarioStep(ScenarioStepKind.Dump, Label: value.GetString()!)
                : throw new ScenarioException($"{where}: the label must be a string"),
            _ => throw new ScenarioException($"step {index}: unknown step \"{name}\" (known: swap, tap, doubleTap, wait, settle, dump)"),
        };
        return step with { Index = index };
    }

    private static ScenarioStep SwapStep(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2)
            throw new ScenarioException($"{where}: must be two cells [[x1, y1], [x2, y2]]");
        return new ScenarioStep(ScenarioStepKind.Swap, Cell(value[0], where), Cell(value[1], where));
    }

    private static (int, int) Cell(JsonElement value, string where)
    {
        if (value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 2
            && value[0].TryGetInt32(out var x) && value[1].TryGetInt32(out var y))
            return (x, y);
        throw new ScenarioException($"{where}: {value.GetRawText()} is not a cell [x, y] of whole numbers");
    }

    private static float Seconds(JsonElement value, string where)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var s) && s >= 0 && double.IsFinite(s)) return (float)s;
        throw new ScenarioException($"{where}: {value.GetRawText()} is not a number of seconds ≥ 0");
    }
}
