/*
 * Plays the map's settings popup, credits list and developer popup in a started game, mostly
 * through queued pointer and key frames and partly by direct calls to view methods. Each test
 * calls OpenTheMap first, since the views it reads belong to the loaded map, and then moves on by
 * polling: Run steps frames until a condition holds. OpenSettings and BackToHome form a pair,
 * because the settings button sits on the home view and can be clicked again only once that view
 * is back. Switch states live in Prefs and in shared singletons, so tests set what they depend on
 * before opening a view.
 */
using Pantrywick.Engine.Audio;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>
/// The map's settings popup, credits and developer view on the real game, reached by clicks through the event
/// system: the switches, the id row, the links, the held-still credits and the developer switch.
/// </summary>
public sealed class SettingsViewTests : IDisposable
{
    private readonly StartedGame _started = new();

    /// <summary>
    /// The field initialiser runs before this body, so the game has already started when the story
    /// is marked as played; what matters is that it is marked before OpenTheMap loads the map.
    /// </summary>
    public SettingsViewTests() => StartedGame.MarkStoryPlayed();

    public void Dispose() => _started.Dispose();

    /// <summary>
    /// Looked up on each use instead of being stored, because the test object is built before the
    /// map is loaded. Settings and Home go through it, so all three are for use after OpenTheMap.
    /// </summary>
    private static MapSceneUIManager Ui => MapSceneUIManager.Instance!;

    private static SettingsView Settings => Ui.panelSettingsView!;

    private static HomeView Home => Ui.panelHomeView!;

    /// <summary>
    /// The frame cap ends a wait whose condition never comes true. The sign-in wait raises it to
    /// 2000 because it spans the login and the return to the home view.
    /// </summary>
    private int Run(Func<bool> until, int maxFrames = 600) => _started.Run(until, maxFrames);

