/*
 * Drives the map's social-links and rate-us popups with simulated clicks in a started game.
 * OpenTheMap waits until the map accepts input, Click queues a press and a release, and Ready
 * tells when a popup can be used. Taps are sent both before and after Ready, to show that those
 * made too early have no effect. Results are read from the opened links, the player data and the
 * saved preferences.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Engagement;

/// <summary>
/// The map's rate-us and social-links popups on the real game, reached by clicks through the event system: the
/// one-time page reward (against a tap during the pop-in, a second tap and a restart), the settings dot, and the
/// feedback that rate-us records only when the chain opened it.
/// </summary>
public sealed class RateUsAndSocialLinksTests : IDisposable
{
    private readonly StartedGame _started = new();

    /// <summary>
    /// Field initialisers run before this body, so the game is already started when the story is
    /// marked as played.
    /// </summary>
    public RateUsAndSocialLinksTests() => StartedGame.MarkStoryPlayed();

    public void Dispose() => _started.Dispose();

    private static MapSceneUIManager Ui => MapSceneUIManager.Instance!;

    private static HomeView Home => Ui.panelHomeView!;

    private static SocialMediaView Social => Ui.panelSocialMediaView!;

    private static RateUsView RateUs => Ui.panelRateUsView!;

    private static PlayerData Player => DataManager.Instance!.playerData;

    private IReadOnlyList<string> Opened => _started.Game.Platform.OpenedUrls;

    private int Run(Func<bool> until, int maxFrames = 600) => _started.Run(until, maxFrames);

    private void OpenTheMap()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        // CloseMapChainPopupIfShown acts as well as answers: when it closes a popup the condition
        // is false and the wait goes on. Evaluation stops at the first false part, so
        // MapSceneInit.Instance is touched only once the map scene is there and loading has ended.
        Run(() => !StartedGame.CloseMapChainPopupIfShown() && SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess &&
                  MapSceneInit.Instance!.autoOpenCheckCoroutine == null && Home.SceneObject.ActiveSelf && Ui.OnGetUIInputState(), 1800);
    }

    /// <summary>A press and a release on the middle of <paramref name="target"/>, as the mouse gives them.</summary>
    private void Click(Transform target)
    {
        // The press and the release are separate input frames, so two frames must run to use both
        // up. The target needs a RectTransform, or the cast throws.
        var at = ((RectTransform)target).ScreenRect().Center;
        Input.Queue(new InputFrame { PointerPosition = at, PointerPressed = true, PointerHeld = true });
        Input.Queue(new InputFrame { PointerPosition = at, PointerReleased = true });
        _started.Host.RunFrames(2);
    }

    private static bool Ready(PopUpView popup) => popup.SceneObject.ActiveSelf && popup.cg!.Interactable && Ui.OnGetUIInputState();

    /// <summary>
    /// ActiveInHierarchy is false while the home view itself is hidden, so the tests wait for Home
    /// before asking.
    /// </summary>
    private static bool SettingsDotShown() => Home.Transform.Find("SettingsButton/NotificationDot")!.SceneObject.ActiveInHierarchy;

    /// <summary>Settings, then Community: the social popup is up but still scaling in.</summary>
    private void OpenSocialLinks()
    {
        Click(Home.Transform.Find("SettingsButton")!);
        Run(() => Ready(Ui.panelSettingsView!));
        Click(Ui.panelSettingsView!.communityButton!.Transform);
        // The popup is active here but not yet Ready; a caller that wants its taps to count has to
        // wait first.
        Assert.True(Social.SceneObject.ActiveSelf);
    }

    private static Transform LinkButton(SocialMediaLinkUIButton page) => page.Transform.Find("LinkButton")!;

    /// <summary>
    /// Reads the stored save and not the live player, so a grant that was not yet written would
    /// show up.
    /// </summary>
    private static int SavedGems() => Json.Deserialize<PlayerData>(Prefs.GetString(DataManager.PlayerDataKey))!.gem;

    [Fact]
    public void APagesGemsAreGrantedOnceOnItsFirstTapSavedBeforeTheyFlyAndNotAgainAfterARestart()
    {
        OpenTheMap();
        Assert.True(SettingsDotShown());
        var gems = Player.gem;
        OpenSocialLinks();
        var page = Social.socialMediaLinkUIButtons[0];
        var data = page.socialMediaLinkData!;

        // A tap while the popup scales in reaches nothing.
        Assert.False(Social.cg!.Interactable);
        Click(LinkButton(page));
        Assert.Empty(Opened);
        Assert.Equal(gems, Player.gem);

        Run(() => Ready(Social));
        Assert.True(page.notificationParent!.ActiveSelf && page.getGemsTextParent!.ActiveSelf && !page.goTextParent!.ActiveSelf);
        Click(LinkButton(page));
        Assert.Equal(new[] { data.socialMediaLink }, Opened);
        Assert.Equal(gems + data.rewardCount, Player.gem);
        // Checked straight after the click's two frames: the new total is already stored and the
        // visit marked, so quitting while the gems fly neither loses the reward nor grants it
        // again.
        Assert.Equal(gems + data.rewardCount, SavedGems());
        Assert.Equal(1, Prefs.GetInt(data.VisitPrefsKey));
        Assert.False(page.notificationParent.ActiveSelf);

        // A second tap, before and after the labels swap, only opens the page.
        Click(LinkButton(page));
        // 70 frames take the labels past their swap. One tap comes before it and one after, and
        // each opens the page without a reward, which with the first tap makes three openings.
        _started.Host.RunFrames(70);
        Assert.True(page.goTextParent.ActiveSelf && !page.getGemsTextParent.ActiveSelf);
        Click(LinkButton(page));
        Assert.Equal(3, Opened.Count);
        Assert.Equal(gems + data.rewardCount, Player.gem);

        // The other pages still wait for their visit: the settings button keeps its dot.
        Social.OnButtonClick_Close();
        Run(() => !Social.SceneObject.ActiveSelf && Home.SceneObject.ActiveSelf);
        Assert.True(SettingsDotShown());

        StartedGame.Relaunch(_started.Scope);
        Assert.Equal(gems + data.rewardCount, Player.gem);
        OpenTheMap();
        OpenSocialLinks();
        Run(() => Ready(Social));
        // The page is fetched again because the relaunched game has views of its own.
        page = Social.socialMediaLinkUIButtons[0];
        Assert.True(page.goTextParent!.ActiveSelf && !page.notificationParent!.ActiveSelf);
        Click(LinkButton(page));
        Assert.Equal(gems + data.rewardCount, Player.gem);
    }

    [Fact]
    public void TheSettingsDotGoesOnlyOnceEveryPageWasVisitedEachGrantingItsOwnGems()
    {
        OpenTheMap();
        var gems = Player.gem;
        OpenSocialLinks();
        Run(() => Ready(Social));
        var pages = Social.socialMediaLinkUIButtons;
        // With a single page the test could not tell a reward for each page from one shared
        // reward.
        Assert.True(pages.Count >= 2);
        foreach (var page in pages)
        {
            Click(LinkButton(page));
        }

        Assert.Equal(gems + pages.Sum(p => p.socialMediaLinkData!.rewardCount), Player.gem);
        Social.OnButtonClick_Close();
        Run(() => !Social.SceneObject.ActiveSelf && Home.SceneObject.ActiveSelf);
        Assert.False(SettingsDotShown());
    }

    [Fact]
    public void FiveStarsOnTheChainsRateUsOpensTheStoreRecordsTheFeedbackAndKeepsThePopupUntilClosed()
    {
        OpenTheMap();
        var checker = AutoOpenPopupHandler.Instance!.autoOpenableCheckers.OfType<RateUsAutoOpenChecker>().Single();
        var prompt = checker.rateUsPromptLevels[0];
        // Puts the player on the first prompt level and, with the next line, makes the map look
        // entered from a played level, so that the checker's condition passes.
        Player.restaurantProgressDatas[^1].currentLevel = new Level(prompt.worldId, prompt.restaurantId, prompt.levelNumber);
        SceneLoader.Instance!.loadingFromSceneType = SceneType.GamePlay;
        Assert.True(checker.IsViewOpenConditionPassed());

        var routine = checker.OnStartAutoOpenCheck()!;
        Assert.True(RateUs.SceneObject.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(checker.KeyOf(prompt)));
        var fiveStars = RateUs.Transform.Find("Frame/FiveStarButton")!;
        Click(fiveStars);
        Assert.Empty(Opened);
        Assert.False(checker.IsFeedbackGiven());

        Run(() => Ready(RateUs));
        Click(fiveStars);
        // A second tap opens the store again, as the popup stays up after the feedback. The
        // chain's routine also keeps running until the popup is closed.
        Click(fiveStars);
        var store = DataManager.Instance!.gameData!.gamePlayStoreLink;
        Assert.Equal(new[] { store, store }, Opened);
        Assert.True(checker.IsFeedbackGiven());
        Assert.True(RateUs.SceneObject.ActiveSelf && routine.IsRunning);

        RateUs.OnButtonClick_Close();
        Run(() => !routine.IsRunning);
        Assert.False(RateUs.SceneObject.ActiveSelf);

        // Feedback given: no prompt level offers it again.
        Prefs.DeleteKey(checker.KeyOf(prompt));
        Assert.False(checker.IsViewOpenConditionPassed());
    }

    [Fact]
    public void RateUsFromTheSettingsSendsTheComplaintToTheSupportMailAndRecordsNoFeedback()
    {
        OpenTheMap();
        Click(Home.Transform.Find("SettingsButton")!);
        Run(() => Ready(Ui.panelSettingsView!));
        Click(Ui.panelSettingsView!.rateUsButton!.Transform);
        Run(() => Ready(RateUs));

        Click(RateUs.Transform.Find("Frame/ComplainButton")!);
        Assert.Equal(new[] { LinkOpener.MailPrefix + DataManager.Instance!.gameData!.complainMailLink }, Opened);
        Assert.True(RateUs.SceneObject.ActiveSelf);
        Assert.False(Prefs.HasKey("RateUsFeedbackState"));
    }
}
