namespace QuarnProj;

/// <summary>Kept for the logout flow's shape; a logout needs no further step.</summary>
public sealed class FacebookLogoutSucessHandler
{
    private readonly FacebookUIHandler? _ui;

    public FacebookLogoutSucessHandler(FacebookUIHandler? ui) => _ui = ui;

    public void Initialize(FbUserData? fbUserData)
    {
    }
}
