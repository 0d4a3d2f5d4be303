using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Reads an enumeration from the exact member name (case-sensitive) or from the member's integer
/// value; any other name or number fails with a message naming the enumeration. Writes the name.
/// </summary>
internal sealed class StrictEnumConverter<T> : JsonConverter<T> where T : struct, Enum
{
    private static readonly T[] values = Enum.GetValues<T>();
    private static readonly string[] names = Enum.GetNames<T>();
    private static readonly byte[][] utf8Names = Array.ConvertAll(names, n => Encoding.UTF8.GetBytes(n));
    private static readonly int[] numbers = Array.ConvertAll(values, v => Convert.ToInt32(v));

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                // Compare the raw text against each name: no string is made for the common case.
                for (var i = 0; i < utf8Names.Length; i++)
                    if (reader.ValueTextEquals(utf8Names[i])) return values[i];
                throw new JsonException($"{JsonTokens.Quote(ref reader)} is not a {typeof(T).Name}");
            case JsonTokenType.Number:
                if (reader.TryGetInt32(out var n))
                {
                    for (var i = 0; i < numbers.Length; i++)
                        if (numbers[i] == n) return values[i];
                }
                throw new JsonException($"{Encoding.UTF8.GetString(reader.ValueSpan)} is not a value of {typeof(T).Name}");
            default:
                throw new JsonException($"expected a {typeof(T).Name} name or number, found {JsonTokens.Describe(reader.TokenType)}");
        }
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        var i = Array.IndexOf(values, value);
        if (i >= 0) writer.WriteStringValue(names[i]);
        else writer.WriteNumberValue(Convert.ToInt32(value));
    }
}
