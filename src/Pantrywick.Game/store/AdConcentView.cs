using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The consent popup of the start scene: the player accepts the terms and the privacy policy before the game
/// first starts. Only the accept button closes it; the two links open their pages and leave it open.
/// </summary>
public class AdConcentView : PopUpView
{
    public const string adConcentStateKey = "AdConcentState";
    public const string TitleText = "Before you play";
    public const string MessageText = "Please read and accept our Terms and Conditions and our Privacy Policy to play.";

    public string privacyPolicyLink = string.Empty;
    public string termsAndConditionsLink = string.Empty;

    public Action? actionToCallOnOK;

    public static bool IsAdConcentAccepted
    {
        get => Prefs.GetInt(adConcentStateKey) == 1;
        set
        {
            Prefs.SetInt(adConcentStateKey, value ? 1 : 0);
            Prefs.Save();
        }
    }

    /// <summary>Shows the popup unless consent was given already, in which case the action runs at once.</summary>
    public override void ShowView(Action? actionToCallOnConcentAccept)
    {
        actionToCallOnOK = actionToCallOnConcentAccept;
        if (!IsAdConcentAccepted)
        {
            ShowView();
        }
        else
        {
            OnCallAction();
        }
    }

    public void OnButtonClick_OK()
    {
        OnSetAdConcentState();
        HideView();
        OnCallAction();
    }

    public void OnButtonClick_PrivacyPolicy() => Open(privacyPolicyLink, "privacy policy");

    public void OnButtonClick_TermsAndConditions() => Open(termsAndConditionsLink, "terms and conditions");

    public override void OnBackButtonPressed()
    {
    }

    public void OnSetAdConcentState() => IsAdConcentAccepted = true;

    public void OnCallAction() => actionToCallOnOK?.Invoke();

    private static void Open(string link, string what) => LinkOpener.Open(link, what);
}
