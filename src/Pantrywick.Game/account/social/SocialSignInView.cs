using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The local stand-in for the network's sign-in screen: the player names the account to sign in with. It always
/// answers: Sign in with the name, Cancel (or the back key) with none.
/// </summary>
public sealed class SocialSignInView : PopUpView
{
    public const string EmptyNameText = "Input can't be empty !";

    public InputField? accountNameField;
    public Text? platformText;

    private Action<string?>? _answer;

    public void Ask(Action<string?> answer)
    {
        _answer = answer;
        UiLabel.Set(platformText, SocialPopupView.Format("Sign in to {0}"));
        accountNameField?.SetTextWithoutNotify(FacebookManager.Instance?.myFbUserData.name ?? string.Empty);
        // The field takes the keyboard once the popup has come in and its controls answer.
        ShowView(() =>
        {
            // The last account's name is offered selected, so typing another replaces it.
            accountNameField?.ActivateInputField();
            accountNameField?.SelectAll();
        });
    }

    public override void OnBackButtonPressed() => OnButtonClick_Cancel();

    public void OnButtonClick_SignIn()
    {
        var name = accountNameField?.Text ?? string.Empty;
        if (SocialAccount.FromName(name) == null)
        {
            CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(EmptyNameText), null);
            accountNameField?.ActivateInputField();
            accountNameField?.SelectAll();
            return;
        }

        Answer(name);
    }

    public void OnButtonClick_Cancel() => Answer(null);

    /// <summary>Closes the dialog without an answer: the login it served has already ended (its wait timed out).</summary>
    public void Dismiss()
    {
        if (_answer == null)
        {
            return;
        }

        _answer = null;
        accountNameField?.DeactivateInputField();
        RemovePopUpOnly();
        HideViewOnly();
    }

    private void Answer(string? name)
    {
        var answer = _answer;
        _answer = null;
        accountNameField?.DeactivateInputField();
        RemovePopUpOnly();
        HideViewOnly();
        answer?.Invoke(name);
    }
}
