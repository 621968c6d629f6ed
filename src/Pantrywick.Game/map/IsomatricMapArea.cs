/*
 * Passes an area's start-up and refresh calls on to its render objects, and answers lookups by
 * object id from those objects and the saved decor record. OnInitMapArea stores the record that
 * the id and theme lookups read; while it is null, the area id is empty and theme lookups return
 * null.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>A built restaurant area: its decor objects, camera information and saved decor record.</summary>
public class IsomatricMapArea : Behaviour
{
    public List<MapRenderObject> areaMapRenderObjects = new();
    public MapAreaInformation? mapAreaInformation;
    public MapAreaTaskClips? restaurantMapAreaTaskClips;
    public MetaAreaData? metaAreaData;

    public void OnInitMapArea(MetaAreaData? data)
    {
        // Stored before the loop, so an object that reads this area during its own init finds the
        // record set.
        metaAreaData = data;
        foreach (var renderObject in areaMapRenderObjects)
        {
            renderObject.OnInitMapRenderObject(this);
        }
    }

    public void OnRefreshIsomatricMapArea(Task? doneTask)
    {
        foreach (var renderObject in areaMapRenderObjects)
        {
            renderObject.OnRefreshMapRenderObject(doneTask);
        }
    }

    public string GetMapAreaID() => metaAreaData?.metaAreaID ?? string.Empty;

    public MapRenderObject? GetMapRenderObjectWithID(string id) =>
        areaMapRenderObjects.Find(o => o.mapRenderObjectData.mapRenderObjectID == id);

    /// <summary>
    /// Null has three causes, told apart only by the log: no record, no theme list, or no entry
    /// with this id.
    /// </summary>
    public MetaObjectThemeInfo? GetMetaObjectThemeInfoOf(string renderObjectID)
    {
        if (metaAreaData == null)
        {
            Log.Info("Meta Area Data Null");
            return null;
        }

        if (metaAreaData.metaObjectThemeInfos == null)
        {
            Log.Info("Meta Area Data Theme Infos Null");
            return null;
        }

        var info = metaAreaData.metaObjectThemeInfos.Find(i => i.metaObjectID == renderObjectID);
        if (info == null)
        {
            Log.Info("Object Not Found : " + renderObjectID);
        }

        return info;
    }
}
