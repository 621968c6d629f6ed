using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One social page's button: before the first visit it shows its dot and the reward label, afterwards the
/// visited label. The first tap grants the reward once and flies it from the button; every tap opens the page.
/// </summary>
public sealed class SocialMediaLinkUIButton : Behaviour
{
    /// <summary>Scaled seconds after a tap before the labels are looked at again.</summary>
    public const float RecheckDelay = 1f;

    public const string VisitedText = "Visited";

    public SceneObject? notificationParent;
    public SocialMediaLinkData? socialMediaLinkData;
    public SceneObject? goTextParent;
    public SceneObject? getGemsTextParent;
    public Text? getGemsCountText;
    public string GetGemsTextFormat = "Get x{0}";

    public void OnCheckForNotification()
    {
        goTextParent?.SetActive(false);
        getGemsTextParent?.SetActive(false);
        if (socialMediaLinkData == null)
        {
            notificationParent?.SetActive(false);
            return;
        }

        if (getGemsCountText != null)
        {
            getGemsCountText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation(GetGemsTextFormat), socialMediaLinkData.rewardCount);
        }

        var visited = socialMediaLinkData.IsMediaLinkVisited;
        notificationParent?.SetActive(!visited);
        getGemsTextParent?.SetActive(!visited);
        goTextParent?.SetActive(visited);
    }

    public void OnButtonClick_SocialMediaLinkOpen()
    {
        OpenSocialMediaLink();
        Invoke(OnCheckForNotification, RecheckDelay);
    }

    /// <summary>Opens the page; on its first visit the flag is written and the reward granted and saved before it flies.</summary>
    public void OpenSocialMediaLink()
    {
        var data = socialMediaLinkData;
        if (data == null)
        {
            return;
        }

        data.OnOpenSocialMediaLink();
        if (data.IsMediaLinkVisited)
        {
            return;
        }

        data.IsMediaLinkVisited = true;
        data.OnGetLinkVisitReward();
        CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(data.socialMediaLinkVisitRewardType, data.rewardCount, Transform, null);
        notificationParent?.SetActive(false);
        EventManager.RaiseOnRefreshNotifications();
    }

    protected override void OnEnable() => OnCheckForNotification();
}
