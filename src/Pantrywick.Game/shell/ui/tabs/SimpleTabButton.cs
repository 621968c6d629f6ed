/*
 * Ties a button to one page of a GenericTabView. A tap goes to the view's OpenTab, which
 * deactivates every listed tab and then activates this one, and both calls end in SetButtonState.
 * OnInitTabButton has to run first unless genericTabView is already set, since a tap without it
 * does nothing.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A tab that opens one page, with a selected and an unselected look.</summary>
public class SimpleTabButton : BaseGenericTabButton
{
    public BaseView? targetViewToOpen;

    public Button? tapButton;

    public SceneObject? activeObject;

    public SceneObject? unactiveObject;

    public override void OnInitTabButton(GenericTabView genericTabView) => this.genericTabView = genericTabView;

    public override void OnActivateTab() => SetButtonState(true);

    public override void OnDeactivateTab() => SetButtonState(false);

    public void SetButtonState(bool state)
    {
        // The selected tab cannot be pressed again.
        if (tapButton != null)
        {
            tapButton.Interactable = !state;
        }

        activeObject?.SetActive(state);
        unactiveObject?.SetActive(!state);
        if (targetViewToOpen == null)
        {
            return;
        }

        // Opening a tab deactivates the whole list, so the page's own active flag keeps HideView
        // from running on pages already hidden and ShowView from running on one already shown.
        var pageActive = targetViewToOpen.SceneObject.ActiveSelf;
        if (state && !pageActive)
        {
            targetViewToOpen.ShowView();
        }
        else if (!state && pageActive)
        {
            targetViewToOpen.HideView();
        }
    }

    public void OnButtonClick_Tap()
    {
        if (targetViewToOpen != null && targetViewToOpen.SceneObject.ActiveSelf)
        {
            return;
        }

        genericTabView?.OpenTab(this);
    }
}
