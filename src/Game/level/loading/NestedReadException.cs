using System.Text.Json;

/// <summary>
/// Carries a failure from inside one tagged entry out to the outer reader, keeping the path within
/// the entry ("type") so the message can name the full place ("tiles[5].type").
/// </summary>
internal sealed class NestedReadException : JsonException
{
    /// <summary>The path inside the entry, without the leading "$" (".type"), or "".</summary>
    public string InnerPath { get; }

    /// <summary>Byte offset of the entry in the whole text; the inner line numbers count from there.</summary>
    public long EntryStart { get; }

    public NestedReadException(JsonException inner, long entryStart)
        : base(inner.Message, inner)
    {
        EntryStart = entryStart;
        var p = inner.Path ?? "";
        InnerPath = p.StartsWith('$') ? p.Substring(1) : p;
    }
}
