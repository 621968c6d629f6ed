/*
 * Covers the step from an event result to a mail in the inbox, and from a stored mail body to the
 * text the player sees. The composer tests load the shipped composer data and compare the composed
 * mail with the composer's own texts, so rewording the shipped texts does not break them. The
 * placeholder stays in the composed body and is replaced later, when the inbox runs the text
 * through its tag modifiers. GameTestHost supplies the clock that arrival times and mail ids are
 * made from.
 */
using Pantrywick.Engine.Core;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Engagement.Mails;

/// <summary>The shipped mail composers, the event-rewards mail's fields, and the player-name placeholder by login state.</summary>
public sealed class LocalMailComposerTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    private static EventRewardsSystemMailComposer Shipped() =>
        LocalSystemMailsData.Load(LocalSystemMailsData.DefaultPath)
            .GetMailComposerOfType<EventRewardsSystemMailComposer>(LocalSystemMailComposerType.EVENT_REWARDS_MAIL_COMPOSER)!;

    /// <summary>
    /// Keeps the order of the pairs, which the attachment comparison relies on.
    /// </summary>
    private static ChestRewardData Rewards(params (RewardType Type, int Quantity)[] rewards) =>
        new() { chestRewardQuantityInfos = rewards.Select(r => new RewardQuantityInfo(r.Type, r.Quantity)).ToList() };

    [Fact]
    public void TheEventMailArrivesNowVisibleAndUnreadWithTheGrandPrizeOnly()
    {
        // The id is "Mail" followed by the arrival text, so the exact second has to be fixed for
        // both to be predictable.
        _game.Clock.SetUtcNow(new DateTimeOffset(2024, 7, 14, 18, 5, 9, TimeSpan.Zero));
        var composer = Shipped();
        // The player is eligible for both rewards, yet only the grand prize counts: its body text
        // is used, and the 25 gems of the participation set do not appear among the attachments.
        var record = new EventPlayerData { isEligibleForCompletionReward = true, isEligibleForParticipationReward = true };

        var mail = composer.Compose(record, Rewards((RewardType.GEM, 40), (RewardType.COIN, 600)), Rewards((RewardType.GEM, 25)));

        Assert.Equal(("Mail07/14/2024 18:05:09", "07/14/2024 18:05:09", "1"), (mail.uniqueSystemMailID, mail.mailArrivalTime, mail.mailVersion));
        Assert.Equal((composer.mailMainTitleText, composer.mailShortTitleText, composer.grandPrizeRewardBodyText), (mail.mailMainTitle, mail.mailShortTitle, mail.mailBody));
        Assert.True(mail.isVisible);
        Assert.False(mail.isRead);
        Assert.Equal(string.Empty, mail.mailExpireTime);
        Assert.Equal(new[] { (RewardType.GEM, 40), (RewardType.COIN, 600) }, mail.RewardAttachments.Select(a => (a.rewardType, a.rewardAmount)));
        Assert.Contains(PlayerNameSystemMailTagModifier.DefaultTag, composer.grandPrizeRewardBodyText, StringComparison.Ordinal);
        Assert.Contains(PlayerNameSystemMailTagModifier.DefaultTag, composer.participationRewardBodyText, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutAPrizeSetTheMailHasNoAttachments()
    {
        // Null reward sets are accepted and give a mail without attachments. The body is still
        // chosen by the eligibility flag.
        var mail = Shipped().Compose(new EventPlayerData { isEligibleForParticipationReward = true }, null, null);

        Assert.Equal(Shipped().participationRewardBodyText, mail.mailBody);
        Assert.False(mail.HasRewardAttachments);
    }

    [Fact]
    public void AComposerOfAnotherClassIsNotHandedOut()
    {
        var data = new LocalSystemMailsData { localSystemMailComposers = { new EventRewardsSystemMailComposer() } };

        // Asking for a base class succeeds because the stored composer is an instance of it. With
        // no composer in the list the lookup returns null instead of throwing.
        Assert.NotNull(data.GetMailComposerOfType<BaseLocalSystemMailComposer>(LocalSystemMailComposerType.EVENT_REWARDS_MAIL_COMPOSER));
        Assert.Null(new LocalSystemMailsData().GetMailComposerOfType<EventRewardsSystemMailComposer>(LocalSystemMailComposerType.EVENT_REWARDS_MAIL_COMPOSER));
    }

    [Fact]
    public void TwoMailsOfOneSecondShareTheirIdAndTheSecondPostChangesNothing()
    {
        var inbox = new SceneObject("SystemMailsManager").AddComponent<SystemMailsManager>();
        var composer = Shipped();
        var record = new EventPlayerData { isEligibleForParticipationReward = true };

        // The test moves no time between the two calls, so both mails get the same id. The inbox
        // keeps the first one with its 25 gems and ignores the one with 99.
        inbox.OnAddMail(composer.Compose(record, null, Rewards((RewardType.GEM, 25))));
        inbox.OnAddMail(composer.Compose(record, null, Rewards((RewardType.GEM, 99))));

        var mail = Assert.Single(inbox.systemMailsData.systemMails);
        Assert.Equal(25, mail.RewardAttachments.Single().rewardAmount);
    }

    /// <summary>
    /// The social name wins when there is one. Otherwise the name is "Guest_" plus at most the
    /// first five characters of the backend id, so ABCDE123 gives Guest_ABCDE and AB gives
    /// Guest_AB. With neither, it is "Chef".
    /// </summary>
    [Theory]
    [InlineData("", "", "Hello {PlayerName}, bye {PlayerName}", "Hello Chef, bye Chef")]
    [InlineData("", "ABCDE123", "Hello {PlayerName}", "Hello Guest_ABCDE")]
    [InlineData("", "AB", "Hello {PlayerName}", "Hello Guest_AB")]
    [InlineData("Ann Baker", "ABCDE123", "Hello {PlayerName}", "Hello Ann Baker")]
    [InlineData("Ann Baker", "ABCDE123", "No placeholder here", "No placeholder here")]
    public void ThePlayerNameReplacesEveryPlaceholder(string socialName, string backendId, string body, string shown)
    {
        var accounts = new SceneObject("Accounts");
        accounts.AddComponent<PlayFabManager>().playFabAuthentication.PlayFabId = backendId;
        var social = accounts.AddComponent<FacebookManager>();
        if (socialName.Length > 0)
        {
            // The name comes with a stored access token, so this case represents a player who is
            // logged in and not just a leftover name.
            ProtectedLoginStore.Current.SetString(FacebookManager.AccessTokenKey, "token");
            social.myFbUserData.name = socialName;
        }

        var inbox = accounts.AddComponent<SystemMailsManager>();
        // The inbox replaces only the tags of modifiers in this list, so the modifier has to be
        // registered before the text is requested.
        inbox.baseSystemMailTagsModifiers.Add(accounts.AddComponent<PlayerNameSystemMailTagModifier>());

        Assert.Equal(shown, inbox.GetTagsModifiedString(body));
    }
}
