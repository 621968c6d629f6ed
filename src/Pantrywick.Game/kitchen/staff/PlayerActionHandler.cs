using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The chef's queue: taps become steps run strictly in tap order, one walk at a time. A walk's end
/// (<see cref="EventManager.onPlayerActionComplete"/>) resumes the queue behind it.
/// </summary>
public sealed class PlayerActionHandler : Behaviour
{
    public ActionState actionState = ActionState.IDLE;
    public List<PlayerAction> playerActions = new();

    public void RegisterAction(PlayerAction action)
    {
        playerActions.Add(action);
        if (actionState == ActionState.IDLE)
        {
            actionState = ActionState.ON_MOVE;
            PerformNextInLineAction();
        }
    }

    /// <summary>
    /// Works the queue until a walk starts. A walk that ends at once completes from inside its own step: the
    /// nested call works the rest, and this call then returns because the walk's action waits.
    /// </summary>
    public void PerformNextInLineAction()
    {
        while (playerActions.Count > 0)
        {
            var action = playerActions[0];
            playerActions.RemoveAt(0);
            if (action.PerformAction())
            {
                return;
            }
        }

        actionState = ActionState.IDLE;
    }

    /// <summary>Drops every pending step; the walk under way is the chef's to stop.</summary>
    public void StopActionExecution()
    {
        playerActions.Clear();
        actionState = ActionState.IDLE;
    }

    public void StartPerformingActions()
    {
        if (actionState == ActionState.IDLE)
        {
            actionState = ActionState.ON_MOVE;
            PerformNextInLineAction();
        }
    }

    protected override void OnEnable() => Own(EventManager.Sources.onPlayerActionComplete.Subscribe(PerformNextInLineAction));

}
