namespace QuarnProj;

/// <summary>The chain's member for the token event's roll invitation, once a map visit after the session's intro.</summary>
public sealed class TokenEventRollViewAutoOpenChecker : TokenEventPopupAutoOpenChecker
{
    public TokenEventRollView? view;

    protected override PopUpView? Popup => view;

    protected override bool CanShowPopup() => view!.CanShowPopup();

    protected override void ShowPopup() => view!.ShowPopup();
}
