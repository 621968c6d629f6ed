namespace QuarnProj;

/// <summary>
/// Warns that leaving the level forfeits the tokens it collected: "Keep playing" or close, each running the action
/// it was shown with once the popup has hidden. No level action opens it yet.
/// </summary>
public sealed class TokenEventWarningView : PopUpView
{
    public List<TokenItemView> tokenItemViewList = new();
    public Action? keepPlaying;
    public Action? onClose;

    /// <summary>A choice is hiding the popup; a second press is ignored, so its action runs once.</summary>
    private bool _closing;

    public void ShowView(Action? keepPlaying, Action? onClose)
    {
        foreach (var item in tokenItemViewList)
        {
            item.SetView();
        }

        this.keepPlaying = keepPlaying;
        this.onClose = onClose;
        _closing = false;
        ShowView();
    }

    public void OnKeepPlaying() => Close(keepPlaying);

    public void OnClose() => Close(onClose);

    public override void OnBackButtonPressed() => OnClose();

    private void Close(Action? then)
    {
        if (_closing || !SceneObject.ActiveSelf)
        {
            return;
        }

        _closing = true;
        HideView(then);
    }
}
