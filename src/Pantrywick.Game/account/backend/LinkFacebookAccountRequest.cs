namespace QuarnProj;

/// <summary>Links a social account (by its access token) to the logged-in account.</summary>
public sealed class LinkFacebookAccountRequest
{
    public string AccessToken = string.Empty;
}
