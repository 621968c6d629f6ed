namespace QuarnProj;

/// <summary>
/// Puts the player's name in place of <see cref="playerNameTagToLookFor"/>: the social profile's name while signed in
/// socially, else "Guest_" and the backend id's first five characters, else "Chef".
/// </summary>
public sealed class PlayerNameSystemMailTagModifier : BaseSystemMailTagsModifier
{
    public const string DefaultTag = "{PlayerName}";
    public const string NoLoginName = "Chef";

    public string playerNameTagToLookFor = DefaultTag;

    public override void ModifyString(ref string text)
    {
        if (string.IsNullOrEmpty(playerNameTagToLookFor) || !text.Contains(playerNameTagToLookFor, StringComparison.Ordinal))
        {
            return;
        }

        text = text.Replace(playerNameTagToLookFor, PlayerName(), StringComparison.Ordinal);
    }

    public static string PlayerName()
    {
        var social = FacebookManager.Instance;
        if (social != null && social.IsFbLoggedIn() && !string.IsNullOrEmpty(social.myFbUserData?.name))
        {
            return social.myFbUserData!.name;
        }

        var backend = PlayFabManager.Instance;
        return string.IsNullOrEmpty(backend?.GetPlayfabUserID()) ? NoLoginName : backend!.GetGuestUsername();
    }
}
