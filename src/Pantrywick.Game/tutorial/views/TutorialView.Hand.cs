using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

// The hand belongs to what it points at: it shows only while its target is up, takes taps and lies uncovered.
public partial class TutorialView
{
    /// <summary>Whether the overlay is up for <paramref name="viewData"/> (the last show was for it).</summary>
    public bool IsShowing(TutorialViewData viewData) => SceneObject.ActiveSelf && ReferenceEquals(data, viewData);

    /// <summary>Hides the overlay when it is up for <paramref name="viewData"/>; another step's or hint's overlay stays.</summary>
    public void HideIfShowing(TutorialViewData viewData)
    {
        if (IsShowing(viewData))
        {
            HideView();
        }
    }

    /// <summary>The hand's target: the one given, else its reference's; null when it resolves to nothing alive.</summary>
    public Transform? HandTarget()
    {
        if (data == null)
        {
            return null;
        }

        var target = data.transformHandTarget
            ?? (data.transformHandReference is { tutorialReferencePlace: not TutorialReferencePlace.NONE } reference ? GetReferenceTransform(reference) : null);
        return target != null && target.SceneObject.IsAlive() ? target : null;
    }

    /// <summary>
    /// A hand has something to point at: its target is shown, a control it points at takes input, and nothing covers
    /// it (a popup above it on the stack, a waiting view, the story's dialogue, the loading view).
    /// </summary>
    public static bool CanPointAt(Transform? target)
    {
        if (target == null || !target.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        if (target.SceneObject.GetComponent<Selectable>() is { } control && !control.IsInteractable())
        {
            return false;
        }

        var common = CommonUIManger.Instance;
        if (!common.IsAlive())
        {
            return true;
        }

        var stack = common!.popupsInOutFx;
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            var popup = stack[i];
            if (popup.IsAlive() && popup.SceneObject.ActiveInHierarchy)
            {
                if (!IsIn(target, popup.Transform))
                {
                    return false;
                }

                break;
            }
        }

        return !Covers(common.processingView, target) && !Covers(common.internetCheckProcessingView, target) &&
               !Covers(common.adLoadProcessingView, target) && !Covers(common.panelDialogueView, target) &&
               !Covers(common.mainLoadingView, target);
    }

    private static bool Covers(Behaviour? view, Transform target) =>
        view.IsAlive() && view!.SceneObject.ActiveInHierarchy && !IsIn(target, view.Transform);

    private static bool IsIn(Transform target, Transform root)
    {
        for (var t = target; t != null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The hand follows its target's state each frame: gone while it cannot point, back on the target when it can.</summary>
    protected override void LateUpdate()
    {
        if (goHand == null || data is not { showHand: true })
        {
            return;
        }

        var target = HandTarget();
        var shown = CanPointAt(target);
        if (shown == goHand.ActiveSelf)
        {
            return;
        }

        if (shown)
        {
            PlaceOn(goHand, target, null, data.handOffset);
        }

        goHand.SetActive(shown);
    }
}
