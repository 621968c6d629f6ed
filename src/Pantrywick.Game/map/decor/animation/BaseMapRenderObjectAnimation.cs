using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One part of a decor object's state animation. The base does nothing and lasts 0 seconds.</summary>
public class BaseMapRenderObjectAnimation : Behaviour
{
    public virtual void OnPlayAnimation()
    {
    }

    public virtual void OnAnimationOver()
    {
    }

    public virtual void OnStopAnimation()
    {
    }

    public virtual void OnInitAnimation()
    {
    }

    public virtual void OnResetAnimation()
    {
    }

    public virtual float GetAnimationTime() => 0f;
}
