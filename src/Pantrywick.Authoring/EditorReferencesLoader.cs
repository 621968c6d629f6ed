/*
 * Builds the editor's restaurant lists from catalog.json. Load takes the entries from
 * CatalogEntries, pairs each restaurant record with the level list of the same key stem, and loads
 * both by the asset path that AssetPathOf derives. The loading goes through LevelEditorUtility,
 * whose Database AuthoringSession.Open sets before it calls Load.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj.LevelEditor;

/// <summary>
/// Builds the editor's references from the content catalogue: each restaurant record "{X}Data" with its level
/// list "{X}Levels"; "W{w}R{r}" ones are the regular restaurants (in world, then restaurant-id order), others event ones.
/// </summary>
public static partial class EditorReferencesLoader
{
    public static AllEditorReferences Load(RepositoryAssetDatabase database)
    {
        var references = new AllEditorReferences
        {
            gameData = GameData.Load(Path.Combine(database.AssetsFolder, "data", "GameData.json")),
        };

        if (CatalogEntries(database, "the editor has no restaurants") is not { } byKey)
        {
            return references;
        }

        foreach (var (key, entry) in byKey)
        {
            if (entry["type"]?.GetValue<string>() != nameof(RestaurantData) || !key.EndsWith("Data", StringComparison.Ordinal))
            {
                continue;
            }

            // "W1R2Data" gives the stem "W1R2", so its levels are looked up under "W1R2Levels";
            // without that entry the restaurant is skipped with no log line.
            var stem = key[..^"Data".Length];
            if (!byKey.TryGetValue(stem + "Levels", out var levelsEntry))
            {
                continue;
            }

            var restaurant = LevelEditorUtility.LoadAssetAtPath<RestaurantData>(AssetPathOf(entry));
            var levels = LevelEditorUtility.LoadAssetAtPath<LevelsInfo>(AssetPathOf(levelsEntry));
            if (restaurant == null || levels == null)
            {
                Log.Error($"Restaurant \"{stem}\": its records could not be loaded; the editor leaves it out");
                continue;
            }

            // The pattern covers the whole stem: "W1R2" is regular, while "W1R2B" or "w1r2" goes
            // to the event list.
            var regular = RegularKey().IsMatch(stem);
            (regular ? references.restaurantReferenceDatas : references.eventRestaurantReferenceDatas).Add(new EditorRestaurantReference
            {
                restaurantData = restaurant,
                levelsInfo = levels,
                restaurantType = regular ? RestaurantType.IN_GAME_RESTAURANT : RestaurantType.EVENT_RESTAURANT,
            });
        }

        // Tuples compare the world first, so (1, 3) comes before (2, 1). The event list is not
        // sorted.
        references.restaurantReferenceDatas.Sort((a, b) =>
            (a.restaurantData.worldId, a.restaurantData.restaurantId).CompareTo((b.restaurantData.worldId, b.restaurantData.restaurantId)));
        return references;
    }

    /// <summary>The catalogue's entries by key (the first of a repeated key); none, reported with <paramref name="consequence"/>, when it cannot be read.</summary>
    internal static Dictionary<string, JsonObject>? CatalogEntries(RepositoryAssetDatabase database, string consequence)
    {
        var catalogPath = Path.Combine(database.AssetsFolder, "catalog.json");
        JsonArray entries;
        try
        {
            // A missing "entries" list yields an empty dictionary; null is kept for a catalogue
            // that cannot be read or parsed.
            entries = JsonNode.Parse(File.ReadAllText(catalogPath))?["entries"] as JsonArray ?? new JsonArray();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Log.Error($"Content catalogue {catalogPath} could not be read: {ex.Message}; {consequence}");
            return null;
        }

        // Dropping entries without a key or file value lets AssetPathOf read "file" unchecked, and
        // taking the first of each group keeps ToDictionary from throwing on a repeated key.
        return entries.OfType<JsonObject>()
            .Where(e => e["key"] is JsonValue && e["file"] is JsonValue)
            .GroupBy(e => e["key"]!.GetValue<string>())
            .ToDictionary(g => g.Key, g => g.First());
    }

    /// <summary>The asset path of a catalogue entry's file: "Assets/…" or "Assets/remote/…" for remote content.</summary>
    internal static string AssetPathOf(JsonObject entry)
    {
        var remote = entry["remote"] is JsonValue r && r.TryGetValue<bool>(out var isRemote) && isRemote;
        var file = entry["file"]!.GetValue<string>();
        var path = RepositoryAssetDatabase.AssetRoot + (remote ? "remote/" : string.Empty) + file;
        // "data/W1R1Levels.json" becomes "Assets/data/W1R1Levels.asset", or
        // "Assets/remote/data/W1R1Levels.asset" when remote is true; other extensions stay as they
        // are.
        return path.EndsWith(".json", StringComparison.Ordinal) ? path[..^".json".Length] + RepositoryAssetDatabase.AssetExtension : path;
    }

    [GeneratedRegex("^W[0-9]+R[0-9]+$")]
    private static partial Regex RegularKey();
}
