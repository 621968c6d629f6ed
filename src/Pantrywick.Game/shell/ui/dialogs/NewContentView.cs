namespace QuarnProj;

/// <summary>A notice of new content with OK and cancel; its buttons are bound where it is built.</summary>
public class NewContentView : BaseView
{
    public Action? actionToCallOnOK;

    public void ShowView(Action? actionToCallOnOK)
    {
        this.actionToCallOnOK = actionToCallOnOK;
        ShowView();
    }

    public void OnOk()
    {
        actionToCallOnOK?.Invoke();
        HideView();
    }

    public void OnCancel() => HideView();
}
