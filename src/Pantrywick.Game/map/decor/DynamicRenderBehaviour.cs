using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>
/// A themeable decor object: shows the theme saved in its area record (made and saved at its first build), all
/// themes at once while the theme panel previews them, and a state animation while a task clip plays.
/// </summary>
public class DynamicRenderBehaviour : LookRenderBehaviour
{
    public DynamicRenderObjectState defaultDynamicRenderObjectState = DynamicRenderObjectState.THEME_1;
    public DynamicRenderObjectState currentDynamicRenderObjectState;
    public DynamicRenderBehaviourData dynamicElementData = new();

    /// <summary>The object carrying the touch colliders; may be unset.</summary>
    public Transform? colliderRef;

    public List<DynamicElementThemeGameobject> instantiatedObjects = new();
    public MetaObjectThemeInfo? info;

    public DynamicRenderBehaviour()
    {
        renderBehaviourType = RenderBehaviourType.DYNAMIC;
    }

    public override void OnInitRenderBehaviour(MapRenderObject mapRenderObject)
    {
        myMapRenderObject = mapRenderObject;
        var area = mapRenderObject.GetIsomatricMapArea();
        var id = mapRenderObject.mapRenderObjectData.mapRenderObjectID;
        info = area?.GetMetaObjectThemeInfoOf(id);
        if (info == null)
        {
            info = new MetaObjectThemeInfo { metaObjectID = id, dynamicRenderObjectState = defaultDynamicRenderObjectState };
            AddRecord(area, info);
        }

        if (AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>() is { isMetaThemesWithAd: true })
        {
            // Free themes need no ad; the cleaned list reaches storage with the next save.
            info.watchedAdStates.RemoveAll(s => GetThemeRow(s) is { isThemePaid: false, themeunlockType: ThemeUnlockType.NONE });
        }

        OnMapRenderElementSelect(info.dynamicRenderObjectState);
        SetCollider(true);
    }

    public override void OnResetRenderBehaviour()
    {
        SetCollider(false);
        DestroyInstantiatedObjects();
    }

    /// <summary>Where the object stands (its picture's middle), for the camera to centre on; the looks' parent when unset.</summary>
    public Transform? positionRef;

    public override Transform? GetPosition() => positionRef ?? instantiateParent;

    public override MapRenderObject? GetMapRenderObject() => myMapRenderObject;

    public override DynamicRenderObjectState GetCurrentDynamicRenderObjectState() => currentDynamicRenderObjectState;

    public override DynamicRenderBehaviourData? GetDynamicRenderBehaviorData() => dynamicElementData;

    public override void OnMapRenderElementSelect(DynamicRenderObjectState state)
    {
        DestroyInstantiatedObjects();
        currentDynamicRenderObjectState = state;
        var row = GetThemeRow(state);
        if (row == null && dynamicElementData.elementThemePrefabs.Count > 0)
        {
            // A saved theme this object has no look for shows the first look, as THEME_1, and keeps that.
            row = dynamicElementData.elementThemePrefabs[0];
            currentDynamicRenderObjectState = DynamicRenderObjectState.THEME_1;
            ChangeDynamicRenderObjectStateAndSaveData(DynamicRenderObjectState.THEME_1);
            DataManager.SavePlayerData();
        }

        if (Create(row?.objectPrefab, instantiateParent) is { } built)
        {
            AddThemeObject(currentDynamicRenderObjectState, built);
        }
    }

    public override void OnLoadAllDynamicObjectStates()
    {
        foreach (var row in dynamicElementData.elementThemePrefabs)
        {
            if (instantiatedObjects.Exists(o => o.elementState == row.objectRenderState))
            {
                continue;
            }

            if (Create(row.objectPrefab, instantiateParent) is { } built)
            {
                built.SetActive(false);
                AddThemeObject(row.objectRenderState, built);
            }
        }
    }

    public override void OnChangeMapRenderElementThemeTo(DynamicRenderObjectState state)
    {
        SetThemeObjectActive(currentDynamicRenderObjectState, false);
        currentDynamicRenderObjectState = state;
        SetThemeObjectActive(state, true);
        ChangeDynamicRenderObjectStateAndSaveData(state);
    }

    public override void OnDestroyAllOtherDynamicObjectStates()
    {
        foreach (var entry in instantiatedObjects.Where(o => o.elementState != currentDynamicRenderObjectState).ToList())
        {
            DestroyObject(entry.themeObject);
            instantiatedObjects.Remove(entry);
        }
    }

    public override bool IsColliderEqual(Collider2D? collider)
    {
        if (collider == null || colliderRef == null)
        {
            return false;
        }

        for (var node = collider.Transform; node != null; node = node.Parent)
        {
            if (ReferenceEquals(node, colliderRef))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Writes the theme into the saved record when it differs; the caller saves.</summary>
    public virtual void ChangeDynamicRenderObjectStateAndSaveData(DynamicRenderObjectState state)
    {
        if (info != null && info.dynamicRenderObjectState != state)
        {
            info.dynamicRenderObjectState = state;
        }
    }

    public void SetCollider(bool state)
    {
        if (colliderRef != null && colliderRef.SceneObject.IsAlive())
        {
            colliderRef.SceneObject.SetActive(state);
        }
    }

    public void AddThemeObject(DynamicRenderObjectState state, SceneObject themeObject) =>
        instantiatedObjects.Add(new DynamicElementThemeGameobject { elementState = state, themeObject = themeObject });

    public void DestroyInstantiatedObjects()
    {
        foreach (var entry in instantiatedObjects)
        {
            DestroyObject(entry.themeObject);
        }

        instantiatedObjects.Clear();
        OnDestroyAnimation();
    }

    /// <summary>Collider off and the current theme hidden (or both back).</summary>
    public void OnChangeActiveStateOfDyanmicObject(bool state)
    {
        SetCollider(state);
        SetThemeObjectActive(currentDynamicRenderObjectState, state);
    }

    public void OnInitStateAnimation()
    {
        OnDestroyAnimation();
        OnChangeActiveStateOfDyanmicObject(false);
        BuildStateAnimation(GetThemeRow(currentDynamicRenderObjectState)?.objectAnimationPrefab);
    }

    protected ElementThemePrefab? GetThemeRow(DynamicRenderObjectState state) => dynamicElementData.GetRow(state);

    protected void SetThemeObjectActive(DynamicRenderObjectState state, bool active)
    {
        if (instantiatedObjects.Find(o => o.elementState == state)?.themeObject is { } obj && obj.IsAlive())
        {
            obj.SetActive(active);
        }
    }

    /// <summary>A new record joins the area's saved decor and is saved at once.</summary>
    private static void AddRecord(IsomatricMapArea? area, MetaObjectThemeInfo record)
    {
        var areaId = area?.GetMapAreaID();
        var saved = DataManager.Instance?.playerData?.playerMetaProgressData?.metaAreaDatas.Find(a => a.metaAreaID == areaId);
        if (saved == null)
        {
            return;
        }

        saved.metaObjectThemeInfos.Add(record);
        DataManager.SavePlayerData();
    }
}
