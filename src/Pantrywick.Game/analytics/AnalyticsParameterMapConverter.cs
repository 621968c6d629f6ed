/*
 * Turns a JSON object into a map of texts and back for the serializer. Reading parses the whole
 * value first, then takes its members one by one; writing emits the values as JSON strings, so a
 * number read as 1.50 is written back as "1.50" in quotes.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>Reads a parameter object whose values are texts or numbers; numbers keep their written form.</summary>
public sealed class AnalyticsParameterMapConverter : JsonConverter<Dictionary<string, string>>
{
    public override Dictionary<string, string> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // ParseValue moves the reader to the end of the value, where the serializer expects a
        // converter to leave it.
        using var document = JsonDocument.ParseValue(ref reader);
        var map = new Dictionary<string, string>();
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("parameters must be an object");
        }

        foreach (var member in document.RootElement.EnumerateObject())
        {
            // A repeated name overwrites the earlier value; true, false, null, arrays and nested
            // objects end the whole read.
            map[member.Name] = member.Value.ValueKind switch
            {
                JsonValueKind.String => member.Value.GetString()!,
                JsonValueKind.Number => member.Value.GetRawText(),
                _ => throw new JsonException($"parameter \"{member.Name}\" is neither a text nor a number"),
            };
        }

        return map;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<string, string> value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var pair in value)
        {
            writer.WriteString(pair.Key, pair.Value);
        }

        writer.WriteEndObject();
    }
}
