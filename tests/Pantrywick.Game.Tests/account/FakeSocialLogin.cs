using QuarnProj;

namespace Pantrywick.Game.Tests.Account;

/// <summary>The social side as the backend login sees it: a token, the apply type, and what was asked of it.</summary>
internal sealed class FakeSocialLogin : ISocialLoginBridge
{
    public string FbAccessToken { get; set; } = string.Empty;

    public LoginApplyType facebookLoginApplyType { get; set; } = LoginApplyType.None;

    public bool isAccountRelogin { get; set; }

    /// <summary>Answer sign-ins at once with this result; null leaves them unanswered.</summary>
    public bool? AnswerWith { get; set; }

    public List<string> Calls { get; } = new();

    public void OnLoginToFacebook(LoginApplyType loginApplyType)
    {
        Calls.Add("sign-in " + loginApplyType);
        facebookLoginApplyType = loginApplyType;
        if (AnswerWith is { } answer)
        {
            GameLoginManager.Instance!.OnLoginWithFacebookResult(answer);
        }
    }

    public void LogoutToFb()
    {
        Calls.Add("logout");
        FbAccessToken = string.Empty;
    }

    public void ActiveFacebookFailedPopup() => Calls.Add("failed popup");

    public void ActiveFacebookSuccessPopup() => Calls.Add("success popup");

    public void CloseAllSocialPopups() => Calls.Add("close popups");
}
