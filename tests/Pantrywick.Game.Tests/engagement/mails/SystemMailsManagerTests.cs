/*
 * Follows a mail through the inbox: loaded from the preferences at start, merged with the
 * backend's title data after login, sorted, expired, and claimed once. MailRig supplies the
 * accounts, the local backend and a fresh manager for each launch; calling Start again plays a
 * later launch over the same preferences. A fetch begins by waiting for login, so
 * IsWaitingForLogin shows whether a check was started. Stored state is read back through
 * StoredInbox, which proves that a change was saved and not just held in memory.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using QuarnProj;
using static Pantrywick.Game.Tests.Engagement.Mails.MailRig;

namespace Pantrywick.Game.Tests.Engagement.Mails;

/// <summary>The inbox: start-up, the title-data fetch and merge, conditions, order, expiry and the one-time claim.</summary>
public sealed class SystemMailsManagerTests : IDisposable
{
    private readonly MailRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheMergeAddsNewMailsUpdatesChangedVersionsKeepingRewardsAndFlagsAndNeverShowsADeletedMailAgain()
    {
        // The stored inbox covers three situations: a mail whose reward was claimed, one whose
        // version will not change, and one the player deleted, which is kept with isVisible false
        // so that its id is still known.
        var claimed = Mail("claimed", version: "1", rewards: (RewardType.GEM, 5));
        claimed.isRead = true;
        var deleted = Mail("deleted");
        deleted.isVisible = false;
        StoreInbox(claimed, Mail("same", version: "1"), deleted);
        _rig.Start();

        var changed = Mail("claimed", arrival: "03/05/2024 10:00:00", version: "2", rewards: (RewardType.GEM, 500));
        changed.mailMainTitle = "Revised";
        changed.mailExpireTime = "01/01/2030 00:00:00";
        changed.systemMailConditions.systemMailConditionTypes.Add(SystemMailConditionType.APP_VERSION);
        changed.systemMailConditions.allowedAppVersions.Add("1.0.0");
        // The version is equal, so the different title must be ignored. Only a changed version
        // triggers an update.
        var sameAgain = Mail("same", version: "1");
        sameAgain.mailMainTitle = "Not taken";
        var fresh = Mail("fresh", arrival: "03/06/2024 10:00:00");
        // The published flag is not taken over. A new mail without conditions becomes visible even
        // though it was sent as hidden.
        fresh.isVisible = false;
        _rig.Publish(changed, sameAgain, Mail("deleted", version: "7"), fresh);
        _rig.SignInAndFetch();

        var inbox = StoredInbox().systemMails.ToDictionary(m => m.uniqueSystemMailID);
        Assert.Equal(4, inbox.Count);
        Assert.True(inbox["fresh"].isVisible);
        Assert.False(inbox["fresh"].isRead);
        Assert.Equal(("Revised", "03/05/2024 10:00:00", "01/01/2030 00:00:00", "2"), (inbox["claimed"].mailMainTitle, inbox["claimed"].mailArrivalTime, inbox["claimed"].mailExpireTime, inbox["claimed"].mailVersion));
        Assert.Equal(new[] { SystemMailConditionType.APP_VERSION }, inbox["claimed"].systemMailConditions.systemMailConditionTypes);
        // The update brings 500 gems, but the stored 5 remain. Together with the kept isRead flag
        // this means a new version can neither change a reward nor make it claimable again.
        Assert.Equal(5, inbox["claimed"].RewardAttachments.Single().rewardAmount);
        Assert.True(inbox["claimed"].isRead);
        Assert.Equal("same title", inbox["same"].mailMainTitle);
        Assert.False(inbox["deleted"].isVisible);
        // A deleted mail still takes the new version number while staying hidden.
        Assert.Equal("7", inbox["deleted"].mailVersion);
        Assert.Contains("Checking For New Mails", _rig.Game.Host.Logs(LogLevel.Log));
    }

    /// <summary>
    /// The columns are the condition types, the allowed versions, whether the player's own id is
    /// listed, and the expected visibility. The version must match as a whole, so "1.0" does not
    /// admit 1.0.0. In the last row the version passes and the account does not, which hides the
    /// mail.
    /// </summary>
    public static TheoryData<SystemMailConditionType[], string[], bool, bool> Conditions => new()
    {
        { Array.Empty<SystemMailConditionType>(), Array.Empty<string>(), false, true },
        { new[] { SystemMailConditionType.NONE }, Array.Empty<string>(), false, true },
        { new[] { SystemMailConditionType.APP_VERSION }, new[] { "1.0.0" }, false, true },
        { new[] { SystemMailConditionType.APP_VERSION }, new[] { "1.0" }, false, false },
        { new[] { SystemMailConditionType.USER_ID }, Array.Empty<string>(), true, true },
        { new[] { SystemMailConditionType.USER_ID }, Array.Empty<string>(), false, false },
        { new[] { SystemMailConditionType.APP_VERSION, SystemMailConditionType.USER_ID }, new[] { "1.0.0" }, false, false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void APublishedMailIsVisibleOnlyWhenEveryConditionPasses(SystemMailConditionType[] types, string[] versions, bool ownAccount, bool visible)
    {
        _rig.Start();
        // Signing in comes before publishing because the mail needs the account's id. The mail
        // must then be in the store before the fetch is answered, which the later waiting steps
        // allow for.
        _rig.Accounts.SignIn("ann");
        var own = _rig.Accounts.Manager.GetPlayfabUserID();
        var mail = Mail("m");
        mail.systemMailConditions.systemMailConditionTypes.AddRange(types);
        mail.systemMailConditions.allowedAppVersions.AddRange(versions);
        // The id list is filled in every case, also without a USER_ID condition, which shows that
        // the list alone restricts nothing.
        mail.systemMailConditions.allowedUserIds.Add(ownAccount ? own : "TASTINGTEAM00001");
        _rig.Publish(mail);
        _rig.Game.Host.RunUntil(() => !_rig.Mails.IsWaitingForLogin, 100);
        _rig.Accounts.RunSeconds(1f);

        Assert.Equal(visible, _rig.Mails.VisibleMails.Any());
    }

    [Fact]
    public void AMailForAnotherAccountStaysHiddenWhenALaterVersionAddsThePlayer()
    {
        var mail = Mail("team");
        mail.systemMailConditions.systemMailConditionTypes.Add(SystemMailConditionType.USER_ID);
        mail.systemMailConditions.allowedUserIds.Add("TASTINGTEAM00001");
        _rig.Publish(mail);
        _rig.Start();
        _rig.SignInAndFetch();
        Assert.Empty(_rig.Mails.VisibleMails);

        // The conditions decide visibility when the mail first arrives. The new version would
        // admit this player and its number is stored, but the hidden flag stays as it was, just as
        // for a deleted mail.
        mail.mailVersion = "2";
        mail.systemMailConditions.allowedUserIds.Add(_rig.Accounts.Manager.GetPlayfabUserID());
        _rig.Publish(mail);
        _rig.Mails.StartMailsFetch();
        _rig.Accounts.RunSeconds(1f);

        Assert.Equal("2", StoredInbox().systemMails.Single().mailVersion);
        Assert.Empty(_rig.Mails.VisibleMails);
    }

    [Fact]
    public void AMailForThePlayersAccountSurvivesALaunchWithoutLogin()
    {
        var mail = Mail("mine");
        mail.systemMailConditions.systemMailConditionTypes.Add(SystemMailConditionType.USER_ID);
        // Nobody is signed in and the id belongs to no account here, so checking the condition
        // again at start would hide the mail. A stored mail keeps its flag instead.
        mail.systemMailConditions.allowedUserIds.Add("ANYACCOUNT");
        StoreInbox(mail);

        _rig.Start();

        Assert.True(_rig.Mails.VisibleMails.Single().isVisible);
    }

    [Fact]
    public void MailsSortNewestFirstAndMailsOfTheSameTimeKeepTheirStoredOrder()
    {
        // The clock is 03/07/2024 18:05:09 UTC: an empty or unreadable arrival counts as now.
        StoreInbox(
            Mail("old", "03/01/2024 10:00:00"),
            Mail("tie-a", "03/05/2024 10:00:00"),
            Mail("unreadable", "yesterday"),
            Mail("tie-b", "03/05/2024 10:00:00"),
            Mail("empty", string.Empty),
            Mail("newest", "03/06/2024 10:00:00"));

        _rig.Start();

        // Both arrivals without a usable time count as 18:05:09 on 03/07 and so come before
        // "newest" of 03/06. They keep their stored order between themselves, as do tie-a and
        // tie-b, so the sort has to be stable.
        Assert.Equal(new[] { "unreadable", "empty", "newest", "tie-a", "tie-b", "old" }, _rig.Mails.systemMailsData.systemMails.Select(m => m.uniqueSystemMailID));
    }

    /// <summary>
    /// With a two-hour offset, 22:30 becomes 00:30 on the next day, so the date has to move along
    /// with the time. A text that is not a date is shown unchanged.
    /// </summary>
    [Theory]
    [InlineData("03/01/2024 22:30:00", "03/02/2024 00:30:00")]
    [InlineData("tomorrow", "tomorrow")]
    public void ArrivalTimesAreShownInLocalTime(string arrival, string shown)
    {
        _rig.Game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2"));

        Assert.Equal(shown, SystemMailInformationView.LocalArrivalText(Mail("m", arrival)));
    }

    /// <summary>
    /// The limit is inclusive: after 23 of 24 hours nothing happens, after exactly 24 a fetch
    /// starts.
    /// </summary>
    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    public void TimedChecksFetchOnceTheHoursHavePassedAndStampTheAttempt(int hoursSinceLastCheck, bool fetches)
    {
        // The timed check type is passed through the constructor, so this test builds its own rig
        // and disposes it in the finally block even when an assertion fails.
        var rig = new MailRig("Every_X_Hours", 24);
        try
        {
            var last = TimeHandler.GetNowDateTime().AddHours(-hoursSinceLastCheck);
            Prefs.SetString(SystemMailsManager.LastMailUpdateCheckTimePrefsSaveKey, DateText.ToText(last));

            rig.Start();

            Assert.Equal(fetches, rig.Mails.IsWaitingForLogin);
            // Nobody has signed in, so no answer can have arrived, yet the stamp has moved to now:
            // it records the attempt and not its success. When no fetch starts, the old stamp must
            // remain, or frequent launches would keep postponing the check.
            var stamp = DateText.ToText(fetches ? TimeHandler.GetNowDateTime() : last);
            Assert.Equal(stamp, Prefs.GetString(SystemMailsManager.LastMailUpdateCheckTimePrefsSaveKey));
        }
        finally
        {
            rig.Dispose();
        }
    }

    /// <summary>
    /// The text must be the name of a value. "1" is included because enum parsing in .NET accepts
    /// numbers, and here it must fall back to every launch like the unknown "HOURLY".
    /// </summary>
    [Theory]
    [InlineData("Every_Game_Launch", true)]
    [InlineData("HOURLY", true)]
    [InlineData("1", true)]
    [InlineData("Every_X_Hours", false)]
    public void ACheckTypeThatNamesNoValueCountsAsEveryLaunch(string text, bool fetchesAtOnce)
    {
        // The last check is set to now, so a timed check is not due and only the types that count
        // as every launch can start a fetch.
        Prefs.SetString(SystemMailsManager.LastMailUpdateCheckTimePrefsSaveKey, DateText.ToText(TimeHandler.GetNowDateTime()));
        _rig.Services.States.systemMailsUpdateCheckType = text;

        _rig.Start();

        Assert.Equal(fetchesAtOnce, _rig.Mails.IsWaitingForLogin);
    }

    [Fact]
    public void WithMailsSwitchedOffNothingIsLoadedOrFetchedAndAPostedMailJoinsTheStoredOnes()
    {
        StoreInbox(Mail("kept"));
        _rig.Services.States.isSystemMailsOn = false;

        _rig.Start();
        Assert.Empty(_rig.Mails.systemMailsData.systemMails);
        Assert.False(_rig.Mails.IsWaitingForLogin);

        // The manager's list is empty because nothing was loaded. Posting must therefore take in
        // the stored mails before saving, or "kept" would be overwritten.
        _rig.Mails.OnAddMail(Mail("posted"));
        Assert.Equal(new[] { "kept", "posted" }, StoredInbox().systemMails.Select(m => m.uniqueSystemMailID).Order());
    }

    [Fact]
    public void ExpiredMailsLeaveAtStartUpAndAfterAMergeAndAMailThatExpiresWhileShownGrantsNothing()
    {
        var expired = Mail("expired", rewards: (RewardType.GEM, 50));
        // The clock stands at 18:05:09, so this mail expired one second ago. The unreadable expiry
        // "soon" below counts as no expiry.
        expired.mailExpireTime = "03/07/2024 18:05:08";
        var unreadable = Mail("never", rewards: (RewardType.GEM, 1));
        unreadable.mailExpireTime = "soon";
        StoreInbox(expired, unreadable);
        _rig.Start();
        Assert.Equal(new[] { "never" }, StoredInbox().systemMails.Select(m => m.uniqueSystemMailID));

        // The expired mail was removed at start and its id is no longer known, so the merge adds
        // it as new. The expiry pass after the merge has to take it out again.
        var republished = Mail("expired", rewards: (RewardType.GEM, 50));
        republished.mailExpireTime = expired.mailExpireTime;
        var soon = Mail("soon", rewards: (RewardType.GEM, 70));
        soon.mailExpireTime = "03/07/2024 19:00:00";
        _rig.Publish(republished, soon);
        _rig.SignInAndFetch();
        Assert.Equal(new[] { "never", "soon" }, _rig.Mails.VisibleMails.Select(m => m.uniqueSystemMailID).Order());

        // The day moves on while the mail is open: its claim is refused and it leaves the inbox.
        var gems = Player.gem;
        _rig.Game.Clock.Advance(TimeSpan.FromHours(2));
        // At about 20:05 the 19:00 expiry has passed. The claim checks the time itself instead of
        // relying on the last cleanup, returns false, and saves the inbox without the mail.
        Assert.False(_rig.Mails.OnClaimSystemMailRewardAttachments(_rig.Mails.VisibleMails.Single(m => m.uniqueSystemMailID == "soon")));
        Assert.Equal(gems, Player.gem);
        Assert.Equal(new[] { "never" }, StoredInbox().systemMails.Select(m => m.uniqueSystemMailID));
    }

    [Fact]
    public void AClaimGrantsEveryRewardOnceAndSavesTheRecordAndTheInboxBeforeItReturns()
    {
        StoreInbox(Mail("gift", rewards: new[] { (RewardType.COIN, 500), (RewardType.GEM, 20), (RewardType.BOOSTER_INSTACOOK, 2) }));
        _rig.Start();
        var mail = _rig.Mails.VisibleMails.Single();
        var (coins, gems) = (Player.coin, Player.gem);
        var refreshes = 0;
        EventManager.onRefreshNotifications += () => refreshes++;

        _rig.Mails.OnMailOpened(mail);
        // Opening does not mark a mail with an unclaimed reward as read, because isRead is also
        // what blocks a second claim.
        Assert.False(mail.isRead);
        Assert.True(_rig.Mails.OnClaimSystemMailRewardAttachments(mail));

        Assert.Equal((coins + 500, gems + 20), (Player.coin, Player.gem));
        // The record is read from the preferences straight after the claim, with no save call or
        // frame in between. If either the record or the inbox were saved later, a crash could lose
        // the reward or allow it twice.
        var saved = Json.Deserialize<PlayerData>(Prefs.GetString(DataManager.PlayerDataKey))!;
        Assert.Equal((coins + 500, gems + 20), (saved.coin, saved.gem));
        Assert.True(StoredInbox().systemMails.Single().isRead);
        Assert.Equal(2, refreshes);

        // A second press, and the next launch's, grant nothing.
        Assert.False(_rig.Mails.OnClaimSystemMailRewardAttachments(mail));
        // The new manager knows the claim only from the stored isRead flag, so this fails if the
        // flag was not saved.
        _rig.Start();
        Assert.False(_rig.Mails.OnClaimSystemMailRewardAttachments(_rig.Mails.VisibleMails.Single()));
        Assert.Equal((coins + 500, gems + 20), (Player.coin, Player.gem));
    }

    [Fact]
    public void AddingAMailWithAStoredIdChangesNothingAndRaisesNothing()
    {
        StoreInbox(Mail("event-prizes"));
        _rig.Start();
        var before = Prefs.GetString(SystemMailsManager.SystemMailsPlayerPrefsSaveKey);
        // Counting starts after start-up so that only refreshes raised by the add are seen.
        var refreshes = 0;
        EventManager.onRefreshNotifications += () => refreshes++;

        // The same id now carries gems. Comparing the whole stored text shows that neither the
        // reward nor any other field was taken over.
        var again = Mail("event-prizes", rewards: (RewardType.GEM, 9));
        _rig.Mails.OnAddMail(again);

        Assert.Equal(before, Prefs.GetString(SystemMailsManager.SystemMailsPlayerPrefsSaveKey));
        Assert.Equal(0, refreshes);
    }

    /// <summary>
    /// Null means that the key is never published, while the second value is JSON that breaks off.
    /// Each has its own error message, and neither may be treated as an empty mail list that clears
    /// the inbox.
    /// </summary>
    [Theory]
    [InlineData(null, "No System Mails Data Found")]
    [InlineData("{\"systemMails\": [", "Title data \"SystemMails\" is not a mail list")]
    public void TitleDataWithoutMailsOrNotReadableLeavesTheInboxAsItWas(string? value, string logged)
    {
        StoreInbox(Mail("kept"));
        if (value != null)
        {
            _rig.PublishText(value);
        }

        _rig.Game.Host.ExpectError(logged);
        _rig.Start();
        _rig.SignInAndFetch();

        Assert.Contains(_rig.Game.Host.Logs(LogLevel.Error), l => l.StartsWith(logged, StringComparison.Ordinal));
        Assert.Equal("kept", StoredInbox().systemMails.Single().uniqueSystemMailID);
    }

    [Fact]
    public void AFailedTitleDataRequestIsLoggedAndLeavesTheInboxAsItWas()
    {
        StoreInbox(Mail("kept"));
        _rig.Publish(Mail("new"));
        _rig.Start();
        _rig.Accounts.SignIn("ann");
        // The backend goes offline only after the sign-in, which needs it, and before the fetch is
        // answered, so that the title data request is the one that fails.
        _rig.Accounts.Settings.offline = true;
        _rig.Game.Host.ExpectError("Got error getting titleData:");

        _rig.Game.Host.RunUntil(() => !_rig.Mails.IsWaitingForLogin, 100);
        _rig.Accounts.RunSeconds(1f);

        Assert.Contains(_rig.Game.Host.Logs(LogLevel.Error), l => l.StartsWith("Got error getting titleData:", StringComparison.Ordinal));
        Assert.Equal("kept", StoredInbox().systemMails.Single().uniqueSystemMailID);
    }

    [Fact]
    public void AStoredInboxThatDoesNotReadIsKeptAsideAndTheInboxStartsEmpty()
    {
        // This is valid JSON with a number where the list belongs, so it fails when read as an
        // inbox and not as text.
        Prefs.SetString(SystemMailsManager.SystemMailsPlayerPrefsSaveKey, "{\"systemMails\": 7}");
        _rig.Game.Host.ExpectError("Preference \"SystemMails\"");

        _rig.Start();

        Assert.Empty(_rig.Mails.systemMailsData.systemMails);
        // The unreadable text is kept word for word under a key that ends in the clock's UTC time,
        // 2024-03-07 18:05:09, so starting empty does not destroy it.
        Assert.Equal("{\"systemMails\": 7}", Prefs.GetString("SystemMails.corrupt-20240307T180509Z"));
    }
}
