/*
 * Gathers the records from which the scene builder sets up a world's map. The catalogue entries
 * are read once by key; the world's record is looked up under a key built from its number, and the
 * same entries are then filtered for that world's areas. A failure costs only its own part: no
 * catalogue gives null and an empty list, a missing world still returns its areas, and a bad area
 * is logged and dropped.
 */
using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using QuarnProj.LevelEditor;

namespace QuarnProj.MapEditor;

/// <summary>A world's meta map content as the catalogue lists it: the world record and its restaurants' area records, read through the asset database.</summary>
public static class MapEditorContent
{
    public static WorldMetaData? LoadWorld(RepositoryAssetDatabase database, int worldId, out List<MapAreaMetaData> areas)
    {
        areas = new List<MapAreaMetaData>();
        if (EditorReferencesLoader.CatalogEntries(database, "the map editor shows no map") is not { } byKey)
        {
            return null;
        }

        // World 1 is looked up as "World1MetaData"; the invariant culture keeps the key the same
        // on every machine.
        var worldKey = string.Format(CultureInfo.InvariantCulture, "World{0}MetaData", worldId);
        WorldMetaData? world = null;
        if (byKey.TryGetValue(worldKey, out var worldEntry))
        {
            world = LevelEditorUtility.LoadAssetAtPath<WorldMetaData>(EditorReferencesLoader.AssetPathOf(worldEntry));
        }

        if (world == null)
        {
            Log.Error($"The map of world {worldId} (\"{worldKey}\") is not in {database.AssetsFolder}/catalog.json or does not load; the map editor shows the grid alone");
        }

        foreach (var (key, entry) in byKey.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            if (entry["type"]?.GetValue<string>() != nameof(MapAreaMetaData) || !MapAreaIds.TryParse(key, out var w, out _) || w != worldId)
            {
                continue;
            }

            // The record must repeat its catalogue key in its own id, so an entry pointing at
            // another area's asset is not accepted.
            if (LevelEditorUtility.LoadAssetAtPath<MapAreaMetaData>(EditorReferencesLoader.AssetPathOf(entry)) is { } area && area.mapAreaID.Id == key)
            {
                areas.Add(area);
            }
            else
            {
                Log.Error($"Map area \"{key}\" does not load or names another area in its field \"mapAreaID\"; the map editor leaves it out");
            }
        }

        // The scene builder takes areas[0] for the opening camera view and the sample cinematic,
        // so the lowest restaurantId must come first.
        areas.Sort((a, b) => a.restaurantId.CompareTo(b.restaurantId));
        return world;
    }
}