    private void OpenTheMap()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        // The order of the conditions matters: && stops at the first false one, so the map's own
        // singletons are touched only after the scene type has changed and loading has ended. The
        // auto-open check must also have finished, or a popup it opens could take the test's first
        // click.
        Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess &&
                  MapSceneInit.Instance!.autoOpenCheckCoroutine == null && Home.SceneObject.ActiveSelf && Ui.OnGetUIInputState());
    }

    /// <summary>A press and a release on the middle of <paramref name="target"/>, as the mouse gives them.</summary>
    private void Click(Transform target)
    {
        // The centre is worked out at the time of the click, so a view that is still moving would
        // be missed; callers wait for Ready or BackToHome first. The cast demands a UI node and
        // throws for a plain Transform.
        var at = ((RectTransform)target).ScreenRect().Center;
        Input.Queue(new InputFrame { PointerPosition = at, PointerPressed = true, PointerHeld = true });
        Input.Queue(new InputFrame { PointerPosition = at, PointerReleased = true });
        // One frame for the press and one for the release, so no queued input is left over for the
        // caller's next step.
        _started.Host.RunFrames(2);
    }

    /// <summary>
    /// Being active is not enough: the popup's canvas group must be interactable and the map must
    /// accept UI input, or a click would be lost.
    /// </summary>
    private static bool Ready(PopUpView popup) => popup.SceneObject.ActiveSelf && popup.cg!.Interactable && Ui.OnGetUIInputState();

    /// <summary>
    /// Needs the home view on screen, as its button is what gets clicked. It also waits for the
    /// home view to go, which tells a finished opening from one still in transition.
    /// </summary>
    private void OpenSettings()
    {
        Click(Home.Transform.Find("SettingsButton")!);
        Run(() => Ready(Settings) && !Home.SceneObject.ActiveSelf);
    }

    private void BackToHome() => Run(() => Home.SceneObject.ActiveSelf && !Settings.SceneObject.ActiveSelf && Ui.OnGetUIInputState());

    private static Transform Part(PopUpView view, string path) => view.Transform.Find("Frame/" + path)!;

    [Fact]
    public void OpeningWithEveryStoredSwitchCombinationShowsItAndTogglesNothing()
    {
        OpenTheMap();
        // Counts through all eight on/off combinations, one bit per switch. For example, bits = 5
        // is binary 101: sound on, music off, notifications on.
        for (var bits = 0; bits < 8; bits++)
        {
            var (sound, music, notifications) = ((bits & 1) != 0, (bits & 2) != 0, (bits & 4) != 0);
            // Written straight to Prefs, past the switches, so the opening popup has to pick the
            // values up from storage.
            Prefs.SetInt(SoundManager.SoundKey, sound ? 1 : 0);
            Prefs.SetInt(SoundManager.MusicKey, music ? 1 : 0);
            Prefs.SetInt(NotificationManager.NotificationsKey, notifications ? 1 : 0);

            // Left on the opposite side, as a switch is after an earlier opening.
            (Settings.sfxToggle!.isOn, Settings.musicToggle!.isOn, Settings.notificationsToggle!.isOn) = (!sound, !music, !notifications);
            OpenSettings();

            // Both sides are compared because a refresh that ran the tap handler could leave the
            // switch looking right while flipping the stored value.
            var shown = (Settings.sfxToggle.isOn, Settings.musicToggle.isOn, Settings.notificationsToggle.isOn);
            var stored = (SoundManager.Sound, SoundManager.Music, NotificationManager.Notifications);
            Assert.Equal((sound, music, notifications), shown);
            Assert.Equal((sound, music, notifications), stored);
            Assert.Equal(sound ? 1f : 0f, Settings.sfxToggle.fillbar!.FillAmount);

            // The next round needs the home view back before its OpenSettings can click the
            // button.
            Settings.OnButtonClick_Close();
            BackToHome();
        }
    }

    [Fact]
    public void TheSwitchesAreHeardAtOnceAndCloseOrTheBackKeyReturnsToTheHomeView()
    {
        OpenTheMap();
        // Sets the baseline: the group starts at full volume, so the OffVolume found later must
        // come from the click.
        Assert.Equal(1f, AudioPlayer.GetGroupVolume(SoundManager.SfxCategoryID));
        OpenSettings();

        Click(Settings.sfxToggle!.Transform);
        Click(Settings.musicToggle!.Transform);
        Click(Settings.notificationsToggle!.Transform);
        // All three switches start on, so one tap each has to store 0.
        Assert.Equal((0, 0, 0), (Prefs.GetInt(SoundManager.SoundKey), Prefs.GetInt(SoundManager.MusicKey), Prefs.GetInt(NotificationManager.NotificationsKey)));
        Assert.Equal(SoundManager.OffVolume, AudioPlayer.GetGroupVolume(SoundManager.SfxCategoryID));
        Assert.Equal(SoundManager.OffVolume, AudioPlayer.GetGroupVolume(SoundManager.MusicCategoryID));

        // A second tap turns the sound back on just as quickly.
        Click(Settings.sfxToggle.Transform);
        Assert.Equal(1f, AudioPlayer.GetGroupVolume(SoundManager.SfxCategoryID));

        // Only KeysPressed is filled, so the popup must close on the key going down, without
        // waiting for a release.
        var back = new InputFrame();
        back.KeysPressed.Add(Key.Escape);
        Input.Queue(back);
        BackToHome();

        OpenSettings();
        // Sound was tapped twice and the others once, so the reopened popup must show on, off,
        // off.
        Assert.Equal((true, false, false), (Settings.sfxToggle.isOn, Settings.musicToggle.isOn, Settings.notificationsToggle.isOn));
        Click(Part(Settings, "CloseButton"));
        BackToHome();
    }

    [Fact]
    public void TheIdRowShowsOnlyForASignedInPlayerAndCopyPutsTheIdOnTheClipboard()
    {
        OpenTheMap();
        // Found while the popup is still hidden and kept for the whole test; the same node is
        // checked again after signing in.
        var row = Part(Settings, "UserIDRow").SceneObject;
        OpenSettings();
        Assert.Equal(GameLoginType.GUEST, GameLoginManager.Instance!.GameLoginType);
        Assert.False(row.ActiveSelf);

        // Save Progress leads to the account popup over the home view; signing in there gives the backend id.
        Click(Part(Settings, "LinksRow/SaveProgressButton"));
        Assert.True(CommonUIManger.Instance!.panelGameLoginView!.SceneObject.ActiveSelf);
        // The account popup was opened only to prove that the link works. It is hidden and the
        // login is started directly, so its own buttons are not covered here.
        CommonUIManger.Instance.panelGameLoginView.HideView();
        GameLoginManager.Instance.OnLoginWithFacebook();
        var signIn = CommonUIManger.Instance.socialSignInView!;
        // Typing waits until the name field has focus.
        Run(() => signIn.accountNameField!.IsFocused);
        signIn.accountNameField!.Type("Alice");
        signIn.OnButtonClick_SignIn();
        // A non-empty id shows that the backend has answered; the other two conditions show that
        // the map can be clicked again.
        Run(() => PlayFabManager.Instance!.GetPlayfabUserID() != string.Empty && Home.SceneObject.ActiveSelf && Ui.OnGetUIInputState(), 2000);
        var id = PlayFabManager.Instance!.GetPlayfabUserID();
        var success = CommonUIManger.Instance.facebookUIHandler!.facebookSuccessPanel!;
        // The success panel may appear after the id arrives, so it is waited for and dismissed
        // before the settings button is clicked.
        Run(() => success.SceneObject.ActiveSelf);
        success.OnDone();

        OpenSettings();
        Assert.True(row.ActiveSelf);
        Assert.Equal("User ID : " + id, Settings.userIDText!.Value);
        Click(row.Transform.Find("CopyButton")!);
        Assert.Equal(id, _started.Game.Platform.Clipboard);
        // The list can also hold inactive toasts, so the last active one is taken as the message
        // just shown.
        var toast = CommonUIManger.Instance.panelToastMessageView!.generatedToasts.Last(t => t.SceneObject.ActiveSelf);
        Assert.Equal("User ID Copied to Clipboard !", toast.textMessage!.Value);
    }

    /// <summary>With rate-us and the social pages on the map the help row holds four buttons: all inside the frame, none over another.</summary>
    [Fact]
    public void TheHelpRowsFourButtonsStayInsideTheFrameSideBySide()
    {
        OpenTheMap();
        OpenSettings();
        var frame = ((RectTransform)Settings.Transform.Find("Frame")!).ScreenRect();
        var row = Part(Settings, "HelpRow");
        // Listed from left to right; the overlap check below relies on this order.
        var buttons = new[] { "HelpButton", "PrivacyPolicyButton", "RateUsButton", "CommunityButton" }
            .Select(name => ((RectTransform)row.Find(name)!).ScreenRect()).ToList();
        Assert.All(buttons, b => Assert.True(b.XMin >= frame.XMin && b.XMax <= frame.XMax, $"{b} leaves the frame {frame}"));
        // Comparing neighbours is enough: if each button starts at or after the end of the one
        // before, no two in the row can overlap. Touching edges pass.
        for (var i = 1; i < buttons.Count; i++)
        {
            Assert.True(buttons[i].XMin >= buttons[i - 1].XMax, $"button {i} overlaps the one before it");
        }
    }

    [Theory]
    [InlineData("support@pantrywick.example")]
    [InlineData("mailto:support@pantrywick.example")]
    public void HelpOpensTheMailAddressWithOneSchemeAndPrivacyOpensItsPage(string stored)
    {
        OpenTheMap();
        var data = DataManager.Instance!.gameData!;
        // The link is replaced in the loaded game data, so this must come after OpenTheMap and
        // before the button is clicked.
        data.complainMailLink = stored;
        OpenSettings();

        Click(Part(Settings, "HelpRow/HelpButton"));
        Click(Part(Settings, "HelpRow/PrivacyPolicyButton"));
        // The whole list is compared, so a doubled scheme, a swapped order or an extra opened page
        // fails too.
        Assert.Equal(new[] { "mailto:support@pantrywick.example", data.privacyPolicyLink }, _started.Game.Platform.OpenedUrls);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method, which C# requires to be at
    /// least as accessible as the method.
    /// </summary>
    public enum Hold
    {
        Pointer,
        Key,
    }

    [Theory]
    [InlineData(Hold.Pointer)]
    [InlineData(Hold.Key)]
    public void TheCreditsStandStillWhileAPressOrKeyIsHeldAndGoOnAfterRelease(Hold hold)
    {
        OpenTheMap();
        OpenSettings();
        Click(Part(Settings, "LinksRow/CreditsButton"));
        var credits = Ui.panelCreditView!;
        // Unlike settings, the credits open with the home view active, so the wait asks for both.
        Run(() => Ready(credits) && Home.SceneObject.ActiveSelf);
        var content = credits.transformContent!;

        float Y() => content.AnchoredPosition.Y;
        var before = Y();
        _started.Host.RunFrames(4);
        // Movement is speed times time: four frames must add 4 × StepSeconds × moveSpeed, compared
        // to two decimals to allow for float rounding.
        Assert.Equal(before + (4 * _started.Host.StepSeconds * credits.moveSpeed), Y(), 2);

        // On scaled time: at half speed the list moves half as far.
        GameTime.TimeScale = 0.5f;
        var slowed = Y();
        _started.Host.RunFrames(4);
        GameTime.TimeScale = 1f;
        // Four frames at a scale of 0.5 are worth two full ones, hence the factor 2. The scale is
        // already back at 1 so that the hold checks run at normal speed.
        Assert.Equal(slowed + (2 * _started.Host.StepSeconds * credits.moveSpeed), Y(), 2);

        // Aimed at the parent, since the content itself scrolls and its centre would drift.
        var at = ((RectTransform)content.Parent!).ScreenRect().Center;
        var press = new InputFrame { PointerPosition = at, PointerPressed = hold == Hold.Pointer, PointerHeld = hold == Hold.Pointer };
        if (hold == Hold.Key)
        {
            press.KeysPressed.Add(Key.Space);
            press.KeysHeld.Add(Key.Space);
        }

        Input.Queue(press);
        _started.Host.RunFrame();
        // Read after the frame that takes in the press, so only movement during the hold counts.
        // The eight frames that follow get no new input, and the hold must last through them.
        var held = Y();
        _started.Host.RunFrames(8);
        Assert.Equal(held, Y());

        var release = new InputFrame { PointerPosition = at, PointerReleased = hold == Hold.Pointer };
        if (hold == Hold.Key)
        {
            release.AddKeyUp(Key.Space);
        }

        Input.Queue(release);
        _started.Host.RunFrames(3);
        Assert.True(Y() > held);
        Assert.True(credits.SceneObject.ActiveSelf);

        // Once the last name has gone past the top, the list comes up again from below.
        content.AnchoredPosition = credits.startPosition + new System.Numerics.Vector2(0f, credits.wrapDistance - 1f);
        _started.Host.RunFrame();
        Assert.Equal(credits.returnPosition, content.AnchoredPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDeveloperViewShowsOnlyUnderItsProfileSwitchAndStoresItsDialogueSwitchOnlyWhenTapped(bool switchOn)
    {
        var settings = DataManager.Instance!.developmentProfileSettings!;
        // Both profile values are set before the map loads, so the home view comes up with them
        // already in place.
        settings.developmentProfile!.isShowMainSettingsView = switchOn;
        settings.mainDevBuildSettings.isShowDialoguesEverytime = true;
        OpenTheMap();
        var opener = Home.Transform.Find("MainSettingsViewButton")!;
        Assert.Equal(switchOn, opener.SceneObject.ActiveInHierarchy);
        if (!switchOn)
        {
            return;
        }

        var developer = Ui.panelMainSettingsHelperView!;
        var toggle = developer.isShowDialoguesEverytimeToggle!;
        // Put on the wrong side on purpose: opening must correct the switch to the stored true,
        // and the stored value must survive that correction.
        toggle.isOn = false;
        Click(opener.Find("Button")!);
        Assert.True(developer.SceneObject.ActiveSelf);
        Assert.True(toggle.isOn);
        Assert.True(settings.mainDevBuildSettings.isShowDialoguesEverytime);

        Click(toggle.Transform);
        Assert.False(settings.mainDevBuildSettings.isShowDialoguesEverytime);
        Assert.False(EpisodeManager.Instance!.IsDialogueOverrideOn());
        developer.OnButtonClick_Close();
        // Reopening must read back the false stored by the tap; the next tap then turns the
        // override on again.
        Click(opener.Find("Button")!);
        Assert.False(toggle.isOn);
        Click(toggle.Transform);
        Assert.True(EpisodeManager.Instance.IsDialogueOverrideOn());

        // The update-reward test closes this view for the claim popup.
        Click(developer.Transform.Find("Panel/TestForceUpdateRewardButton")!);
        Assert.False(developer.SceneObject.ActiveSelf);
        Assert.True(Ui.panelForceUpdateRewardClaimView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheHeroineTestBindsHerBubbleTapOnceHoweverOftenItIsPressed()
    {
        DataManager.Instance!.developmentProfileSettings!.developmentProfile!.isShowMainSettingsView = true;
        OpenTheMap();
        var heroine = MapSceneManager.Instance!.isomatricMap!.isomatricWorldArea!.mapCharacterSpawner!.mapRaru!;
        var bubble = Ui.mapRaruDialogueView!;
        var tap = bubble.dialogueTapButton!;
        // Counted before any press, because the button may already have listeners of its own; the
        // test looks only at the increase.
        var listeners = tap.OnClick.ListenerCount;
        var developer = Ui.panelMainSettingsHelperView!;
        Click(Home.Transform.Find("MainSettingsViewButton/Button")!);
        for (var press = 0; press < 3; press++)
        {
            Click(developer.testRaruMapDialoguesButton!.Transform);
        }

        Assert.Equal(listeners + 1, tap.OnClick.ListenerCount);
        // A precondition for the end of the test: with a single line, a tap would have no
        // different text to move on to.
        Assert.True(heroine.maxNum > 1);
        _started.Host.RunFrame();
        var first = bubble.dialogueText!.Value;
        Assert.True(bubble.IsDialogueShown);

        // One tap must move the dialogue on by exactly one line, to num 1; a listener bound more
        // than once would advance it further.
        tap.Press();
        _started.Host.RunFrame();
        Assert.Equal(1, heroine.num);
        Assert.NotEqual(first, bubble.dialogueText.Value);
    }
}
