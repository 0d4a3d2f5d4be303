using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

/// <summary>
/// Turns a level text into a <see cref="Level"/>, or into the reason it is refused: text that is not
/// JSON, a value of the wrong JSON type, an enumeration name or number outside its enumeration, a
/// "$type" of no class or of the wrong list, a goal without "$type", and a record the board cannot
/// play (too few cells, an unknown blocker kind, no usable colours) or that goes past the
/// <see cref="LevelBounds"/> no playable level needs.
/// </summary>
public static partial class LevelReader
{
    // Made at build time: they read only the serializer's messages, on the way to refusing a file.
    [GeneratedRegex(@"^The JSON value could not be converted to (?<type>[^ ]+?)\.( Path:|$)", RegexOptions.CultureInvariant)]
    private static partial Regex ConvertedTo();

    [GeneratedRegex(@"token type '(?<token>\w+)'", RegexOptions.CultureInvariant)]
    private static partial Regex TokenType();

    /// <summary>Reads a level text; <paramref name="label"/> names it in messages ("level 12").</summary>
    public static LevelLoadResult Read(string text, string label, JsonSerializerOptions serializer = null)
    {
        Level level;
        try
        {
            level = JsonSerializer.Deserialize<Level>(text ?? "", serializer ?? LevelSerializer.Options);
        }
        catch (JsonException e)
        {
            return LevelLoadResult.Failure(label + ": " + Describe(e, text));
        }
        catch (NotSupportedException e)
        {
            return LevelLoadResult.Failure(label + ": " + StripPosition(e.Message));
        }
        catch (Exception e)
        {
            // Whatever else the reader throws, a bad file refuses its level and the game goes on.
            return LevelLoadResult.Failure(label + ": " + e.GetType().Name + ": " + e.Message);
        }
        if (level == null) return LevelLoadResult.Failure(label + ": the text holds null, not a level");

        var problem = Check(level);
        return problem == null ? LevelLoadResult.Success(level) : LevelLoadResult.Failure(label + ": " + problem);
    }

    /// <summary>
    /// What makes a read record unplayable, or null. Also replaces null cells by plain cells (a null
    /// cell is a playable empty cell) and null lists by empty ones.
    /// </summary>
    public static string Check(Level level)
    {
        level.tiles ??= new();
        level.goals ??= new();
        level.availableColors ??= new();

        if (level.width < 1 || level.height < 1)
            return $"width and height must be at least 1, found {level.width} × {level.height}";
        var outOfBounds = LevelBounds.Check(level);
        if (outOfBounds != null) return outOfBounds;
        var cells = (long)level.width * level.height;
        if (level.tiles.Count < cells)
            return $"tiles holds {level.tiles.Count} cells, fewer than width × height = {cells}";

        for (var i = 0; i < level.tiles.Count; i++)
        {
            var tile = level.tiles[i];
            if (tile == null) level.tiles[i] = new LevelTile();
            else if (tile is SpecialBlockTile block && (block.type < SpecialBlockType.CreamCake || block.type > SpecialBlockType.ExpandJelly))
                return $"tiles[{i}].type: {(int)block.type} is not a SpecialBlockType";
        }
        for (var i = 0; i < level.goals.Count; i++)
            if (level.goals[i] == null) return $"goals[{i}]: a goal must be an object with \"$type\", found null";

        // Random candies, sodas and every refill draw from these colours; pools exist for Blue … Red only.
        if (level.availableColors.Count == 0) return "availableColors is empty: the board has no colour to fill with";
        for (var i = 0; i < level.availableColors.Count; i++)
        {
            var c = level.availableColors[i];
            if (c < CandyColor.Blue || c > CandyColor.Red) return $"availableColors[{i}]: {c} is not a colour a candy can take";
        }
        return null;
    }

    /// <summary>"tiles[5].type (line 7): 'Pink' is not a CandyType" from a serializer failure.</summary>
    internal static string Describe(JsonException e, string text = null)
    {
        var path = e.Path ?? "";
        var line = e.LineNumber;
        JsonException cause = e;
        if (e is NestedReadException nested && nested.InnerException is JsonException inner)
        {
            path += nested.InnerPath;
            // The entry was read by a reader of its own: its lines count from the entry's first byte.
            line = inner.LineNumber is { } innerLine && text != null ? LinesBefore(text, nested.EntryStart) + innerLine : line;
            cause = inner;
        }
        if (path.StartsWith("$.", StringComparison.Ordinal)) path = path.Substring(2);
        else if (path.StartsWith('$')) path = path.Substring(1);

        var where = new StringBuilder(path);
        if (line != null) where.Append(where.Length > 0 ? " " : "").Append("(line ").Append(line.Value + 1).Append(')');
        return (where.Length > 0 ? where + ": " : "") + Reason(cause);
    }

    private static long LinesBefore(string text, long byteOffset)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var n = 0L;
        for (var i = 0; i < bytes.Length && i < byteOffset; i++)
            if (bytes[i] == (byte)'\n') n++;
        return n;
    }

    private static string Reason(JsonException e)
    {
        var message = StripPosition(e.Message);
        // The reader's own failures (bad syntax, truncated text) come as an internal subclass.
        if (e.GetType().Name == "JsonReaderException" || e.InnerException?.GetType().Name == "JsonReaderException") return "not JSON: " + message;
        var m = ConvertedTo().Match(e.Message);
        if (!m.Success) return message;
        // A plain string field read by the serializer itself: its text could not be made.
        if (e.InnerException is InvalidOperationException && e.InnerException.Message.Contains("UTF-16", StringComparison.Ordinal))
            return "the string holds " + JsonTokens.LoneSurrogate;
        var expected = "expected " + Friendly(m.Groups["type"].Value);
        var t = e.InnerException == null ? null : TokenType().Match(e.InnerException.Message);
        return t is { Success: true } ? expected + ", found " + FoundToken(t.Groups["token"].Value) : expected;
    }

    private static string FoundToken(string token) => Enum.TryParse<JsonTokenType>(token, out var tt) ? JsonTokens.Describe(tt) : token;

    private static string Friendly(string type) => type switch
    {
        "System.Int32" or "System.Int64" => "an integer",
        "System.Single" or "System.Double" => "a number",
        "System.Boolean" => "true or false",
        "System.String" => "a string",
        _ when type.StartsWith("System.Collections.Generic.List", StringComparison.Ordinal) => "an array",
        _ => "a " + type + " object",
    };

    // The serializer appends " Path: $.x | LineNumber: 0 | BytePositionInLine: 3." to its own texts;
    // the place is reported separately.
    private static string StripPosition(string message)
    {
        var i = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (i < 0) i = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        return (i < 0 ? message : message.Substring(0, i)).TrimEnd('.', ' ', '|');
    }
}
