/*
 * Bridges System.Text.Json to the restaurant reader: Read turns the current JSON value into a
 * document and passes its root to RestaurantDataReader.Read, while Write refuses.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>Lets the content catalogue load <see cref="RestaurantData"/> like any other record. Content is read-only.</summary>
public sealed class RestaurantDataJsonConverter : JsonConverter<RestaurantData>
{
    public override RestaurantData? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("restaurant data is a JSON object");
        }

        // With no name given, the reader makes one from the ids, such as "W1R2Data"; linking
        // finishes before the document is disposed.
        return RestaurantDataReader.Read(document.RootElement, null);
    }

    public override void Write(Utf8JsonWriter writer, RestaurantData value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Restaurant content is read-only; it is never written by the game.");
}
