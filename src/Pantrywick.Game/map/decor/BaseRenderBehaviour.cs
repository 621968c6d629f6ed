using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>How a decor object builds its visuals. The base builds nothing and answers nothing.</summary>
public class BaseRenderBehaviour : Behaviour
{
    public RenderBehaviourType renderBehaviourType;

    public virtual void OnInitRenderBehaviour(MapRenderObject mapRenderObject)
    {
    }

    public virtual void OnResetRenderBehaviour()
    {
    }

    public virtual Transform? GetPosition() => null;

    public virtual void OnMapRenderElementSelect(DynamicRenderObjectState state)
    {
    }

    public virtual void OnChangeMapRenderElementThemeTo(DynamicRenderObjectState state)
    {
    }

    public virtual void OnLoadAllDynamicObjectStates()
    {
    }

    public virtual MapRenderObject? GetMapRenderObject() => null;

    public virtual void OnDestroyAllOtherDynamicObjectStates()
    {
    }

    public virtual DynamicRenderObjectState GetCurrentDynamicRenderObjectState() => DynamicRenderObjectState.NONE;

    public virtual DynamicRenderBehaviourData? GetDynamicRenderBehaviorData() => null;

    public virtual bool IsColliderEqual(Collider2D? collider) => false;

    public bool DoesHaveThisBehaviour(RenderBehaviourType type) => renderBehaviourType == type;

    /// <summary>A fresh copy of a template under <paramref name="parent"/>; none without a template.</summary>
    protected static SceneObject? Create(Template? template, Transform? parent) =>
        template == null ? null : SceneObject.Instantiate(template, parent);

    /// <summary>Hidden at once (the destroy waits for the frame's end), so an old look never draws beside its new one.</summary>
    protected static void DestroyObject(SceneObject? obj)
    {
        if (obj.IsAlive())
        {
            obj!.SetActive(false);
            SceneObject.Destroy(obj);
        }
    }
}
