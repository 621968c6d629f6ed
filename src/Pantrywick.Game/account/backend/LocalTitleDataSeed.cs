using System.Text.Json;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The title data the operators publish with the game (assets/data/LocalBackendTitleData.json): one member per
/// key, its value any JSON, published as its text. The local backend publishes each key its store lacks, once,
/// so what an operator later changes in the store stands.
/// </summary>
public static class LocalTitleDataSeed
{
    public const string FileName = "LocalBackendTitleData.json";

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    /// <summary>The keys and texts of <paramref name="path"/>; a missing or broken file is reported by name and publishes nothing.</summary>
    public static Dictionary<string, string> Load(string path)
    {
        var seed = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return seed;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Title data {path} is not a JSON object of keys; no title data is published");
                return seed;
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                seed[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Title data {path} could not be read ({ex.Message}); no title data is published");
            seed.Clear();
        }

        return seed;
    }
}
