/*
 * Turns scenario text into a ScenarioDefinition that ScenarioRunner can play. Parse walks the
 * top-level members in whatever order they come, gathers them in locals, checks the combinations
 * that depend on several members, and only then builds the definition. Each entry of "steps" goes
 * through Step, which finds the one member naming the action, refuses members that do not go with
 * it, and hands the value to a small reader such as Cell, Seconds or Arguments. Only shape is
 * judged here: whether a cell is on the board or a method exists is checked later by
 * ScenarioRunner and ScenarioSession. No state is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using Brackwen.Utils;

namespace Sugarfall.Tools.Scenario;

/// <summary>
/// Reads a scenario's JSON: <c>scene</c>, <c>level</c> (inline), <c>levelFile</c> or <c>levelId</c>, <c>seed</c>,
/// <c>now</c>, <c>refillColors</c>, <c>prefs</c>, <c>plainStore</c>, <c>services</c>, <c>videoLoaded</c>,
/// <c>debug</c> and <c>steps</c>. Anything it cannot use is a <see cref="ScenarioException"/> naming the place.
/// </summary>
public static class ScenarioParser
{
    /// <summary>Parses <paramref name="json"/>; a relative <c>levelFile</c> is taken from <paramref name="baseDirectory"/>.</summary>
    public static ScenarioDefinition Parse(string json, string? baseDirectory = null)
    {
        JsonDocument doc;
        // Comments and trailing commas are tolerated so that scenarios can be written by hand. The
        // JsonException is turned into a ScenarioException because that is the type
        // ScenarioRunner.Run catches to give error JSON and exit code 2.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e) { throw new ScenarioException("scenario is not valid JSON: " + e.Message); }

        // The elements read below belong to this document and cannot be used once it is disposed,
        // so everything put in the definition is a string, a number or another value taken out of
        // it first.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new ScenarioException("scenario must be a JSON object");

            // These locals start with the defaults a scenario gets for members it leaves out. A
            // null level source means "not given", which the checks after the loop rely on.
            string? levelText = null, levelFile = null;
            var seed = 1;
            var colors = new List<CandyColor>();
            var prefs = new List<KeyValuePair<string, object>>();
            var steps = new List<ScenarioStep>();
            var services = ServicesBackends.None;
            var videoLoaded = true;
            var scene = GameScene.SceneName;
            int? levelId = null;
            var now = ScenarioDefinition.DefaultNow;
            bool plainStore = false, debug = false;
            // A member given twice is not refused: for single values the last one wins, while
            // "refillColors", "prefs" and "steps" add to the entries already read.
            foreach (var member in root.EnumerateObject())
            {
                var value = member.Value;
                switch (member.Name)
                {
                    case "level":
                        if (value.ValueKind != JsonValueKind.Object) throw new ScenarioException("\"level\" must be a level object");
                        // The level is kept as text and not interpreted here; ScenarioLevels.Load
                        // passes it to LevelReader, which decides whether it loads.
                        levelText = value.GetRawText();
                        break;
                    case "levelFile":
                        if (value.ValueKind != JsonValueKind.String) throw new ScenarioException("\"levelFile\" must be a path");
                        levelFile = value.GetString()!;
                        // Without a base directory a relative path stays as written, and is then
                        // resolved against the process's current directory when ScenarioLevels
                        // reads the file.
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
                    case "scene":
                        scene = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
                        if (!StartScenes.Contains(scene))
                            throw new ScenarioException($"\"scene\": no scene {value.GetRawText()} to start in; the scenes are {string.Join(", ", StartScenes)}");
                        break;
                    case "levelId":
                        if (!value.TryGetInt32(out var id) || id < 1) throw new ScenarioException("\"levelId\" must be a level number ≥ 1");
                        levelId = id;
                        break;
                    case "now":
                        now = LocalTime(value, "\"now\"");
                        break;
                    case "plainStore":
                        plainStore = Flag(value, "plainStore");
                        break;
                    case "debug":
                        debug = Flag(value, "debug");
                        break;
                    case "steps":
                        // The count before adding is the step's index, so the first step is "step
                        // 0" in messages and in ScenarioStep.Index.
                        foreach (var s in Array(value, "steps")) steps.Add(Step(s, steps.Count));
                        break;
                    default:
                        throw new ScenarioException($"unknown scenario member \"{member.Name}\" (known: {string.Join(", ", Members)})");
                }
            }
            // Checks across members have to wait until the loop ends, since "scene" may come after
            // "level" in the text. "levelId" may stand beside either source: ScenarioLevels.Load
            // then plays that text under the given number.
            if (levelText != null && levelFile != null) throw new ScenarioException("scenario needs exactly one of \"level\" and \"levelFile\"");
            // The game scene needs a level from somewhere. With "levelId" alone this passes, and
            // ScenarioLevels.Load picks the shipped file of that number.
            if (scene == GameScene.SceneName && levelText == null && levelFile == null && levelId == null)
                throw new ScenarioException("scenario needs exactly one of \"level\" and \"levelFile\", or a shipped \"levelId\"");
            // Other scenes may still have "levelId", which ScenarioSession.StartScene writes to
            // the game's settings before the scene loads.
            if (scene != GameScene.SceneName && (levelText != null || levelFile != null))
                throw new ScenarioException($"\"level\" and \"levelFile\" are for the \"Game\" scene; the \"{scene}\" scene plays the shipped levels");
            return new ScenarioDefinition { LevelText = levelText, LevelFile = levelFile, Seed = seed, RefillColors = colors, Prefs = prefs, Steps = steps,
                Services = services, VideoLoaded = videoLoaded, Scene = scene, LevelId = levelId, Now = now, PlainStore = plainStore, Debug = debug };
        }
    }

    private static JsonElement.ArrayEnumerator Array(JsonElement value, string name)
        => value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : throw new ScenarioException($"\"{name}\" must be an array");

    private static CandyColor Color(JsonElement value)
    {
        // TryParse also takes numeric text, so "3" would pass as whatever colour has that value;
        // the digit test refuses it. IsDefined refuses parsed values that match no member.
        // TryParse fails on empty text, so the first character is read only when there is one.
        // Case matters.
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
        JsonValueKind.Object when p.Value.EnumerateObject().Count() == 1 && p.Value.TryGetProperty("time", out var time) => PrefsTime.ToText(LocalTime(time, $"prefs: \"{p.Name}\"")),
        _ => throw new ScenarioException($"prefs: \"{p.Name}\" must be a number, a string, a boolean or {{\"time\": \"YYYY-MM-DDTHH:MM:SS\"}}"),
    };

    /// <summary>
    /// Builds one step from its object. The index goes into the messages first, and the step's name
    /// is added once known, giving a prefix such as "step 3 (tap)".
    /// </summary>
    private static ScenarioStep Step(JsonElement s, int index)
    {
        var where = $"step {index}";
        if (s.ValueKind != JsonValueKind.Object) throw new ScenarioException($"{where}: must be an object such as {{\"tap\": [x, y]}}");
        var members = s.EnumerateObject().ToList();
        // "call" beside "openDialog" is the method called on the dialog, not a step of its own.
        var opening = members.Any(m => m.Name == "openDialog");
        // Counts the members that name an action. {"openDialog": "X", "call": {...}} counts as one
        // because "call" is left out there, while {"tap": [1, 2], "wait": 1} counts two and is
        // refused, as is "tap" written twice.
        var kinds = members.Where(m => StepNames.Contains(m.Name) && !(opening && m.Name == "call")).ToList();
        if (kinds.Count != 1)
        {
            // When nothing matches, FirstOrDefault gives a default property whose value kind is
            // Undefined, which tells "no unknown member" apart from a real one. So {"tpa": [1, 2]}
            // is reported as an unknown step, but {} or {"fields": []} gets the "exactly one of"
            // message.
            var unknown = members.FirstOrDefault(m => !StepNames.Contains(m.Name) && !Modifiers.Contains(m.Name));
            if (kinds.Count == 0 && unknown.Value.ValueKind != JsonValueKind.Undefined)
                throw new ScenarioException($"step {index}: unknown step \"{unknown.Name}\" (known: {string.Join(", ", StepNames)})");
            throw new ScenarioException($"{where}: must have exactly one of {string.Join(", ", StepNames)}");
        }
        var (name, value) = (kinds[0].Name, kinds[0].Value);
        where += $" ({name})";
        var extras = members.Where(m => m.Name != name).ToDictionary(m => m.Name, m => m.Value);
        // Members each action accepts beside its own; an action not listed accepts none. "args"
        // goes only with "call", because the arguments for a dialog's method sit inside its "call"
        // object.
        var allowed = name switch { "dump" => new[] { "fields", "prefs" }, "call" => ["args"], "openDialog" => ["call"], _ => [] };
        foreach (var extra in extras.Keys)
            if (!allowed.Contains(extra))
                throw new ScenarioException($"{where}: \"{extra}\" does not go with \"{name}\"" + (allowed.Length > 0 ? $" (it takes {string.Join(", ", allowed)})" : ""));
        // The name comes from StepNames, so the last arm is reached only if a name is added there
        // without an arm here. A missing "args" or "call" is passed on as a default element, whose
        // kind is Undefined.
        var step = name switch
        {
            "swap" => SwapStep(value, where),
            "tap" => new ScenarioStep(ScenarioStepKind.Tap, Cell(value, where)),
            "doubleTap" => new ScenarioStep(ScenarioStepKind.DoubleTap, Cell(value, where)),
            "wait" => new ScenarioStep(ScenarioStepKind.Wait, Seconds: Seconds(value, where)),
            "clock" => new ScenarioStep(ScenarioStepKind.Clock, Seconds: Seconds(value, where)),
            "settle" => value.ValueKind == JsonValueKind.True
                ? new ScenarioStep(ScenarioStepKind.Settle)
                : throw new ScenarioException($"{where}: must be true"),
            "dump" => new ScenarioStep(ScenarioStepKind.Dump, Label: Text(value, where, "the label"))
            {
                Fields = extras.TryGetValue("fields", out var f) ? Texts(f, where + " fields") : [],
                PrefKeys = extras.TryGetValue("prefs", out var p) ? Texts(p, where + " prefs") : [],
            },
            "press" => new ScenarioStep(ScenarioStepKind.Press) { Target = Text(value, where, "the target") },
            "key" => new ScenarioStep(ScenarioStepKind.Key) { Target = Text(value, where, "the key") },
            "call" => CallStep(Text(value, where, "the method"), extras.TryGetValue("args", out var a) ? a : default, where),
            "openDialog" => OpenDialogStep(Text(value, where, "the dialog's name"), extras.TryGetValue("call", out var c) ? c : default, where),
            _ => throw new ScenarioException($"step {index}: unknown step \"{name}\""),
        };
        return step with { Index = index };
    }

    private static readonly string[] StartScenes = [GameContent.FirstScene, LoadingScene.SceneName, LevelScene.SceneName, GameScene.SceneName];
    /// <summary>
    /// This list decides what counts as a step as well as filling the messages, so a new action
    /// needs an entry here and an arm in Step.
    /// </summary>
    private static readonly string[] StepNames = ["swap", "tap", "doubleTap", "wait", "settle", "dump", "press", "call", "openDialog", "key", "clock"];
    private static readonly string[] Modifiers = ["fields", "prefs", "args", "call"];
    /// <summary>
    /// Used only in the message for an unknown member; the switch in Parse decides what is
    /// accepted, so the two have to be changed together.
    /// </summary>
    private static readonly string[] Members =
        ["scene", "level", "levelFile", "levelId", "seed", "now", "refillColors", "prefs", "plainStore", "services", "videoLoaded", "debug", "steps"];

    /// <summary>
    /// Shared by "now" and the {"time": ...} form in "prefs"; what opens the error message. The
    /// exact format leaves no room for an offset, a "Z" or fractions of a second, and the result
    /// has an unspecified kind, like DefaultNow.
    /// </summary>
    private static DateTime LocalTime(JsonElement value, string what)
    {
        if (value.ValueKind == JsonValueKind.String && DateTime.TryParseExact(value.GetString(), "yyyy-MM-dd'T'HH:mm:ss",
                CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            return time;
        throw new ScenarioException($"{what} must be a local time \"YYYY-MM-DDTHH:MM:SS\", not {value.GetRawText()}");
    }

    private static bool Flag(JsonElement value, string name)
        => value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw new ScenarioException($"\"{name}\" must be true or false");

    private static string Text(JsonElement value, string where, string what)
        => value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new ScenarioException($"{where}: {what} must be a string");

    /// <summary>
    /// An empty array gives an empty list; one entry that is not a string refuses the whole array.
    /// </summary>
    private static List<string> Texts(JsonElement value, string where)
        => value.ValueKind == JsonValueKind.Array && value.EnumerateArray().All(e => e.ValueKind == JsonValueKind.String)
            ? value.EnumerateArray().Select(e => e.GetString()!).ToList()
            : throw new ScenarioException($"{where}: must be an array of strings");

    private static ScenarioStep CallStep(string target, JsonElement args, string where)
    {
        // Exactly two non-empty parts: "Board.Refill" passes, while "Refill", ".Refill" and
        // "A.B.C" do not. ScenarioRunner and ScenarioSession later cut the target at its last dot
        // without checking that there is one.
        if (target.Split('.') is not [{ Length: > 0 }, { Length: > 0 }])
            throw new ScenarioException($"{where}: \"{target}\" is not \"Component.Method\"");
        return new ScenarioStep(ScenarioStepKind.Call) { Target = target, Args = Arguments(args, where) };
    }

    private static ScenarioStep OpenDialogStep(string dialog, JsonElement call, string where)
    {
        string? method = null;
        IReadOnlyList<object> args = [];
        // With no "call" the method stays null, which makes ScenarioDialogs.Open open the dialog
        // without calling anything on it.
        if (call.ValueKind != JsonValueKind.Undefined)
        {
            // The single member's name is the method and its value the argument array, so a method
            // without arguments is still written with one, as {"Close": []}.
            if (call.ValueKind != JsonValueKind.Object || call.EnumerateObject().Count() != 1)
                throw new ScenarioException($"{where}: \"call\" must be one method with its arguments, such as {{\"LoadLevelData\": [42]}}");
            var m = call.EnumerateObject().First();
            method = m.Name;
            args = Arguments(m.Value, where);
        }
        return new ScenarioStep(ScenarioStepKind.OpenDialog) { Target = dialog, Method = method, Args = args };
    }

    // Numbers as doubles and texts as texts; a text names an enumeration member where the parameter is one.
    private static List<object> Arguments(JsonElement args, string where)
    {
        if (args.ValueKind == JsonValueKind.Undefined) return [];
        if (args.ValueKind != JsonValueKind.Array) throw new ScenarioException($"{where}: the arguments must be an array");
        // The cast gives the arms one common type, object. ToList converts at once, so a bad
        // argument fails here with its step named, and no element is read after Parse has disposed
        // the document.
        return args.EnumerateArray().Select(a => a.ValueKind switch
        {
            JsonValueKind.Number => (object)a.GetDouble(),
            JsonValueKind.String => a.GetString()!,
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new ScenarioException($"{where}: argument {a.GetRawText()} is not a number, a text or a boolean"),
        }).ToList();
    }

    private static ScenarioStep SwapStep(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2)
            throw new ScenarioException($"{where}: must be two cells [[x1, y1], [x2, y2]]");
        return new ScenarioStep(ScenarioStepKind.Swap, Cell(value[0], where), Cell(value[1], where));
    }

    /// <summary>
    /// Takes whole numbers only, so [1.5, 2] is refused. Negative ones pass, since the board's size
    /// is not known here; ScenarioSession.Cell checks the range when the step is played.
    /// </summary>
    private static (int, int) Cell(JsonElement value, string where)
    {
        if (value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 2
            && value[0].TryGetInt32(out var x) && value[1].TryGetInt32(out var y))
            return (x, y);
        throw new ScenarioException($"{where}: {value.GetRawText()} is not a cell [x, y] of whole numbers");
    }

    private static float Seconds(JsonElement value, string where)
    {
        // Zero is accepted and negative values are not. A literal too large for a double can be
        // read as infinity, which the finite test refuses.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var s) && s >= 0 && double.IsFinite(s)) return (float)s;
        throw new ScenarioException($"{where}: {value.GetRawText()} is not a number of seconds ≥ 0");
    }
}
