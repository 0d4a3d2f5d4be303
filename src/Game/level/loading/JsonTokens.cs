using System.Buffers;
using System.Text;
using System.Text.Json;

/// <summary>Words for JSON token kinds and string values in load messages.</summary>
internal static class JsonTokens
{
    /// <summary>What a lone surrogate escape is, for messages.</summary>
    public const string LoneSurrogate = "a lone surrogate escape, which is not text";

    /// <summary>
    /// The string the reader stands on, quoted for a message. A string with a lone surrogate escape
    /// ("\ud800") cannot be made into text: it is shown as written in the file, with a note saying so.
    /// </summary>
    public static string Quote(ref Utf8JsonReader reader)
    {
        try
        {
            return "'" + reader.GetString() + "'";
        }
        catch (InvalidOperationException)
        {
            var raw = reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan.ToArray();
            return "'" + Encoding.UTF8.GetString(raw) + "' (" + LoneSurrogate + ")";
        }
    }

    public static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        _ => token.ToString(),
    };
}
