using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A decor object of a restaurant area.</summary>
public class MapRenderObject : Behaviour
{
    public MapRenderObjectData mapRenderObjectData = new();
    public BaseRenderBehaviour? currentObjectRenderBehaviour;
    public IsomatricMapArea? myMapArea;

    public void OnInitMapRenderObject(IsomatricMapArea area)
    {
        myMapArea = area;
        currentObjectRenderBehaviour?.OnInitRenderBehaviour(this);
    }

    public void OnRefreshMapRenderObject() => currentObjectRenderBehaviour?.OnResetRenderBehaviour();

    /// <summary>Themed kinds get a saved theme entry.</summary>
    public bool IsThemed() =>
        currentObjectRenderBehaviour is { renderBehaviourType: RenderBehaviourType.DYNAMIC or RenderBehaviourType.DEPENDANT_DYNAMIC };

    public DynamicRenderObjectState DefaultState() =>
        (currentObjectRenderBehaviour as DynamicRenderBehaviour)?.defaultDynamicRenderObjectState ?? DynamicRenderObjectState.NONE;
}
