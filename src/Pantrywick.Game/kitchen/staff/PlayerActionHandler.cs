using System.Collections;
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

    // Stops so far: a hold begun before a stop never resumes the queue after it.
    private int _stops;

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
        _stops++;
    }

    /// <summary>
    /// Keeps the chef where she stands, as a walk does, until <paramref name="until"/> holds; then
    /// <paramref name="then"/> runs and the steps behind go on. Called from a step
    /// (a step runs with the queue busy) the hold comes right after it; with the queue idle it starts at once. A stop ends it without running <paramref name="then"/>.
    /// </summary>
    public void HoldUntil(Func<bool> until, Action then)
    {
        var hold = new PlayerAction(() => StartRoutine(Hold(until, then)), true);
        if (actionState != ActionState.IDLE)
        {
            playerActions.Insert(0, hold);
            return;
        }

        actionState = ActionState.ON_MOVE;
        hold.PerformAction();
    }

    private IEnumerator Hold(Func<bool> until, Action then)
    {
        var stops = _stops;
        while (!until())
        {
            if (stops != _stops)
            {
                yield break;
            }

            yield return null;
        }

        if (stops != _stops)
        {
            yield break;
        }

        then();
        PerformNextInLineAction();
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
