using System.Globalization;

namespace QuarnProj;

/// <summary>
/// The weekly event's roll-over mail: the grand prize when the record says it was earned, else the participation
/// prize. The prizes are the ones the caller hands over, so an ended event's mail carries its own prizes.
/// </summary>
public sealed class EventRewardsSystemMailComposer : BaseLocalSystemMailComposer
{
    public string participationRewardBodyText = string.Empty;
    public string grandPrizeRewardBodyText = string.Empty;

    public EventRewardsSystemMailComposer() => localSystemMailComposerType = LocalSystemMailComposerType.EVENT_REWARDS_MAIL_COMPOSER;

    /// <summary>The composer used when the composers file gives none, so an earned prize still reaches the inbox.</summary>
    public static EventRewardsSystemMailComposer BuiltIn() => new()
    {
        mailShortTitleText = "Your event prize",
        mailMainTitleText = "The food truck saved your prize!",
        grandPrizeRewardBodyText = "Well done, {PlayerName}! The event ended before you opened your grand prize, so here it is.",
        participationRewardBodyText = "Thanks for cooking at the food truck, {PlayerName}! Here is your participation prize.",
    };

    /// <summary>The mail for the live event manager's record and prizes.</summary>
    public override SystemMail OnComposeLocalSystemMail()
    {
        var manager = FoodTruckEventManager.Instance;
        var record = DataManager.Instance?.playerData?.eventPlayerData ?? new EventPlayerData();
        return Compose(record, manager?.GetGrandPrizeReward(), manager?.GetParticipationReward());
    }

    /// <summary>A visible, unread mail arriving now (universal time); the grand prize wins when both flags are set.</summary>
    public SystemMail Compose(EventPlayerData record, ChestRewardData? grandPrize, ChestRewardData? participationPrize)
    {
        var mail = new SystemMail
        {
            mailArrivalTime = Pantrywick.Engine.Platform.Platform.Time.GetUtcNow().UtcDateTime.ToString(MailTimeFormat, CultureInfo.InvariantCulture),
            mailMainTitle = mailMainTitleText,
            mailShortTitle = mailShortTitleText,
            mailVersion = "1",
            uniqueSystemMailID = GetUniqueMailID(),
            isVisible = true,
        };

        ChestRewardData? rewards = null;
        if (record.isEligibleForCompletionReward)
        {
            mail.mailBody = grandPrizeRewardBodyText;
            rewards = grandPrize;
        }
        else if (record.isEligibleForParticipationReward)
        {
            mail.mailBody = participationRewardBodyText;
            rewards = participationPrize;
        }

        foreach (var reward in rewards?.chestRewardQuantityInfos ?? new List<RewardQuantityInfo>())
        {
            mail.systemMailAttchment.systemMailRewardAttachments.Add(new SystemMailRewardAttachment { rewardType = reward.rewardType, rewardAmount = reward.quantity });
        }

        return mail;
    }
}
