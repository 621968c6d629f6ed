/*
 * Turns a character state into what is seen: the looping animation on track 0, the facing of the
 * skeleton and the draw order of its separate parts. OnChangeCharacterStateTo sets the state
 * outright, while OnSoueChefAnimationRefresh derives it from whether any chopping is on; both end
 * in OnSetAnimation, which applies it. OnSetSortOrder records the base orders to which
 * OnSetAnimation adds its raise. SoueChefPathFinder calls both entry points as a walk starts,
 * turns and ends.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>
/// The sous-chef's skeleton: idle and chopping face the counter, running faces the walk; while he chops his
/// separate parts (knife arm) are drawn above the board.
/// </summary>
public sealed class SoueChefCharacterController : Behaviour
{
    public SoueChef? soueChef;
    public SoueChefCharacterState soueChefCharacterState = SoueChefCharacterState.IDLE;
    public SkeletonAnimation? skeletonAnimation;
    public Renderer? meshRenderer;
    public List<Renderer> skeletonPartsRenderers = new();
    public int sortOrderToAddInChoppingAnimation = 10;
    public string idleAnimationId = "idle";
    public string choppingAnimationId = "chop";
    public string walkingAnimationId = "walk";
    public string winAnimationId = "cheer";
    /// <summary>
    /// Base order of each part, paired by index with skeletonPartsRenderers.
    /// </summary>
    public List<int> defaultRenderOrders = new();
    public Vector3 characterScale = Vector3.One;
    /// <summary>
    /// Used directly as the X scale, so its sign decides which way the skeleton is mirrored; -1 is
    /// the facing for idling and chopping.
    /// </summary>
    public int direction;

    public void OnInitController()
    {
        if (skeletonAnimation != null)
        {
            MainSkeletonAnimationUpdator.Instance?.OnRegisterSkeletonAnimation(skeletonAnimation);
        }
    }

    public void OnDisableController()
    {
        if (skeletonAnimation != null)
        {
            MainSkeletonAnimationUpdator.Instance?.OnDeRegisterSkeletonAnimation(skeletonAnimation);
        }
    }

    public void OnSetSortOrder(int sortOrder)
    {
        if (meshRenderer != null)
        {
            meshRenderer.SortingOrder = sortOrder;
        }

        foreach (var part in skeletonPartsRenderers)
        {
            part.SortingOrder = sortOrder + 1;
        }

        // Taken after the loop so that the stored values already include the + 1: for a sortOrder
        // of 100 a part is stored as 101, and the default raise of 10 draws it at 111 while he
        // chops.
        defaultRenderOrders.AddRange(skeletonPartsRenderers.Select(p => p.SortingOrder));
    }

    public void OnChangeCharacterStateTo(SoueChefCharacterState state)
    {
        soueChefCharacterState = state;
        OnSetAnimation();
    }

    /// <summary>Chopping while any station works; a running walk stays running until nothing works.</summary>
    public void OnSoueChefAnimationRefresh()
    {
        // Without a sous-chef nothing counts as chopping, so the state falls to IDLE.
        var chopping = soueChef?.IsAnyChoppingProcessOn() ?? false;
        if (soueChefCharacterState == SoueChefCharacterState.RUNNING)
        {
            if (!chopping)
            {
                soueChefCharacterState = SoueChefCharacterState.IDLE;
            }
        }
        else
        {
            soueChefCharacterState = chopping ? SoueChefCharacterState.CHOPPING : SoueChefCharacterState.IDLE;
        }

        OnSetAnimation();
    }

    public void OnSetAnimation()
    {
        string animation;
        var raise = 0;
        switch (soueChefCharacterState)
        {
            case SoueChefCharacterState.RUNNING:
                // With no sous-chef or path finder to ask, the last direction is kept.
                direction = soueChef?.soueChefPathFinder?.directionInteger ?? direction;
                characterScale.X = direction;
                animation = walkingAnimationId;
                break;
            case SoueChefCharacterState.CHOPPING:
                direction = -1;
                characterScale.X = -1f;
                animation = choppingAnimationId;
                raise = sortOrderToAddInChoppingAnimation;
                break;
            default:
                direction = -1;
                characterScale.X = -1f;
                animation = idleAnimationId;
                break;
        }

        // Orders are computed from the stored base and not from the current value, so repeated
        // calls while chopping don't pile up the raise, and leaving that state brings the base
        // back. Parts without a recorded base keep their order.
        for (var i = 0; i < skeletonPartsRenderers.Count && i < defaultRenderOrders.Count; i++)
        {
            skeletonPartsRenderers[i].SortingOrder = defaultRenderOrders[i] + raise;
        }

        Transform.LocalScale = characterScale;
        // Scale and orders are already applied here, so an id the skeleton data lacks costs only
        // the animation change.
        if (skeletonAnimation?.AnimationState is { } state && skeletonAnimation.SkeletonData?.FindAnimation(animation) != null)
        {
            state.SetAnimation(0, animation, true);
        }
    }

    /// <summary>The win animation once on track 1, then back to idle; the state field stays as it was.</summary>
    public void OnWinAnimation()
    {
        // Checked before anything starts, because both the playback and the length of the wait
        // depend on the win animation being in the data.
        if (skeletonAnimation?.AnimationState is not { } state || skeletonAnimation.SkeletonData is not { } data || data.FindAnimation(winAnimationId) == null)
        {
            return;
        }

        state.SetAnimation(1, winAnimationId, false);
        StartRoutine(Utility.WaitAndCall(data.GetAnimationDuration(winAnimationId), () =>
        {
            // This clears track 0 along with the win on track 1, so the idle loop has to be set
            // again afterwards.
            state.ClearTracks();
            if (data.FindAnimation(idleAnimationId) != null)
            {
                state.SetAnimation(0, idleAnimationId, true);
            }
        }));
    }
}
