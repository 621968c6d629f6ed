/*
 * Shows the chef as a skeleton whose animation follows three inputs: the state, the walker's
 * facing and the two food slots. OnInitController must run first, since without a skeleton the
 * later calls still track state but play nothing. State changes pass through
 * OnChangeCharacterStateTo, which compares the inputs with the copies kept from the last change,
 * stores the new ones, calls the listener and picks an animation. The win animation goes straight
 * to the skeleton and leaves the stored state as it was.
 */
using System.Collections;
using System.Numerics;
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>
/// The chef's skeleton: idle or running, empty-handed or carrying in either or both hands, facing the walk,
/// and a win animation. It sets a new animation only when state, facing or hands changed since it last showed.
/// </summary>
public sealed class PlayerCharacterController : Behaviour
{
    public BasePlayer? player;
    public PlayerCharacterState characterState = PlayerCharacterState.Idle;
    public SpineCharacter? spineCharacterController;
    public SkeletonAnimation? skeletonAnimation;
    public Vector2 walkingSpineAnimationScaleRange = new(0.8f, 1.4f);
    public Vector2 walkingSpeedRange = new(2f, 6f);
    public string idleAnimationId = "idle";
    public string idleAnimationLeftHandId = "idle-left";
    public string idleAnimationRightHandId = "idle-right";
    public string idleAnimationBothHandId = "idle-both";
    public string walkAnimationId = "run";
    public string walkWithLeftHandId = "run-left";
    public string walkWithRightHandId = "run-right";
    public string walkWithBothHandsId = "run-both";
    public List<string> winAnimationIds = new() { "win" };
    public Vector3 characterScale = Vector3.One;
    /// <summary>
    /// Facing at the last accepted change, not the live one; the walker's directionInteger is the
    /// source and this copy is what the comparison runs against.
    /// </summary>
    public int direction = 1;
    public bool isLeftHandSlotFull;
    public bool isRightHandSlotFull;
    public Action<PlayerCharacterState>? playerCharacterStateChangeActionToCall;
    /// <summary>
    /// Set only when a run animation starts, so while the chef idles it still holds the entry of
    /// her last run.
    /// </summary>
    public TrackEntry? currentSkeletonAnimation;

    /// <summary>Rolls the win animation; the shared generator unless a caller gives its own.</summary>
    public IRng? random;

    /// <summary>Copies the closet's skeleton template under this object, hands it to the central updater and dresses it.</summary>
    public void OnInitController()
    {
        var template = ClosetSystemManager.Instance?.closetSystemBundleDataSO?.skinsSkeletonAnimationPrefab;
        if (template == null)
        {
            Log.Error($"'{Name}': the closet has no character skeleton template; the chef is not drawn");
            return;
        }

        // Only the root of the copy is searched for the skeleton, so a template that keeps it on a
        // child ends in the error below.
        skeletonAnimation = SceneObject.Instantiate(template, Transform).GetComponent<SkeletonAnimation>();
        if (skeletonAnimation == null)
        {
            Log.Error($"'{Name}': the closet's character template has no skeleton; the chef is not drawn");
            return;
        }

        MainSkeletonAnimationUpdator.Instance?.OnRegisterSkeletonAnimation(skeletonAnimation);
        if (spineCharacterController != null)
        {
            spineCharacterController._skeletonAnimation = skeletonAnimation;
            spineCharacterController.OnInitializePlayer();
        }

        // Called directly because the state is already Idle at the start, and
        // OnChangeCharacterStateTo would see no change and show nothing.
        ChooseAnimation();
    }

    public void OnDisableController()
    {
        if (skeletonAnimation != null)
        {
            MainSkeletonAnimationUpdator.Instance?.OnDeRegisterSkeletonAnimation(skeletonAnimation);
        }
    }

    /// <summary>
    /// The stored copies must be updated before the listener and ChooseAnimation run, because
    /// GetAnimationId reads the copies and not the slots. Slot 0 is the right hand and slot 1 the
    /// left.
    /// </summary>
    public void OnChangeCharacterStateTo(PlayerCharacterState state)
    {
        if (!IsCharacterStateChanged(state))
        {
            return;
        }

        characterState = state;
        direction = Facing;
        isRightHandSlotFull = IsSlotFull(0);
        isLeftHandSlotFull = IsSlotFull(1);
        playerCharacterStateChangeActionToCall?.Invoke(state);
        ChooseAnimation();
    }

