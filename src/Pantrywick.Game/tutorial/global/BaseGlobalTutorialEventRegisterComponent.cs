using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Hooks an event-started lesson to one gameplay event.</summary>
public abstract class BaseGlobalTutorialEventRegisterComponent : Behaviour
{
    public virtual void OnRegisterTutorialEvent(Action actionToCallOnEvent)
    {
    }

    public virtual void OnDeRegisterTutorialEvent()
    {
    }
}
