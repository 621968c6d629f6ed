namespace QuarnProj;

/// <summary>
/// A themed object that shows another decor object's saved theme and hands every theme step on to a further
/// object, so one choice changes a chain of objects; it writes its own record on a change but never makes one.
/// </summary>
public class DependentDynamicRenderBehavior : DynamicRenderBehaviour
{
    public MapRenderObject? dependentMapRenderObject;

    public DependentDynamicRenderBehavior()
    {
        renderBehaviourType = RenderBehaviourType.DEPENDANT_DYNAMIC;
        dynamicElementData = new DependantDynamicRenderBehaviourData();
    }

    private BaseRenderBehaviour? Next => dependentMapRenderObject?.currentObjectRenderBehaviour;

    public override void OnInitRenderBehaviour(MapRenderObject mapRenderObject)
    {
        myMapRenderObject = mapRenderObject;
        var area = mapRenderObject.GetIsomatricMapArea();
        var targetId = (dynamicElementData as DependantDynamicRenderBehaviourData)?.targetMapRenderData?.mapRenderObjectID ?? string.Empty;
        info = area?.GetMetaObjectThemeInfoOf(mapRenderObject.mapRenderObjectData.mapRenderObjectID);

        // Without the target's record the object shows its default theme.
        var state = area?.GetMetaObjectThemeInfoOf(targetId)?.dynamicRenderObjectState ?? defaultDynamicRenderObjectState;
        OnMapRenderElementSelect(state);
        SetCollider(true);
    }

    public override void OnMapRenderElementSelect(DynamicRenderObjectState state)
    {
        DestroyInstantiatedObjects();
        currentDynamicRenderObjectState = state;
        if (Create(GetThemeRow(state)?.objectPrefab, instantiateParent) is { } built)
        {
            AddThemeObject(state, built);
        }

        Next?.OnMapRenderElementSelect(state);
    }

    public override void OnChangeMapRenderElementThemeTo(DynamicRenderObjectState state)
    {
        base.OnChangeMapRenderElementThemeTo(state);
        Next?.OnChangeMapRenderElementThemeTo(state);
    }

    public override void OnLoadAllDynamicObjectStates()
    {
        base.OnLoadAllDynamicObjectStates();
        Next?.OnLoadAllDynamicObjectStates();
    }

    public override void OnDestroyAllOtherDynamicObjectStates()
    {
        base.OnDestroyAllOtherDynamicObjectStates();
        Next?.OnDestroyAllOtherDynamicObjectStates();
    }
}
