using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The yes/no popup. The back key counts as no. A choice's action runs once the popup has gone.</summary>
public class ConfirmationView : PopUpView
{
    public Text? textToDisplay;

    public Action? actionToCallOnYes;
    public Action? actionToCallOnNo;

    /// <summary>Shows <paramref name="textToDisplay"/> as given (untranslated).</summary>
    public virtual void ShowView(string textToDisplay, Action? onYesAction, Action? onNoAction)
    {
        UiLabel.Set(this.textToDisplay, textToDisplay);
        ShowView(onYesAction, onNoAction);
    }

    /// <summary>Keeps the text of the previous use.</summary>
    public virtual void ShowView(Action? onYesAction, Action? onNoAction)
    {
        actionToCallOnYes = onYesAction;
        actionToCallOnNo = onNoAction;
        ShowView();
    }

    public void OnButtonClick_Yes()
    {
        var yes = actionToCallOnYes;
        HideView(yes);
    }

    public void OnButtonClick_No()
    {
        var no = actionToCallOnNo;
        HideView(no);
    }

    public override void OnBackButtonPressed() => OnButtonClick_No();
}
