/*
 * Turns an asset id into a texture through Textures.Get on reading, and writes the texture's own
 * id back.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>A texture in configuration files: its asset id, or null for none.</summary>
public sealed class TextureJsonConverter : JsonConverter<TextureInfo>
{
    public override TextureInfo? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return null;
        }

        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException("a texture is the asset id of its art, as text");
        }

        var id = reader.GetString();
        // A blank id counts as no texture, so an empty field in the file causes no lookup.
        return string.IsNullOrWhiteSpace(id) ? null : Textures.Get(id);
    }

    /// <summary>
    /// The serializer writes a null reference by itself without calling this, so value can be used
    /// unchecked.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, TextureInfo value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Id);
}
