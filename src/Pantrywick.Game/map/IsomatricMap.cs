/*
 * Assembles the map of the selected world from prefabs and takes it down again. OnInitIsomatricMap
 * creates the world area, the map controller and then the areas, while OnAddIsomatricMapArea adds
 * a single area later; both end in BuildArea, which fills mapAreas. The lookup methods and the
 * decor refresh work on that list, so they find nothing before a build or after OnReleaseMap.
 * Opening the map also creates and saves a decor record for each shown area that has none.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Builds the shown world from the loaded map content: the world area, its camera bounds and one restaurant
/// area per loaded area record of the selected world, each with the player's saved decor record.
/// </summary>
public class IsomatricMap : Behaviour
{
    public IsomatricWorldArea? isomatricWorldArea;
    public List<IsomatricMapArea> mapAreas = new();
    public List<SceneObject> loadedSurroundingAreas = new();
    public MapController? mapController;

    /// <summary>Where the camera's bounds go; the scene sets it.</summary>
    public PanAndZoomCamera? panAndZoomCamera;

    /// <summary>
    /// Needs MapSceneManager to hold a loaded world record. It adds to mapAreas without clearing
    /// it, so an earlier build has to be released first.
    /// </summary>
    public void OnInitIsomatricMap()
    {
        var manager = MapSceneManager.Instance;
        var world = manager?.GetLoadedWorldMetaData();
        if (manager == null || world == null)
        {
            Log.Error("IsomatricMap: no world record is loaded; the map stays empty");
            return;
        }

        isomatricWorldArea = SceneObject.Instantiate(world.isomatricWorldAreaPrefab.Template, Transform).GetComponent<IsomatricWorldArea>();
        isomatricWorldArea?.OnInitWorldArea();
        mapController = SceneObject.Instantiate(world.mapController.Template, Transform).GetComponent<MapController>();
        if (mapController != null)
        {
            // The camera takes its settings from the controller just created, which is why the
            // controller must exist first.
            panAndZoomCamera?.InitCameraSettings(mapController);
        }

        // Worked out once, so that all areas of this build are compared with the same progress.
        var reached = ReachedLevel();
        foreach (var record in manager.GetLoadedMetaAreaDatas())
        {
            // Skips records whose id cannot be parsed as well as those of other worlds.
            if (!MapAreaIds.TryParse(record.mapAreaID.Id, out var w, out _) || w != WorldSelectionView.selectedWorld)
            {
                continue;
            }

            BuildArea(record, FindOrCreateRecord(record), reached);
        }
    }

    /// <summary>
    /// An area downloaded while the map is open. It joins only the world it belongs to: an area of another
    /// world would otherwise stand in the shown world until the next build.
    /// </summary>
    public void OnAddIsomatricMapArea(MapAreaMetaData record)
    {
        if (!MapAreaIds.TryParse(record.mapAreaID.Id, out var w, out _) || !IsWorldWithThisWorldIDLoaded(w))
        {
            return;
        }

        // Only looks the record up and creates none, so BuildArea may receive null here.
        var saved = DataManager.Instance?.playerData?.playerMetaProgressData?.metaAreaDatas.Find(a => a.metaAreaID == record.mapAreaID.Id);
        BuildArea(record, saved, ReachedLevel());
    }

    /// <summary>
    /// Destroys at once and not at the end of the frame, so a new build can follow directly.
    /// Objects already gone are skipped, and because the references are cleared afterwards, a
    /// second call has nothing left to do.
    /// </summary>
    public void OnReleaseMap()
    {
        if (mapController.IsAlive())
        {
            SceneObject.DestroyImmediate(mapController!.SceneObject);
        }

        if (isomatricWorldArea.IsAlive())
        {
            SceneObject.DestroyImmediate(isomatricWorldArea!.SceneObject);
        }

        foreach (var area in mapAreas)
        {
            if (area.IsAlive())
            {
                SceneObject.DestroyImmediate(area.SceneObject);
            }
        }

        foreach (var obj in loadedSurroundingAreas)
        {
            if (obj.IsAlive())
            {
                SceneObject.DestroyImmediate(obj);
            }
        }

        mapController = null;
        isomatricWorldArea = null;
        mapAreas.Clear();
        loadedSurroundingAreas.Clear();
    }

    /// <summary>After <paramref name="doneTask"/> was booked or fell back: the decor that depends on it follows.</summary>
    public void OnRefreshIsomatricMapAreas(Task? doneTask)
    {
        foreach (var area in mapAreas)
        {
            area.OnRefreshIsomatricMapArea(doneTask);
        }
    }

    public IsomatricMapArea? GetMapAreaWithID(Signature signature) => GetMapAreaWithID(signature.Id);

    public IsomatricMapArea? GetMapAreaWithID(string id) => mapAreas.Find(a => a.GetMapAreaID() == id);

    /// <summary>
    /// Searches the areas in build order and returns the first match, so an id used in two areas
    /// gives the one built earlier; null means no area has it.
    /// </summary>
    public MapRenderObject? GetMapRenderObjectWithID(string renderObjectID)
    {
        foreach (var area in mapAreas)
        {
            if (area.GetMapRenderObjectWithID(renderObjectID) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Limits the search to the given area, for when the render object id alone is not enough; the
    /// lazy query stops at the first hit.
    /// </summary>
    public MapRenderObject? GetMapRenderObject(string mapAreaID, string renderObjectID) =>
        mapAreas.Where(a => a.GetMapAreaID() == mapAreaID).Select(a => a.GetMapRenderObjectWithID(renderObjectID)).FirstOrDefault(o => o != null);

    public bool IsWorldWithThisWorldIDLoaded(int worldID) => isomatricWorldArea.IsAlive() && isomatricWorldArea!.worldID == worldID;

    /// <summary>The record for a new area: one entry per themed object at its default theme.</summary>
    public static MetaAreaData CreateRecord(MapAreaMetaData record)
    {
        var data = new MetaAreaData { metaAreaID = record.mapAreaID.Id };
        foreach (var info in record.mapAreaPrefab.areaMapRenderObjects)
        {
            // Objects of other behaviour types have no theme to remember and get no entry.
            if (info.renderBehaviourType is RenderBehaviourType.DYNAMIC or RenderBehaviourType.DEPENDANT_DYNAMIC)
            {
                data.metaObjectThemeInfos.Add(new MetaObjectThemeInfo { metaObjectID = info.mapRenderObjectID, dynamicRenderObjectState = info.defaultDynamicRenderObjectState });
            }
        }

        return data;
    }

    /// <summary>
    /// A player without any restaurant progress, or no player data at all, counts as standing at
    /// the very first level.
    /// </summary>
    private static Level ReachedLevel() =>
        DataManager.Instance?.playerData is { restaurantProgressDatas.Count: > 0 } player ? player.GetLastUncompletedTaskRestaurantLevel() : new Level(1, 1, 1);

    /// <summary>
    /// Returns the record held in the player's own list, not a copy. A missing one is created,
    /// added and saved at once; without player data the result is null.
    /// </summary>
    private static MetaAreaData? FindOrCreateRecord(MapAreaMetaData record)
    {
        var player = DataManager.Instance?.playerData;
        if (player == null)
        {
            return null;
        }

        player.playerMetaProgressData ??= new PlayerMetaProgressData();
        var saved = player.playerMetaProgressData.metaAreaDatas.Find(a => a.metaAreaID == record.mapAreaID.Id);
        if (saved != null)
        {
            return saved;
        }

        saved = CreateRecord(record);
        player.playerMetaProgressData.metaAreaDatas.Add(saved);
        DataManager.SavePlayerData();
        return saved;
    }

    /// <summary>
    /// Creates one area, hands it the saved decor, builds its task clips and lists it, then sets
    /// its clouds. A prefab without an IsomatricMapArea component is never listed.
    /// </summary>
    private void BuildArea(MapAreaMetaData record, MetaAreaData? saved, Level reached)
    {
        var area = SceneObject.Instantiate(record.mapAreaPrefab.Template, Transform).GetComponent<IsomatricMapArea>();
        if (area == null)
        {
            return;
        }

        area.OnInitMapArea(saved);
        MapAreaTaskClipsBuilder.Build(area, record);
        mapAreas.Add(area);
        // The result can be ignored because both callers have already parsed this id and skipped
        // the record on failure.
        MapAreaIds.TryParse(record.mapAreaID.Id, out var w, out var r);
        // Level 0 stands before a restaurant's first level, so the restaurant the player is in
        // stays uncovered. With level 5 of restaurant 3 reached, restaurant 3 compares as lower
        // and is clear, while restaurant 4 of that world is greater and gets clouds.
        var covered = Utility.CompareLevel(new Level(w, r, 0), reached) == CompareLevelResult.Grater;
        area.mapAreaInformation?.OnSetClouds(covered);
    }
}
