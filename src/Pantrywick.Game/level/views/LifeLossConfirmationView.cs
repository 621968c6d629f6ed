namespace QuarnProj;

/// <summary>The yes/no popup before leaving or replaying a paused level, with the chef's life-loss warning beside it.</summary>
public sealed class LifeLossConfirmationView : ConfirmationView
{
    public LifeLossInfoView? lifeLossInfoView;

    public override void ShowView(string textToDisplay, Action? onYesAction, Action? onNoAction)
    {
        base.ShowView(textToDisplay, onYesAction, onNoAction);
        lifeLossInfoView?.ShowView();
    }

    public override void ShowView(Action? onYesAction, Action? onNoAction)
    {
        base.ShowView(onYesAction, onNoAction);
        lifeLossInfoView?.ShowView();
    }

    public override void HideView()
    {
        lifeLossInfoView?.HideView();
        base.HideView();
    }

    public override void HideView(Action? action)
    {
        lifeLossInfoView?.HideView();
        base.HideView(action);
    }
}
