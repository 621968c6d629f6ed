using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The no-connection popup. Opened as not compulsory its button reads "Ok" and closes it; opened as
/// compulsory (an online-only game) the button reads "Try Again" and the popup closes only once a new check
/// of the same method has found a connection. The back key does nothing.
/// </summary>
public class NoInternetConnectionView : PopUpView, INoInternetConnectionView
{
    public const string internetCompulsoryText = "Try Again";
    public const string internetNotCompulsoryText = "Ok";
    public const string TitleText = "No Internet";
    public const string MessageText = "Please check your internet connection.";

    public Button? okButton;
    public Text? buttonText;

    public InternetCheckMethodType internetCheckMethodType;
    public bool isInternetConnectionCompulsary;

    /// <summary>An optional action, run by <see cref="CallAction"/>.</summary>
    public Action? actionToCallOnTryAgainButtonClick;

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    public void ShowView(InternetCheckMethodType type, bool isInternetConnectionCompulsary)
    {
        SetButtonInteractable(true);
        internetCheckMethodType = type;
        this.isInternetConnectionCompulsary = isInternetConnectionCompulsary;
        UiLabel.Set(buttonText, GameLocalizationManager.GetTranslation(isInternetConnectionCompulsary ? internetCompulsoryText : internetNotCompulsoryText));
        if (!SceneObject.ActiveSelf)
        {
            ShowView();
        }
    }

    public void OnOkClick()
    {
        if (!isInternetConnectionCompulsary)
        {
            HideView();
            return;
        }

        var checker = InternetChecker.Instance;
        if (checker == null)
        {
            return;
        }

        // One check at a time: the button stays off until this one has answered.
        SetButtonInteractable(false);
        checker.CheckInternetAndCallAction(connected =>
        {
            SetButtonInteractable(true);
            if (connected)
            {
                HideView();
            }
        }, internetCheckMethodType);
    }

    public void CallAction() => actionToCallOnTryAgainButtonClick?.Invoke();

    public override void OnBackButtonPressed()
    {
    }

    private void SetButtonInteractable(bool state)
    {
        if (okButton != null)
        {
            okButton.Interactable = state;
        }
    }
}
