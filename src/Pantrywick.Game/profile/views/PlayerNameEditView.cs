using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The rename popup: the shown name to edit; Set applies the name rules, whose toast tells the outcome.</summary>
public class PlayerNameEditView : PopUpView
{
    public InputField? playerNameInputField;

    public override void ShowView()
    {
        // The field takes typing once the popup has settled (its controls are off while it scales in).
        ShowView(FocusName);
        if (playerNameInputField != null)
        {
            playerNameInputField.Text = DataManager.GetPlayerName();
        }
    }

    /// <summary>Typing replaces the whole name at once.</summary>
    public void FocusName()
    {
        if (playerNameInputField != null)
        {
            playerNameInputField.ActivateInputField();
            playerNameInputField.SelectAll();
        }
    }

    public void OnButtonClick_Set()
    {
        var manager = PlayerProfileManager.Instance;
        if (manager == null)
        {
            return;
        }

        OnPlayerNameSet(manager.SetPlayerName(playerNameInputField?.Text ?? string.Empty));
    }

    /// <summary>A stored name is announced and closes the popup; a refused one leaves it open.</summary>
    public void OnPlayerNameSet(bool result)
    {
        if (!result)
        {
            return;
        }

        EventManager.RaiseOnPlayerProfileSelectionChange();
        HideView();
    }

    public void OnButtonClick_Close() => HideView();
}
