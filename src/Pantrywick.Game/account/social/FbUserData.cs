namespace QuarnProj;

/// <summary>The signed-in social account's public details, stored as JSON under "FB_User_Data".</summary>
public sealed class FbUserData
{
    public string id = string.Empty;
    public string name = string.Empty;
    public string email = string.Empty;
    public Picture picture = new();
}
