/*
 * Keeps one button of a list unpressable as the current tab, starting again from index 0 at each
 * enable. The event carries no index, so listeners read currentActiveTabIndex, which is stored
 * before the event fires.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Marks which of several buttons is the current tab and tells the view through its event.</summary>
public class TabView : Behaviour
{
    public List<Button> tabButtons = new();

    public int currentActiveTabIndex;

    public UiEvent eventToCallOnTabChange = new();

    public void OnActivateTab(int index)
    {
        // Releasing the old button first matters when index is unchanged: the button is enabled,
        // then disabled, and ends up unpressable.
        SetClickable(currentActiveTabIndex, true);
        currentActiveTabIndex = index;
        SetClickable(currentActiveTabIndex, false);
        eventToCallOnTabChange.Invoke();
    }

    public void OnButtonClick_Tab(int index) => OnActivateTab(index);

    protected override void OnEnable() => OnActivateTab(0);

    private void SetClickable(int index, bool state)
    {
        if (index >= 0 && index < tabButtons.Count && tabButtons[index] != null)
        {
            tabButtons[index].Interactable = state;
        }
    }
}
