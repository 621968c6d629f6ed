using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>How a decor object shows itself. For now every object is its one picture; the kinds keep their tag.</summary>
public class BaseRenderBehaviour : Behaviour
{
    public RenderBehaviourType renderBehaviourType;

    public virtual void OnInitRenderBehaviour(MapRenderObject mapRenderObject)
    {
    }

    public virtual void OnResetRenderBehaviour()
    {
    }

    public bool DoesHaveThisBehaviour(RenderBehaviourType type) => renderBehaviourType == type;
}
