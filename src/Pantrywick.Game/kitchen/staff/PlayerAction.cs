namespace QuarnProj;

/// <summary>One queued step of the chef: a walk (which the queue waits for) or an action at the target.</summary>
public sealed class PlayerAction
{
    public Action? actionToPerform;
    public bool isWait;

    public PlayerAction(Action? actionToPerform, bool isWait)
    {
        this.actionToPerform = actionToPerform;
        this.isWait = isWait;
    }

    public bool PerformAction()
    {
        actionToPerform?.Invoke();
        return isWait;
    }
}
