using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Reads one entry of a list of records whose class is named by its "$type" member, wherever that
/// member stands in the object. Without "$type" the entry is read as <c>untagged</c> when the list
/// allows it, else the load fails; a name of no class, or of a class of another list, fails too.
/// </summary>
internal sealed class TypeTagConverter<TBase> : JsonConverter<TBase> where TBase : class
{
    private readonly IReadOnlyDictionary<string, Type> classes;
    private readonly Type untagged;
    private readonly string kind;
    private readonly Func<string, string> kindOfOtherClass;
    private readonly JsonSerializerOptions entryOptions;

    /// <param name="classes">Class names accepted in this list.</param>
    /// <param name="untagged">The class of an entry without "$type", or null when "$type" is required.</param>
    /// <param name="kind">What an entry is, for messages ("cell", "goal").</param>
    /// <param name="kindOfOtherClass">Names the list a class belongs to when it is not this one (or null).</param>
    /// <param name="entryOptions">Options that read the concrete classes (without this converter).</param>
    public TypeTagConverter(IReadOnlyDictionary<string, Type> classes, Type untagged, string kind,
        Func<string, string> kindOfOtherClass, JsonSerializerOptions entryOptions)
    {
        this.classes = classes;
        this.untagged = untagged;
        this.kind = kind;
        this.kindOfOtherClass = kindOfOtherClass;
        this.entryOptions = entryOptions;
    }

    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(TBase);

    public override TBase Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"expected a {kind} object, found {JsonTokens.Describe(reader.TokenType)}");

        var type = ResolveClass(FindTag(reader));
        var start = reader.TokenStartIndex;
        try
        {
            return (TBase)JsonSerializer.Deserialize(ref reader, type, entryOptions);
        }
        catch (JsonException e)
        {
            throw new NestedReadException(e, start);
        }
    }

    /// <summary>The "$type" text of the object the reader stands on, or null; the reader is not moved.</summary>
    private static string FindTag(Utf8JsonReader scan)
    {
        // The copy walks the object's own members, skipping nested values.
        while (scan.Read() && scan.TokenType != JsonTokenType.EndObject)
        {
            var isTag = scan.ValueTextEquals("$type"u8);
            scan.Read();
            if (isTag)
            {
                if (scan.TokenType != JsonTokenType.String)
                    throw new JsonException($"\"$type\" must be a class name, found {JsonTokens.Describe(scan.TokenType)}");
                try
                {
                    return scan.GetString();
                }
                catch (InvalidOperationException)
                {
                    throw new JsonException($"\"$type\" {JsonTokens.Quote(ref scan)} names no class");
                }
            }
            scan.Skip();
        }
        return null;
    }

    private Type ResolveClass(string tag)
    {
        if (tag == null)
            return untagged ?? throw new JsonException($"a {kind} must name its class in \"$type\"");
        if (classes.TryGetValue(tag, out var type)) return type;
        var other = kindOfOtherClass?.Invoke(tag);
        throw new JsonException(other != null
            ? $"\"$type\" '{tag}' is a {other} class, not a {kind} class"
            : $"\"$type\" '{tag}' names no {kind} class");
    }

    public override void Write(Utf8JsonWriter writer, TBase value, JsonSerializerOptions options)
    {
        // Written for tools and tests: the class name first, then the fields.
        using var doc = JsonSerializer.SerializeToDocument(value, value.GetType(), entryOptions);
        writer.WriteStartObject();
        if (value.GetType() != untagged) writer.WriteString("$type", value.GetType().Name);
        foreach (var p in doc.RootElement.EnumerateObject()) p.WriteTo(writer);
        writer.WriteEndObject();
    }
}
