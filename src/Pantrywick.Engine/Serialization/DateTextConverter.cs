using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pantrywick.Engine.Serialization;

/// <summary>
/// Reads and writes a <see cref="DateTime"/> as "MM/dd/yyyy HH:mm:ss" text (invariant culture). Apply it to
/// the members stored in that form: <c>[JsonConverter(typeof(DateTextConverter))]</c>.
/// </summary>
public sealed class DateTextConverter : JsonConverter<DateTime>
{
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException($"expected a date as \"{DateText.Format}\" text, found {reader.TokenType}");
        }

        var text = reader.GetString();
        return DateText.TryParse(text, out var value)
            ? value
            : throw new JsonException($"\"{text}\" is not a date of the form \"{DateText.Format}\"");
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(DateText.ToText(value));
}
