using System.Globalization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>One of the game's social pages: its link, and the reward of its first visit, granted once per page name.</summary>
public sealed class SocialMediaLinkData
{
    public string socialMediaName = string.Empty;
    public string socialMediaLink = string.Empty;
    public RewardType socialMediaLinkVisitRewardType = RewardType.GEM;
    public int rewardCount;
    public string socialMediaVisitPrefsKeyFormat = "SocialMedia_{0}_state";

    /// <summary>The page's visited flag; two pages of one name share it.</summary>
    public string VisitPrefsKey => string.Format(CultureInfo.InvariantCulture, socialMediaVisitPrefsKeyFormat, socialMediaName);

    public bool IsMediaLinkVisited
    {
        get => Prefs.GetInt(VisitPrefsKey) == 1;
        set
        {
            Prefs.SetInt(VisitPrefsKey, value ? 1 : 0);
            Prefs.Save();
        }
    }

    public void OnOpenSocialMediaLink() => LinkOpener.Open(socialMediaLink, socialMediaName + " page");

    /// <summary>Grants the first-visit reward and saves it with the player's record.</summary>
    public void OnGetLinkVisitReward()
    {
        DataManager.OnClaimQuantityReward(socialMediaLinkVisitRewardType, rewardCount, string.Empty);
        DataManager.SavePlayerData();
    }
}
