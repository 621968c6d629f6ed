namespace QuarnProj;

/// <summary>A plain confirm panel of the developer test panels: no animation, not on the popup stack.</summary>
public class ConfirmActionView : BaseView
{
    public Action? actionToCallOnConfirm;

    public void ShowView(Action? actionToCallOnConfirm)
    {
        this.actionToCallOnConfirm = actionToCallOnConfirm;
        SceneObject.SetActive(true);
    }

    public void OnButtonClick_Confirm()
    {
        actionToCallOnConfirm?.Invoke();
        HideView();
    }
}
