namespace QuarnProj;

/// <summary>The chain's member for the token event's pre-announcement, once an app run.</summary>
public sealed class TokenEventAnnouncementAutoOpenChecker : TokenEventPopupAutoOpenChecker
{
    public TokenEventAnnouncementView? view;

    protected override PopUpView? Popup => view;

    protected override bool CanShowPopup() => TokenEventAnnouncementView.CanShowPopup();

    protected override void ShowPopup() => view!.ShowPopup();
}
