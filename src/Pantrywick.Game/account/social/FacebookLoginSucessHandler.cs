using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>What the social sign-in's answer does to the login popups.</summary>
public sealed class FacebookLoginSucessHandler
{
    private readonly FacebookUIHandler? _ui;

    public FacebookLoginSucessHandler(FacebookUIHandler? ui) => _ui = ui;

    /// <summary>The backend login follows: the social popups close and the processing popup waits for it.</summary>
    public void OnFbLoginSuccess(string accessToken)
    {
        _ui?.DeActiveAllObject();
        var processing = CommonUIManger.Instance?.processingView;
        if (processing.IsAlive())
        {
            processing!.ShowView();
        }
    }

    public void OnFbLoginFailed()
    {
        _ui?.ActiveFacebookFailedPopup();
        GameLoginManager.Instance?.SetGameLoginType(GameLoginType.GUEST);
    }
}