    /// <summary>
    /// Passing the current state leaves facing and hands as the only possible differences, so a
    /// call after a slot fills or empties swaps the carry animation and is otherwise free.
    /// </summary>
    public void OnCharacterAnimationRefresh() => OnChangeCharacterStateTo(characterState);

    public bool IsCharacterStateChanged(PlayerCharacterState state) =>
        state != characterState || Facing != direction || IsSlotFull(0) != isRightHandSlotFull || IsSlotFull(1) != isLeftHandSlotFull;

    public void OnInitPlayerStateChangeAction(Action<PlayerCharacterState> action) => playerCharacterStateChangeActionToCall = action;

    public void OnRemovePlayerStateChangeAction() => playerCharacterStateChangeActionToCall = null;

    /// <summary>Playback speed of the walk: the base walking speed (never the skates speed) mapped onto the animation range.</summary>
    public float GetWalkingSpeed()
    {
        // With the default ranges a speed of 4 lies halfway between 2 and 6, giving 0.8 + 0.5 *
        // 0.6 = 1.1. Without a player the lowest speed is used, which gives 0.8.
        var speed = player?.GetPlayerSpeed() ?? walkingSpeedRange.X;
        var t = MathUtil.InverseLerp(walkingSpeedRange.X, walkingSpeedRange.Y, speed);
        return MathUtil.Lerp(walkingSpineAnimationScaleRange.X, walkingSpineAnimationScaleRange.Y, t);
    }

    public void OnWinAnimation()
    {
        if (winAnimationIds.Count == 0 || skeletonAnimation?.AnimationState is not { } state)
        {
            return;
        }

        var win = winAnimationIds[(random ?? Rng.Shared).Range(0, winAnimationIds.Count)];
        skeletonAnimation.SetAnimation(0, win, false);
        // Idle is queued behind the win with the win's own duration as its delay, so the win plays
        // through once before the chef settles.
        state.AddAnimation(0, idleAnimationId, false, skeletonAnimation.GetAnimationDuration(win));
    }

    public IEnumerator ActionAfterEndOfFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    /// <summary>The animation the current state, hands and facing call for.</summary>
    public string GetAnimationId()
    {
        // For example, with only the left hand full, direction -1 gives "run-left" and direction 1
        // gives "run-right"; direction 0 falls back to the empty-handed run.
        var left = isLeftHandSlotFull;
        var right = isRightHandSlotFull;
        if (characterState == PlayerCharacterState.Running)
        {
            // The carrying hand is named as seen on screen, so it swaps with the facing.
            return (left, right) switch
            {
                (true, true) => walkWithBothHandsId,
                (true, false) => direction < 0 ? walkWithLeftHandId : direction > 0 ? walkWithRightHandId : walkAnimationId,
                (false, true) => direction > 0 ? walkWithLeftHandId : direction < 0 ? walkWithRightHandId : walkAnimationId,
                _ => walkAnimationId,
            };
        }

        // No swap by facing is needed here, since ChooseAnimation gives the standing chef the same
        // horizontal scale whatever her direction.
        return (left, right) switch
        {
            (true, true) => idleAnimationBothHandId,
            (true, false) => idleAnimationLeftHandId,
            (false, true) => idleAnimationRightHandId,
            _ => idleAnimationId,
        };
    }

    /// <summary>
    /// Without a player or walker this returns the stored direction, so facing then never counts as
    /// a change.
    /// </summary>
    private int Facing => player?.playerPathFinder?.directionInteger ?? direction;

    /// <summary>
    /// A missing player or a slot index past the list reads as an empty hand.
    /// </summary>
    private bool IsSlotFull(int index) => player != null && index < player.foodSlots.Count && !player.foodSlots[index].IsEmpty();

    private void ChooseAnimation()
    {
        var running = characterState == PlayerCharacterState.Running;
        var entry = skeletonAnimation?.SetAnimation(0, GetAnimationId(), true);
        if (running && entry != null)
        {
            currentSkeletonAnimation = entry;
            entry.TimeScale = GetWalkingSpeed();
        }

        // A running chef is mirrored by the sign of her direction, while an idle one is set to -1.
        // Only X is overwritten, so Y and Z keep the configured size.
        characterScale.X = running ? direction : -1f;
        Transform.LocalScale = characterScale;
    }
}
