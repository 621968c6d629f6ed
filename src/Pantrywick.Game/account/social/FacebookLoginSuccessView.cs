/*
 * Tells the player that the sign-in succeeded, naming the platform; OnDone and OnClose both close
 * it through CloseNow.
 */
using Pantrywick.Engine.UI;

namespace QuarnProj;

public sealed class FacebookLoginSuccessView : SocialPopupView
{
    public const string connectingTextFormat = "Connected to {0}.";

    public Text? loginMessageText;

    public override void ShowView()
    {
        // The object is activated and its text and picture are filled in before the base class's
        // own show step runs.
        SceneObject.SetActive(true);
        SetUI();
        base.ShowView();
    }

    public void SetUI()
    {
        UiLabel.Set(loginMessageText, Format(connectingTextFormat));
        SetPlatformPicture();
    }

    public void OnDone() => CloseNow();

    public void OnClose() => CloseNow();

    public void OnSuccessPanelClose()
    {
    }

    private void CloseNow()
    {
        RemovePopUpOnly();
        HideViewOnly();
    }
}
