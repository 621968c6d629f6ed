/*
 * Reports the progress of a walk to the sous-chef's character controller: RUNNING before the first
 * step, a refresh on a change of direction, and IDLE followed by a refresh when the walk stops or
 * completes. The inherited Walk does the moving.
 */
using System.Collections;

namespace QuarnProj;

/// <summary>The sous-chef's walker: the chef's walk on the kitchen graph, telling only his own character.</summary>
public sealed class SoueChefPathFinder : BasePathFinder
{
    public SoueChef? soueChef;

    /// <summary>
    /// Looked up on each use; while either link is null, the notifications are skipped.
    /// </summary>
    private SoueChefCharacterController? Character => soueChef?.soueChefCharacterController;

    public override void StopMovementCoroutine()
    {
        StopAllRoutines();
        movementCoroutine = null;
        // IDLE has to come first: a refresh leaves RUNNING in place while a station is chopping,
        // so only after this reset can the next call choose CHOPPING.
        Character?.OnChangeCharacterStateTo(SoueChefCharacterState.IDLE);
        Character?.OnSoueChefAnimationRefresh();
    }

    public override void OnActionComplete()
    {
        Character?.OnChangeCharacterStateTo(SoueChefCharacterState.IDLE);
        Character?.OnSoueChefAnimationRefresh();
    }

    public override void SetDirectionInteger(int value)
    {
        // Setting the same direction again causes no refresh, so the animation isn't set anew for
        // nothing.
        if (directionInteger != value)
        {
            directionInteger = value;
            Character?.OnSoueChefAnimationRefresh();
        }
    }

    public override IEnumerator TranslatePlayer(List<Node> travelPath)
    {
        Character?.OnChangeCharacterStateTo(SoueChefCharacterState.RUNNING);
        yield return Walk(travelPath);
    }
}
