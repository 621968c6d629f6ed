using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Plugs a step's action into one one-shot action slot of a gameplay object, and takes it out again.</summary>
public class BaseEventRegisterComponent : Behaviour
{
    public virtual void OnRegisterEvent(Action actionToRegister)
    {
    }

    public virtual void OnDeRegisterEvent()
    {
    }
}
