using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Shows the overlay, then waits a while in game seconds, optionally with every touch blocked.</summary>
public class WaitForTimeWithTutorialView : TutorialStepWithView
{
    public float waitTime = 1f;
    public bool isTurnOnTouchPanel;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        if (isTurnOnTouchPanel)
        {
            MenuSteps.SetBlocker(true);
        }

        StartRoutine(DoWait());
    }

    private IEnumerator DoWait()
    {
        yield return Wait.Seconds(waitTime);
        if (isTurnOnTouchPanel)
        {
            MenuSteps.SetBlocker(false);
        }

        OnStepComplete();
    }
}

/// <summary>Waits until a panel is open (checked at once, then every frame), then a settle time.</summary>
public class WaitTillPanelOpen : TutorialStep
{
    public SceneObject? panelToOpen;
    public float waitTimeAfterPanelOpened;
    public bool isTurnOnTouchBlockPanel;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        StartRoutine(MenuSteps.WaitForPanel(this, () => panelToOpen?.ActiveInHierarchy == true, waitTimeAfterPanelOpened, isTurnOnTouchBlockPanel));
    }
}

/// <summary>Waits until a panel has closed (checked at once, then every frame), then a settle time.</summary>
public class WaitTillPanelToHide : TutorialStep
{
    public SceneObject? panelToHide;
    public float waitTimeAfterPanelClosed;
    public bool isTurnOnTouchBlockPanel;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        StartRoutine(MenuSteps.WaitForPanel(this, () => panelToHide?.ActiveInHierarchy != true, waitTimeAfterPanelClosed, isTurnOnTouchBlockPanel));
    }
}

/// <summary>Calls the bound event, when there is one, and completes.</summary>
public class EventCallStep : TutorialStep
{
    public UiEvent? eventToCall;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        eventToCall?.Invoke();
        OnStepComplete();
    }
}

/// <summary>Switches one panel's hit-testing; it stays so after the lesson.</summary>
public class SetPanelRayCasterStep : TutorialStep
{
    public GraphicRaycaster? targetGraphicRaycaster;
    public bool state;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        if (targetGraphicRaycaster != null)
        {
            targetGraphicRaycaster.Enabled = state;
        }

        OnStepComplete();
    }
}

/// <summary>Switches the full-screen touch blocker.</summary>
public class ChangePanelBlockState : TutorialStep
{
    public bool state;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        MenuSteps.SetBlocker(state);
        OnStepComplete();
    }
}

/// <summary>Switches hit-testing of every in-level panel.</summary>
public class ChangeUIInteractableStateStep : TutorialStep
{
    public bool isInteractable;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        GameplayUIManager.Instance?.OnSetUIPanelsInputState(isInteractable);
        OnStepComplete();
    }
}

/// <summary>Switches the map theme panel's hit-testing.</summary>
public class SetElementSelectionViewStep : TutorialStep
{
    public bool stateToSet;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        if (MapSceneUIManager.Instance?.panelRenderElementChangeView?.panelGraphicsRaycaster is { } raycaster)
        {
            raycaster.Enabled = stateToSet;
        }

        OnStepComplete();
    }
}

/// <summary>Switches map input; the value is passed as it stands (true turns input on).</summary>
public class MapInputButtonSetStep : TutorialStep
{
    public bool isPaused;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        MapSceneManager.Instance?.mapInputHandler?.SetInteractable(isPaused);
        OnStepComplete();
    }
}

public static class MenuSteps
{
    /// <summary>Where a shown lesson rings an interface element, in screen pixels, for whoever follows a lesson by its log.</summary>
    public static void LogScreenRing(TutorialViewData data)
    {
        if ((data.showCircle || data.showCircleRing) && data.transformCircleTarget is RectTransform target &&
            TutorialTargetPlacement.ScreenPointOf(target) is { } at)
        {
            Pantrywick.Engine.Diagnostics.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Lesson ring: {data.msgTerm} at screen ({at.X:0}, {at.Y:0})"));
        }
    }

    public static void SetBlocker(bool state) => CommonUIManger.Instance?.tutorialInputBlockView?.SetActive(state);

    public static IEnumerator WaitForPanel(TutorialStep step, Func<bool> reached, float settle, bool block)
    {
        while (!reached())
        {
            yield return null;
        }

        if (block)
        {
            SetBlocker(true);
        }

        yield return Wait.Seconds(settle);
        if (block)
        {
            SetBlocker(false);
        }

        step.OnStepComplete();
    }
}
