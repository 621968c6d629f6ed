namespace QuarnProj;

/// <summary>A token login request: the social access token, and whether a first login makes the account.</summary>
public sealed class LoginWithFacebookRequest
{
    public string AccessToken = string.Empty;
    public bool CreateAccount;

    public override string ToString() => $"LoginWithFacebookRequest(CreateAccount: {CreateAccount})";
}
