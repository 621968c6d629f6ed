/*
 * Switches the edit popup between its two lists: a tap or OnInitView sets the looks of both tabs,
 * then has the popup swap the list.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The edit popup's two tabs, Avatars and Frames; each opening starts on Avatars.</summary>
public class PlayerProfileEditTabView : Behaviour
{
    public PlayerProfileEditViewTab? avatarsTab;
    public PlayerProfileEditViewTab? framesTab;
    public PlayerProfileEditView? playerProfileEditView;

    public void OnInitView()
    {
        avatarsTab?.ResetTab();
        framesTab?.ResetTab();
        ActivateAvatarsTab();
    }

    public void ActivateAvatarsTab()
    {
        SetTabs(avatarsTab);
        playerProfileEditView?.ActivateAvatarsEditView();
    }

    public void ActivateFramesTab()
    {
        SetTabs(framesTab);
        playerProfileEditView?.ActivateFramesEditView();
    }

    public void OnButtonClick_Avatars() => ActivateAvatarsTab();

    public void OnButtonClick_Frames() => ActivateFramesTab();

    private void SetTabs(PlayerProfileEditViewTab? active)
    {
        // Both tabs go inactive before the chosen one is lit, so at most one is active; a null tab
        // would leave both inactive and tappable.
        avatarsTab?.SetTabState(false);
        framesTab?.SetTabState(false);
        active?.SetTabState(true);
    }
}
