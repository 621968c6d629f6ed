using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// One step of a task clip. A step keeps the clip's step-over action before anything that can end it and ends by
/// calling <see cref="OnPlayableEnd"/> once.
/// </summary>
public class BasePlayable : Behaviour
{
    public Action? onComplete;

    public virtual void OnInitPlayable()
    {
    }

    public virtual void OnStartPlayable(Action actionToCallOnPlayOver) => onComplete = actionToCallOnPlayOver;

    public virtual void OnPlayableEnd()
    {
        // Cleared first: a step that ends twice (a late routine after an abort and replay) must not skip a step.
        var action = onComplete;
        onComplete = null;
        action?.Invoke();
    }
}
