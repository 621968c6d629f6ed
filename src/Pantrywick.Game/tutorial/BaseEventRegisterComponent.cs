using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Plugs an action into a one-shot slot of one gameplay object and takes it out again.</summary>
public class BaseEventRegisterComponent : Behaviour
{
    public virtual void OnRegisterEvent(Action actionToRegister)
    {
    }

    public virtual void OnDeRegisterEvent()
    {
    }
}
