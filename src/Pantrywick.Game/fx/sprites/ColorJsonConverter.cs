/*
 * Converts colours between JSON text and Color by way of the hex parser and formatter on Color;
 * CommonSpriteData registers it in its options.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>A colour in configuration files: "#RRGGBB" or "#RRGGBBAA", straight alpha.</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The token type is tested first because GetString throws a different exception on a
        // number or an object; this way every bad value ends in the JsonException below.
        if (reader.TokenType == JsonTokenType.String && Color.TryParseHex(reader.GetString(), out var color))
        {
            return color;
        }

        throw new JsonException("a colour is written \"#RRGGBB\" or \"#RRGGBBAA\"");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToHex());
}
