namespace QuarnProj;

/// <summary>The chain's member for the token event's intro; opening it by the chain spends the session's new-session flag.</summary>
public sealed class TokenEventIntroAutoOpenChecker : TokenEventPopupAutoOpenChecker
{
    public TokenEventIntroView? view;

    protected override PopUpView? Popup => view;

    protected override bool CanShowPopup() => TokenEventIntroView.CanShowPopup();

    protected override void ShowPopup() => view!.ShowPopup();

    protected override void OnOpenedByRoutine()
    {
        if (DataManager.Instance?.sessionData is { } session)
        {
            session.IsNewSessionForEvent = false;
            DataManager.SaveSessionData();
        }
    }
}
