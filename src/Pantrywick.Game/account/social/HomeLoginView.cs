namespace QuarnProj;

/// <summary>The first choice between playing as a guest and signing in; it must be answered.</summary>
public sealed class HomeLoginView : PopUpView
{
    public override void OnBackButtonPressed()
    {
    }

    public void OnButtonClick_GuestLogin() => HideView(() => GameLoginManager.Instance?.SetGameLoginType(GameLoginType.GUEST));

    public void OnButtonClick_Facebook() => HideView(() => GameLoginManager.Instance?.SetGameLoginType(GameLoginType.FACEBOOK));
}
