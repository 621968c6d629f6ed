using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A decor object of a restaurant area: built by its one render behaviour when its task conditions pass.</summary>
public class MapRenderObject : Behaviour
{
    public MapRenderObjectData mapRenderObjectData = new();
    public BaseRenderBehaviour? currentObjectRenderBehaviour;
    public IsomatricMapArea? myMapArea;

    public void OnInitMapRenderObject(IsomatricMapArea area)
    {
        myMapArea = area;
        if (mapRenderObjectData.IsTaskCompleteConditionPassed())
        {
            currentObjectRenderBehaviour?.OnInitRenderBehaviour(this);
        }
    }

    /// <summary>
    /// After <paramref name="doneTask"/>: an object that depends on it rebuilds or tears down; any other keeps what it shows.
    /// </summary>
    public void OnRefreshMapRenderObject(Task? doneTask)
    {
        if (!mapRenderObjectData.DoesHaveTaskCompleteDependency(doneTask))
        {
            return;
        }

        if (mapRenderObjectData.IsTaskCompleteConditionPassed())
        {
            currentObjectRenderBehaviour?.OnInitRenderBehaviour(this);
        }
        else
        {
            currentObjectRenderBehaviour?.OnResetRenderBehaviour();
        }
    }

    public void OnResetMapRenderObject() => currentObjectRenderBehaviour?.OnResetRenderBehaviour();

    public Transform? GetPosition() => currentObjectRenderBehaviour?.GetPosition();

    public bool DoesHaveThisBehaviour(RenderBehaviourType type) => currentObjectRenderBehaviour?.DoesHaveThisBehaviour(type) == true;

    public IsomatricMapArea? GetIsomatricMapArea() => myMapArea;
}
