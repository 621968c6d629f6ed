/*
 * Turns an asset id into a sprite through Sprites.Get on reading, and writes the id of the
 * sprite's texture back.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>A sprite in configuration files: the art's asset id ("art/icons/coin.svg"), or null for none.</summary>
public sealed class SpriteJsonConverter : JsonConverter<Sprite>
{
    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return null;
        }

        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException("a sprite is the asset id of its art, as text");
        }

        var id = reader.GetString();
        // A blank id counts as no sprite, so an empty field in the file causes no lookup.
        return string.IsNullOrWhiteSpace(id) ? null : Sprites.Get(id);
    }

    /// <summary>
    /// The serializer writes a null reference by itself without calling this, so value can be used
    /// unchecked.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Texture.Id);
}
