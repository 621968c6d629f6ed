using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A part of a sous-chef station's art that follows the station's animation states by number.</summary>
public class BaseSoueChefAnimationFollower : Behaviour
{
    public virtual void OnSetCurrentAnimationState(int state)
    {
    }

    public virtual void OnStopAnimation()
    {
    }

    public virtual float GetStateRunTime(int state) => 0f;
}
