/*
 * Drives the inbox popup in a started game the way a player would: enter the map, tap the button
 * on the home view, then open, claim or delete mails. Tests that need particular mails store them
 * in the preferences and relaunch, because the manager reads its inbox at start. After each action
 * Run steps frames until a condition holds, since views open, close and rebuild over several
 * frames. The helpers read the live singletons on each use, so they still point at the right
 * objects after a relaunch or a scene change.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;
using static Pantrywick.Game.Tests.Engagement.Mails.MailRig;

namespace Pantrywick.Game.Tests.Engagement.Mails;

/// <summary>
/// The inbox popup on the real map: opened from its home-view button, its list newest first with the first mail
/// open, claims that grant once (not during the pop-in, not twice, not after expiry, not after a restart), the
/// delete question, and the button pool.
/// </summary>
public sealed class SystemMailsViewTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static MapSceneUIManager Ui => MapSceneUIManager.Instance!;

    private static SystemMailsView Inbox => Ui.panelSystemMailsView!;

    private static SystemMailInformationView Opened => Inbox.systemMailInformationView!;

    /// <summary>
    /// The popup is active before its canvas group accepts input, so both are needed to know that a
    /// tap will count.
    /// </summary>
    private static bool InboxReady() => Inbox.SceneObject.ActiveSelf && Inbox.cg is { Interactable: true };

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    private void EnterMap()
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        Player.restaurantProgressDatas[^1].currentLevel.levelNumber = 3;
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        // The scene type alone is not enough; loading must also have finished before the map's
        // popups can be handled.
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 900);
        // Popups can follow one another on entering the map. Each pass first closes one if shown,
        // and the end of the chain is asked for only on a pass that closed nothing.
        Run(() => !StartedGame.CloseMapChainPopupIfShown() && StartedGame.MapChainDone(), 1800);
        var home = Ui.panelHomeView!;
        // The home view must be active, not about to hide, and the UI must accept input, otherwise
        // the tap on the inbox button could be lost.
        Run(() => home.SceneObject.ActiveSelf && !home.IsHidePending && Ui.OnGetUIInputState(), 600);
    }

    private void OpenInbox()
    {
        UiTap.Tap(InboxButton());
        // Waits only until the popup is active, not until it takes input. The pop-in test needs
        // that gap, and the other tests wait for InboxReady themselves where they need it.
        Run(() => Inbox.SceneObject.ActiveSelf, 20);
    }

    /// <summary>
    /// Inactive children are included so that the button is found even when it is hidden, which the
    /// switched-off test depends on.
    /// </summary>
    private static Button InboxButton() => Ui.panelHomeView!.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == "SystemMailsButton");

    private static SceneObject InboxDot() => InboxButton().GetComponent<SystemMailsViewNotificationChecker>()!.notificationImageParent!;

    /// <summary>
    /// Buttons are pooled and hidden instead of destroyed, so only the active ones belong to the
    /// current list.
    /// </summary>
    private static List<string> ListedTitles() =>
        Inbox.generatedMailButtonViews.Where(b => b.SceneObject.ActiveSelf).Select(b => b.buttonViewTitleText!.Value).ToList();

    [Fact]
    public void ASignedInPlayerSeesThePublishedMailsNewestFirstClaimsOneAndDeletesAnotherAfterConfirming()
    {
        // The sample mails of the local backend's title data arrive once the player is signed in.
        PlayFabManager.Instance!.playFabLoginAPI!.LoginWithAccessToken(LocalSocialToken.Issue("mail reader"), LoginApplyType.Autologin);
        // The count of three includes the mail meant for another account, which is stored but
        // hidden. That is why only two titles are listed further down.
        Run(() => SystemMailsManager.Instance!.systemMailsData.systemMails.Count == 3, 400);
        var signedIn = CommonUIManger.Instance!.facebookUIHandler!.facebookSuccessPanel!;
        Run(() => signedIn.SceneObject.ActiveSelf && signedIn.cg is { Interactable: true }, 400);
        // The sign-in success panel must have finished opening before it is closed, and it has to
        // be gone before the map is entered.
        signedIn.HideView();
        EnterMap();
        Assert.True(InboxDot().ActiveSelf);

        OpenInbox();
        Run(InboxReady);
        Assert.Equal(new[] { "A letter for you", "Welcome gift" }, ListedTitles());
        Assert.Equal("Happy holidays!", Opened.mailMainTitleText!.Value);
        Assert.Contains("Dear " + PlayerNameSystemMailTagModifier.PlayerName() + ",", Opened.mailBodyText!.Value);
        // The first mail is opened together with the popup. It has no reward to claim, so opening
        // it is enough to mark it as read, and it can be deleted at once.
        Assert.True(SystemMailsManager.Instance!.VisibleMails.First().isRead);
        Assert.True(Opened.deleteButton!.SceneObject.ActiveSelf);

        var gift = Inbox.generatedMailButtonViews[1];
        UiTap.Tap(gift.GetComponentInChildren<Button>()!);
        // The detail view is shared by the mails, so the test waits until it shows the tapped mail
        // before reading its rewards.
        Run(() => Opened.systemMail == gift.systemMail, 20);
        Assert.Equal(new[] { "x500", "x20", "x2" }, Opened.generatedSystemMailRewardAttachmentViews.Where(c => c.SceneObject.ActiveSelf).Select(c => c.rewardText!.Value));
        // The amounts before the claim are noted so that the check is on the difference, whatever
        // the new player starts with.
        var (coins, gems, boosters) = (Player.coin, Player.gem, Player.GetBoosterData(BoosterType.INSTANT_COOK)!.numberOfBoosters);
        UiTap.Tap(Opened.claimButton!);
        Run(() => gift.systemMail!.isRead, 20);
        Assert.Equal((coins + 500, gems + 20, boosters + 2), (Player.coin, Player.gem, Player.GetBoosterData(BoosterType.INSTANT_COOK)!.numberOfBoosters));
        Assert.All(Opened.generatedSystemMailRewardAttachmentViews.Where(c => c.SceneObject.ActiveSelf), c => Assert.True(c.claimedParent!.ActiveSelf));
        Assert.True(CurrencyAnimationHandler.Instance!.topBarCoin!.ActiveSelf);
        // Once the reward is claimed, the delete button is available and the claim button is gone.
        Assert.True(Opened.deleteButton.SceneObject.ActiveSelf);
        Assert.False(Opened.claimButton!.SceneObject.ActiveSelf);

        // Declining the question keeps the mail; agreeing hides it and opens the next one.
        var question = Inbox.deleteConfirmationView!;
        UiTap.Tap(Opened.deleteButton);
        // The question has to accept input before it is answered, as it also opens over several
        // frames.
        Run(() => question.SceneObject.ActiveSelf && question.cg is { Interactable: true }, 200);
        question.OnButtonClick_No();
        Run(() => !question.SceneObject.ActiveSelf, 200);
        Assert.Equal(2, ListedTitles().Count);

        UiTap.Tap(Opened.deleteButton);
        Run(() => question.SceneObject.ActiveSelf && question.cg is { Interactable: true }, 200);
        UiTap.Tap(question.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "YesButton"));
        Run(() => !question.SceneObject.ActiveSelf && ListedTitles().Count == 1, 200);
        Assert.Equal(new[] { "A letter for you" }, ListedTitles());
        // The other account's mail must not surface when the list is rebuilt after a deletion.
        Assert.DoesNotContain(SystemMailsManager.Instance.systemMailsData.systemMails, m => m.uniqueSystemMailID == "tasting-team" && m.isVisible);
    }

    [Fact]
    public void AClaimIsGrantedOnceNotDuringThePopInNorAgainNorAfterARestart()
    {
        // The gift is dated 03/06 and the note has the default 03/01, so the gift is first and is
        // already open when the popup appears.
        StoreInbox(Mail("gift", arrival: "03/06/2024 10:00:00", rewards: new[] { (RewardType.GEM, 40), (RewardType.CHEST, 1) }), Mail("note"));
        StartedGame.Relaunch(_started.Scope);
        EnterMap();
        var gems = Player.gem;

        // A press while the popup still grows in reaches nothing.
        OpenInbox();
        // Confirms that the press really falls within the pop-in; without this check the test
        // could pass without covering that case.
        Assert.False(InboxReady());
        UiTap.Tap(Opened.claimButton!);
        _started.Host.RunFrames(2);
        Assert.Equal(gems, Player.gem);

        Run(InboxReady);
        UiTap.Tap(Opened.claimButton!);
        Run(() => Player.gem == gems + 40, 20);

        // The claim is saved before it shows: a second press, and the next launch, grant nothing.
        Opened.OnButtonClick_Claim();
        Assert.Equal(gems + 40, Player.gem);
        // The relaunch reloads the player record and the inbox from storage, so the gems must have
        // been saved with the claim.
        StartedGame.Relaunch(_started.Scope);
        EnterMap();
        Assert.Equal(gems + 40, Player.gem);
        OpenInbox();
        Run(InboxReady);
        Assert.False(Opened.claimButton!.SceneObject.ActiveSelf);
        // The hidden button cannot be tapped, so its handler is called directly. The refusal has
        // to come from the mail's claimed state and not from the button being out of reach.
        Opened.OnButtonClick_Claim();
        Assert.Equal(gems + 40, Player.gem);
    }

    [Fact]
    public void AMailThatExpiresWhileThePopupIsOpenGrantsNothingAndLeavesTheList()
    {
        var soon = Mail("soon", arrival: "03/06/2024 10:00:00", rewards: (RewardType.COIN, 300));
        soon.mailExpireTime = "03/08/2024 00:00:00";
        StoreInbox(soon, Mail("note"));
        StartedGame.Relaunch(_started.Scope);
        EnterMap();
        var coins = Player.coin;
        OpenInbox();
        Run(InboxReady);
        // The mail that will expire has to be the one shown, since the claim below acts on the
        // opened mail.
        Assert.Equal("soon title", Opened.mailMainTitleText!.Value);

        // Eight hours carry the clock past midnight into 03/08, beyond the expiry, while the popup
        // still shows the mail and its claim button.
        _started.Game.Clock.Advance(TimeSpan.FromHours(8));
        UiTap.Tap(Opened.claimButton!);
        // The refused claim also rebuilds the list, so the expired mail disappears without the
        // popup being reopened.
        Run(() => ListedTitles().Count == 1, 20);

        Assert.Equal(coins, Player.coin);
        Assert.Equal(new[] { "note short" }, ListedTitles());
    }

    [Fact]
    public void TenMailsCloneTheButtonPoolUpAndALaterBuildOfThreeHidesTheRest()
    {
        StoreInbox(Enumerable.Range(0, 4).Select(i => Mail("m" + i)).ToArray());
        StartedGame.Relaunch(_started.Scope);
        EnterMap();
        OpenInbox();
        Run(InboxReady);
        Assert.Equal(4, Inbox.generatedMailButtonViews.Count);

        var manager = SystemMailsManager.Instance!;
        // The list is replaced in memory, past the storage and the merge, because only the
        // building of the view matters here. All mails share one arrival time and so appear in
        // list order.
        manager.systemMailsData.systemMails = Enumerable.Range(0, 10).Select(i => Mail("m" + i)).ToList();
        Inbox.InitView();
        Assert.Equal(10, Inbox.generatedMailButtonViews.Count);
        Assert.Equal(10, ListedTitles().Count);

        manager.systemMailsData.systemMails.RemoveRange(3, 7);
        Inbox.InitView();
        // Going from ten mails to three keeps all ten button objects and hides seven, ready to be
        // used again by a longer list.
        Assert.Equal(10, Inbox.generatedMailButtonViews.Count);
        Assert.Equal(new[] { "m0 short", "m1 short", "m2 short" }, ListedTitles());
        // A rebuild selects the first button again, so the selection cannot rest on one that is
        // now hidden.
        Assert.Same(Inbox.generatedMailButtonViews[0], Inbox.currentActiveSystemMailButtonView);

        manager.systemMailsData.systemMails.ForEach(m => m.isVisible = false);
        Inbox.InitView();
        Assert.Empty(ListedTitles());
        // Mails that are stored but hidden do not count: the empty notice replaces the normal
        // content as soon as none is visible.
        Assert.True(Inbox.emptyMailsParent!.ActiveSelf);
        Assert.All(Inbox.nonEmptyMailParents, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void WithMailsSwitchedOffTheInboxButtonIsHidden()
    {
        // An unread mail is stored so that the hidden button can be put down to the switch and not
        // to an empty inbox.
        StoreInbox(Mail("unread"));
        StartedGame.Relaunch(_started.Scope);
        // The switch is changed after the relaunch, on the settings of the running game, and
        // before the home view is shown on the map.
        AnalyticsManager.GetRemoteConfig<SystemStates>()!.isSystemMailsOn = false;
        EnterMap();

        Assert.False(InboxButton().SceneObject.ActiveSelf);
    }
}
