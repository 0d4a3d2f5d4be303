/*
 * Builds the strict converter for whichever enum type the serializer asks about.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Gives every enumeration a <see cref="StrictEnumConverter{T}"/>.</summary>
internal sealed class StrictEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    /// <summary>
    /// The enum type is known only at run time, so reflection closes the generic converter over it.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
        => (JsonConverter)Activator.CreateInstance(typeof(StrictEnumConverter<>).MakeGenericType(typeToConvert));
}
