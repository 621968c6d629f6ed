/*
 * Shows which rule was broken, reading the violated rule and its world position from the current
 * gameplay data. ShowView places the ring, picks one icon, sets the text and fades the group in;
 * HideView fades it out before the real hide. Both fades run as routines of this view, so each
 * stops the other before it starts.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The banner of a broken level rule: a ring over the object that broke it, the rule's icon and its fail text.</summary>
public sealed class ConstraintFaillView : BaseView
{
    public RectTransform? circleTransform;
    public Text? textConstraintFailInfo;
    public List<SceneObject> eventBasedConstraints = new();
    public CanvasGroup? group;

    public override void ShowView()
    {
        base.ShowView();
        var data = GameplayManager.CurrentGamePlayData;
        if (circleTransform != null)
        {
            // A violation without a position hides the ring; the icon and text still show.
            circleTransform.SceneObject.SetActive(data.violatedEventBasedConstraintPositionTransform != null);
            if (data.violatedEventBasedConstraintPositionTransform is { } world && Camera2D.Main is { } camera && circleTransform.Parent is RectTransform parent)
            {
                // The ring sits over the world object: from the world camera to the banner's canvas.
                if (parent.ScreenToLocalPoint(camera.WorldToScreenPoint(world), out var local))
                {
                    circleTransform.LocalPosition = new Vector3(local, 0f);
                }
            }
        }

        foreach (var icon in eventBasedConstraints)
        {
            icon.SetActive(false);
        }

        var index = (int)data.violatedEventBasedConstraint;
        // The rule's enum value is the index into the icon list, so the list must keep the enum's
        // order. A value outside it shows no icon.
        if (index >= 0 && index < eventBasedConstraints.Count)
        {
            eventBasedConstraints[index].SetActive(true);
        }

        UiLabel.Set(textConstraintFailInfo, GameLocalizationManager.GetTranslation(DataManager.Instance?.gameData?.GetEventConstraintFailDescription(data.violatedEventBasedConstraint)));
        if (group != null)
        {
            // A fade-out still running would end in base.HideView and close the banner just shown.
            StopAllRoutines();
            StartRoutine(ViewFx.Fade(group, 0f, 1f, 0.3f, realTime: true));
        }
    }

    public override void HideView()
    {
        // Without a group, or when already inactive, it hides at once.
        if (group != null && SceneObject.ActiveInHierarchy)
        {
            StopAllRoutines();
            StartRoutine(FadeOutThenHide());
            return;
        }

        base.HideView();
    }

    private System.Collections.IEnumerator FadeOutThenHide()
    {
        // Starts from the current alpha, so hiding midway through the fade-in does not jump.
        yield return ViewFx.Fade(group!, group!.Alpha, 0f, 0.25f, realTime: true);
        base.HideView();
    }
}
