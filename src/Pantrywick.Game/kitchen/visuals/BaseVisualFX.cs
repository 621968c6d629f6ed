using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One effect of a feedback bunch (an animator state, particles, a squash of the art).</summary>
public abstract class BaseVisualFX : Behaviour
{
    public virtual void OnPlayFX()
    {
    }

    public virtual void OnStopFX()
    {
    }
}
