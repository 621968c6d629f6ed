using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>
/// The map's theme lesson: it waits for the theme panel to open (a task clip opens it), keeps the panel from
/// being cancelled, then shows its bubble and goes on at the next press; the first theme picked is reported.
/// </summary>
public class DynamicElementChangeStep : TutorialStepWithView
{
    public string themeSelectAnalyticsEventID = string.Empty;
    public float viewShowWaitTime;
    public bool isThemeSelected;

    private Action? _onComplete;

    public override void StartStep(Action? onComplete)
    {
        isThemeSelected = false;
        _onComplete = onComplete;
        if (MapSceneUIManager.Instance?.panelRenderElementChangeView is { } panel)
        {
            panel.actionToCallOnAnyThemeSelect = OnThemeChosen;
            panel.actionToCallOnView = OnPanelShown;
        }
    }

    private void OnThemeChosen()
    {
        if (isThemeSelected)
        {
            return;
        }

        if (!string.IsNullOrEmpty(themeSelectAnalyticsEventID))
        {
            AnalyticsEvent_TutorialStep(themeSelectAnalyticsEventID);
        }

        isThemeSelected = true;
    }

    private void OnPanelShown()
    {
        if (MapSceneUIManager.Instance?.panelRenderElementChangeView?.cancelButton is { } cancel)
        {
            cancel.Interactable = false;
        }

        StartRoutine(ShowThenWaitForPress());
    }

    private IEnumerator ShowThenWaitForPress()
    {
        yield return Wait.Seconds(viewShowWaitTime);
        base.StartStep(_onComplete);
        while (!Input.PointerPressed)
        {
            yield return null;
        }

        OnStepComplete();
    }
}
