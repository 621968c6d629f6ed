using System.Numerics;
using System.Text.Json;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// Whole-texture sprites of the art set by texture id, with nine-slice borders from
/// <c>assets/art/slices.json</c> (keys relative to <c>assets/art/</c>, borders in pixels at 1:1).
/// </summary>
public static class Sprites
{
    public const string SlicesFile = "art/slices.json";

    private static readonly Dictionary<(string, float), Sprite> Cache = new();
    private static Dictionary<string, Vector4>? _borders;

    static Sprites()
    {
        Runtime.RegisterResetHook(() =>
        {
            Cache.Clear();
            _borders = null;
        });
    }

    /// <summary>The sprite of a texture ("art/ui/panel.svg"), centred, with its slice borders if it has any.</summary>
    public static Sprite Get(string textureId, float pixelsPerUnit = 100f)
    {
        if (Cache.TryGetValue((textureId, pixelsPerUnit), out var sprite))
        {
            return sprite;
        }

        var border = BorderOf(textureId);
        sprite = Sprite.Create(Textures.Get(textureId), pixelsPerUnit, border);
        Cache[(textureId, pixelsPerUnit)] = sprite;
        return sprite;
    }

    /// <summary>Slice borders (left, bottom, right, top) of a texture id; zero when it is not sliced.</summary>
    public static Vector4 BorderOf(string textureId)
    {
        _borders ??= LoadBorders();
        const string prefix = "art/";
        var key = textureId.StartsWith(prefix, StringComparison.Ordinal) ? textureId[prefix.Length..] : textureId;
        return _borders.GetValueOrDefault(key);
    }

    private static Dictionary<string, Vector4> LoadBorders()
    {
        var result = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        var path = AssetPaths.Resolve(SlicesFile);
        if (!File.Exists(path))
        {
            return result;
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                var b = entry.Value;
                result[entry.Name] = new Vector4(Side(b, "left"), Side(b, "bottom"), Side(b, "right"), Side(b, "top"));
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or IOException or FormatException)
        {
            Log.Error($"Slice borders '{path}': {ex.Message}; sprites are drawn unsliced");
        }

        return result;
    }

    private static float Side(JsonElement borders, string name) =>
        borders.TryGetProperty(name, out var value) && value.TryGetSingle(out var f) && f >= 0f ? f : 0f;
}
