using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The information popup: a title, a message and one button; the back key counts as the button.</summary>
public class InformMessageView : PopUpView, IAutoOpenable
{
    public Text? titleText;
    public Text? informationText;
    public Text? buttonNameText;

    public Action? actionToCallOnOK;

    /// <summary>Set by the popup auto-open chain: its next popup opens when this one reports it is over.</summary>
    public Action? actionToCallOnOver;

    /// <summary>Shows translated title and message; the button label is shown as given.</summary>
    public void ShowView(string title, string message, Action? actionToCallOnOK, string buttonText)
    {
        UiLabel.Set(titleText, GameLocalizationManager.GetTranslation(title));
        UiLabel.Set(informationText, GameLocalizationManager.GetTranslation(message));
        UiLabel.Set(buttonNameText, buttonText);
        this.actionToCallOnOK = actionToCallOnOK;
        ShowView();
    }

    /// <summary>Shows texts that are already translated (and filled in), as they stand.</summary>
    public void ShowText(string title, string text, Action? actionToCallOnOK, string buttonText)
    {
        UiLabel.Set(titleText, title);
        UiLabel.Set(informationText, text);
        UiLabel.Set(buttonNameText, buttonText);
        this.actionToCallOnOK = actionToCallOnOK;
        ShowView();
    }

    public void OnButtonClick_OK()
    {
        actionToCallOnOK?.Invoke();
        HideView();
    }

    public override void OnBackButtonPressed() => OnButtonClick_OK();

    public virtual void OnRegisterPopUpAction(Action? actionToCallOnOver) => this.actionToCallOnOver = actionToCallOnOver;

    public virtual void OnPopUpOpenOver()
    {
        var over = actionToCallOnOver;
        actionToCallOnOver = null;
        over?.Invoke();
    }
}
