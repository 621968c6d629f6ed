using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The name popup: the current name to edit, Set applies the name rules (a toast tells the outcome), Close leaves.</summary>
public sealed class PlayerNameEditView : PopUpView
{
    public InputField? playerNameInputField;

    public override void ShowView()
    {
        // The field takes the keyboard once the popup has come in, the current name selected so typing replaces it.
        ShowView(() =>
        {
            playerNameInputField?.ActivateInputField();
            playerNameInputField?.SelectAll();
        });
        playerNameInputField?.SetTextWithoutNotify(DataManager.GetPlayerName());
    }

    public override void OnBackButtonPressed() => OnButtonClick_Close();

    public void OnButtonClick_Set()
    {
        var accepted = PlayerProfileManager.Instance?.SetPlayerName(playerNameInputField?.Text ?? string.Empty) == true;
        OnPlayerNameSet(accepted);
    }

    /// <summary>A stored name closes the popup and tells every profile view; a refused one keeps it open for another try.</summary>
    public void OnPlayerNameSet(bool result)
    {
        if (!result)
        {
            playerNameInputField?.ActivateInputField();
            return;
        }

        EventManager.RaiseOnPlayerProfileSelectionChange();
        playerNameInputField?.DeactivateInputField();
        HideView();
    }

    public void OnButtonClick_Close()
    {
        playerNameInputField?.DeactivateInputField();
        HideView();
    }
}
