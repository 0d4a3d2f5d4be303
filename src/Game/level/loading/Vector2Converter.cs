/*
 * Reads the object token by token straight into the vector, leaving the reader on the closing
 * brace, as the serializer requires of a converter.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Reads a two-number object {"x": …, "y": …}; other members are ignored. Writes x and y.</summary>
internal sealed class Vector2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"expected an object with x and y, found {JsonTokens.Describe(reader.TokenType)}");
        // An absent member stays 0 and a repeated one keeps its last value: {"x": 1, "x": 2} gives
        // (2, 0).
        var v = Vector2.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var isX = reader.ValueTextEquals("x"u8);
            var isY = !isX && reader.ValueTextEquals("y"u8);
            reader.Read();
            if (!isX && !isY)
            {
                // Passes a nested object or array whole, so that an x or a closing brace inside it
                // is not taken for this object's own.
                reader.Skip();
                continue;
            }
            if (reader.TokenType != JsonTokenType.Number)
                throw new JsonException($"{(isX ? "x" : "y")}: expected a number, found {JsonTokens.Describe(reader.TokenType)}");
            if (isX) v.X = reader.GetSingle();
            else v.Y = reader.GetSingle();
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteEndObject();
    }
}
