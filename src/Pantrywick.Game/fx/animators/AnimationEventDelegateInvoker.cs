using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Relays an animation clip's event to the callbacks bound in the scene.</summary>
public class AnimationEventDelegateInvoker : Behaviour
{
    public Action? animationEventToCall;

    public void OnCallAnimationEvent() => animationEventToCall?.Invoke();
}
