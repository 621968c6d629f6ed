namespace QuarnProj;

/// <summary>A login with a sign-in identity token of the other mobile platform.</summary>
public sealed class LoginWithAppleRequest
{
    public string IdentityToken = string.Empty;
    public bool CreateAccount;
}
