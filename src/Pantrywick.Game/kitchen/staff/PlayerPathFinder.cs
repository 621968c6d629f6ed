/*
 * Ties the base walker to the chef's animation and action queue. TranslatePlayer shows her running
 * and hands the path to Walk; OnActionComplete returns her to idle and raises the event that
 * resumes the queue.
 */
using System.Collections;

namespace QuarnProj;

/// <summary>The chef's walker: runs the character while walking and tells the action queue when a walk ends.</summary>
public sealed class PlayerPathFinder : BasePathFinder
{
    public BasePlayer? myPlayer;

    public override void InitPathFinder()
    {
        base.InitPathFinder();
        if (myPlayer != null)
        {
            worldSpriteSortOrderHandler = myPlayer.worldSpriteSortOrderHandler;
        }
    }

    public override void StopMovementCoroutine()
    {
        StopAllRoutines();
        base.StopMovementCoroutine();
        Character?.OnChangeCharacterStateTo(PlayerCharacterState.Idle);
    }

    public override void OnActionComplete()
    {
        // Idle must come before the event: the queue may start the next walk inside that call, and
        // setting Idle afterwards would overwrite its Running state.
        Character?.OnChangeCharacterStateTo(PlayerCharacterState.Idle);
        EventManager.RaiseOnPlayerActionComplete();
    }

    public override void SetDirectionInteger(int value)
    {
        if (directionInteger != value)
        {
            directionInteger = value;
            if (Character is { } character)
            {
                // The new direction is stored first because the character reads it back; passing
                // its own state makes facing the difference that triggers the redraw.
                character.OnChangeCharacterStateTo(character.characterState);
            }
        }
    }

    public override IEnumerator TranslatePlayer(List<Node> travelPath)
    {
        Character?.OnChangeCharacterStateTo(PlayerCharacterState.Running);
        yield return Walk(travelPath);
    }

    private PlayerCharacterController? Character => myPlayer?.characterController;
}
