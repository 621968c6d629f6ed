/*
 * Drives the real start scene through its first launch and checks the language list, the consent
 * popup and the translated texts. Launch starts a run; a test then polls frames until a view is
 * open, taps its buttons and waits for the play button to show. The order is fixed: the language
 * list comes first, then the consent, then the start screen. Both questions hold start-up, and the
 * saved first-language state becomes 1 only after they are answered. Preferences survive a second
 * Launch, which is how the tests show what a later run remembers.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Localization;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

/// <summary>The first launch's language and consent questions, and the texts of the chosen language.</summary>
public sealed class FirstLaunchTests : IDisposable
{
    /// <summary>
    /// Owns the game host and the preferences on disk. It stays the same across several Launch
    /// calls in one test, so saved values carry over from run to run.
    /// </summary>
    private readonly SaveTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private static LanguageSelectionView LanguageList => CommonUIManger.Instance!.panelLanguageSelectionView!;

    /// <summary>
    /// Polled from the first frames on, so a missing manager or view counts as not open. Being
    /// active is not enough: the list must also be interactable before a tap is sent.
    /// </summary>
    private static bool ListOpen() =>
        CommonUIManger.Instance?.panelLanguageSelectionView is { } list && list.SceneObject.ActiveSelf && list.cg is { Interactable: true };

    /// <summary>A new run of the game: engine state gone, preferences read again from disk, the start scene loaded.</summary>
    private void Launch(Action? beforeLoad = null)
    {
        // The order matters: the reset clears engine state, so the preferences are reopened and
        // the scene registered after it, and both must be in place before the scene loads.
        Runtime.Reset();
        _scope.ReopenPrefs();
        HomeUiSceneBuilder.Register();
        beforeLoad?.Invoke();
        SceneManager.LoadScene("Home UI");
    }

    private static AdConcentView Consent => (AdConcentView)HomeUIManager.Instance!.panelAdConcentView!;

    /// <summary>
    /// Has no null checks, unlike ListOpen, so it may be called only once the start scene is
    /// loaded.
    /// </summary>
    private static bool ConsentOpen() => Consent.SceneObject.ActiveSelf && Consent.cg is { Interactable: true };

    /// <summary>
    /// Waits up to 400 frames for the popup itself, so callers can go straight from TapOk to this.
    /// </summary>
    private void AcceptConsent()
    {
        _scope.Game.Host.RunUntil(ConsentOpen, 400);
        UiTap.Tap(Consent.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "AcceptButton"));
    }

    /// <summary>
    /// Does not wait: the language list must already be open. Single throws if the button is
    /// missing or doubled.
    /// </summary>
    private void TapOk()
    {
        var ok = LanguageList.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "OkButton");
        UiTap.Tap(ok);
    }

    [Fact]
    public void TheFirstLaunchAsksForTheLanguageFromTheSystemsOneAndHoldsStartUpUntilItIsAnswered()
    {
        // An Austrian locale must select plain German, which shows that the region part does not
        // prevent a match.
        _scope.Game.Platform.SystemLanguage = "de-AT";
        Launch();
        _scope.Game.Host.RunUntil(ListOpen, 400);

        Assert.Equal("German", Translations.Table.CurrentLanguage);
        Assert.StartsWith("Laden", HomeUIManager.Instance!.panelMainView!.panelInitView!.loadingText!.Value);
        var entries = LanguageList.languageSelectionList;
        // The language field holds the English name that the translation table uses, while the
        // label shows each language in its own words.
        Assert.Equal(new[] { "English", "French", "German", "Spanish", "Italian", "Portuguese (Brazil)" }, entries.Select(e => e.language));
        Assert.Equal(new[] { "English", "Français", "Deutsch", "Español", "Italiano", "Português (Brasil)" }, entries.Select(e => e.languageText!.Value));
        // The tick stands on the third entry, German, before anything is tapped: the system
        // language is preselected.
        Assert.Equal(new[] { false, false, true, false, false, false }, entries.Select(e => e.tickMarkImage!.SceneObject.ActiveSelf));

        // Start-up waits on the list, and the back key does not answer it.
        _scope.Game.Host.RunFrames(40);
        Pantrywick.Engine.Input.InputSimulator.Back();
        _scope.Game.Host.RunFrames(4);
        Assert.True(ListOpen());
        Assert.False(StartedGame.PlayShown());

        // Entry 1 is French. Choosing it switches the texts and the tick at once, but the list
        // stays open until OK is tapped.
        UiTap.Tap(entries[1].setLanguageButton!);
        _scope.Game.Host.RunFrames(3);
        Assert.Equal("French", Translations.Table.CurrentLanguage);
        Assert.Equal(new[] { false, true, false, false, false, false }, entries.Select(e => e.tickMarkImage!.SceneObject.ActiveSelf));
        // Several texts are named Label, so the parent's name picks out the one on the OK button.
        Assert.Equal("OK", LanguageList.SceneObject.GetComponentsInChildren<Text>().Single(t => t.Name == "Label" && t.SceneObject.Parent!.Name == "OkButton").Value);
        Assert.Equal("Langue", LanguageList.SceneObject.GetComponentsInChildren<Text>().Single(t => t.Name == "Title").Value);

        // The boot view below shows a new tip in the new language.
        var boot = HomeUIManager.Instance!.panelMainView!.panelInitView!;
        var frenchTips = boot.loadingViewTipsData.listLoadingViewTips.Select(k => Translations.Table.GetTranslation(k, "French"));
        // Which tip is shown is not fixed, so the test only asks that it is one of the French
        // ones.
        Assert.Contains(boot.loadingTipText!.Value, frenchTips);

        TapOk();
        AcceptConsent();
        _scope.Game.Host.RunUntil(StartedGame.PlayShown, 400);
        // The state is read after both questions are answered; the consent test shows that it is
        // not yet 1 while the popup is open.
        Assert.Equal(1, Prefs.GetInt(GameLocalizationManager.firstLanguageStateKey));

        // Opened again later, the list keeps its six entries.
        LanguageList.ShowView();
        // The entries are counted in the view's list and again in the scene, so a second showing
        // that built its rows again would be caught in either place.
        Assert.Equal(6, LanguageList.languageSelectionList.Count);
        Assert.Equal(6, LanguageList.SceneObject.GetComponentsInChildren<LanguageSelection>().Count);
        LanguageList.HideView();
        _scope.Game.Host.RunFrames(4);
        var play = HomeUIManager.Instance!.panelMainView!.playButtonsParent!.GetComponentsInChildren<Text>().Single(t => t.Name == "Label");
        Assert.Equal("Jouer", play.Value);

        // The next launch keeps the choice and asks nothing.
        _scope.Game.Platform.SystemLanguage = "es";
        Launch();
        _scope.Game.Host.RunUntil(StartedGame.PlayShown, 400);
        // The system language is now Spanish, so French can only come from the saved choice.
        Assert.Equal("French", Translations.Table.CurrentLanguage);
        Assert.False(LanguageList.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ClosingTheGameWhileTheFirstLaunchQuestionsAreOpenAsksThemAgainNextTime()
    {
        Launch();
        _scope.Game.Host.RunUntil(ListOpen, 400);
        // An open list must not count as answered, or closing the game here would skip the
        // question on the next run.
        Assert.NotEqual(1, Prefs.GetInt(GameLocalizationManager.firstLanguageStateKey));

        // The game is closed here, unanswered.
        Launch();
        _scope.Game.Host.RunUntil(ListOpen, 400);
        TapOk();
        AcceptConsent();
        _scope.Game.Host.RunUntil(StartedGame.PlayShown, 400);
        Assert.Equal(1, Prefs.GetInt(GameLocalizationManager.firstLanguageStateKey));
    }

    [Fact]
    public void WithoutABrowserTheTermsLinkShowsItsAddressOverTheConsentAndCopyPutsItOnTheClipboard()
    {
        Launch();
        _scope.Game.Host.RunUntil(ListOpen, 400);
        TapOk();
        _scope.Game.Host.RunUntil(ConsentOpen, 400);
        // The browser is taken away only once the consent is open, so just the tap on the link
        // meets its absence.
        _scope.Game.Platform.BrowserAvailable = false;

        UiTap.Tap(Consent.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "TermsButton"));
        var info = CommonUIManger.Instance!.informMessageView!;
        _scope.Game.Host.RunUntil(() => info.SceneObject.ActiveSelf && info.cg is { Interactable: true }, 60);
        Assert.Equal(LinkOpener.NoBrowserTitle, info.titleText!.Value);
        // The address forms the last line of the message, after text that is not checked here.
        Assert.EndsWith("\n" + StartPopupsBuilder.TermsAndConditionsLink, info.informationText!.Value);
        Assert.Equal(LinkOpener.CopyText, info.buttonNameText!.Value);

        // The popup is on top: a tap on its button reaches it, not the consent beneath.
        UiTap.Tap(info.SceneObject.GetComponentsInChildren<Button>().Single(b => b.SceneObject.ActiveInHierarchy));
        _scope.Game.Host.RunUntil(() => !info.SceneObject.ActiveSelf, 60);
        Assert.Equal(StartPopupsBuilder.TermsAndConditionsLink, _scope.Game.Platform.Clipboard);
        // Closing the message must return to the consent, still unanswered, and the address must
        // have gone to the clipboard without being opened.
        Assert.True(Consent.SceneObject.ActiveSelf);
        Assert.Empty(_scope.Game.Platform.OpenedUrls);
    }

    [Fact]
    public void TheConsentPopupHoldsStartUpUntilAcceptedAndOnlyAcceptCloses()
    {
        Launch();
        _scope.Game.Host.RunUntil(ListOpen, 400);
        TapOk();
        _scope.Game.Host.RunUntil(ConsentOpen, 400);

        // The back key and the links leave it open, and start-up held.
        Pantrywick.Engine.Input.InputSimulator.Back();
        UiTap.Tap(Consent.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "PrivacyButton"));
        UiTap.Tap(Consent.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "TermsButton"));
        // Gives the back key and both taps time to take effect before checking that nothing has
        // moved on.
        _scope.Game.Host.RunFrames(20);
        Assert.True(Consent.SceneObject.ActiveSelf);
        Assert.False(StartedGame.PlayShown());
        Assert.NotEqual(1, Prefs.GetInt(GameLocalizationManager.firstLanguageStateKey));
        // The addresses appear in the order of the taps, privacy first. The privacy link comes
        // from the game data and the terms link from a constant.
        Assert.Equal(new[] { DataManager.Instance!.gameData!.privacyPolicyLink, StartPopupsBuilder.TermsAndConditionsLink }, _scope.Game.Platform.OpenedUrls);

        AcceptConsent();
        _scope.Game.Host.RunUntil(StartedGame.PlayShown, 400);
        Assert.Equal(1, Prefs.GetInt(GameLocalizationManager.firstLanguageStateKey));
        Assert.True(AdConcentView.IsAdConcentAccepted);

        // Once accepted, asking with an action runs it without showing anything.
        var ran = false;
        // No frame runs between this call and the check, so the action has to run inside ShowView
        // itself.
        Consent.ShowView(() => ran = true);
        Assert.True(ran);
        Assert.False(Consent.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithConsentInactiveTheFirstLaunchAsksOnlyForTheLanguage()
    {
        Launch();
        // The remote config does not exist until start-up has made it. The test waits for it and
        // then changes it before the language list opens, so the change is in place before the
        // consent would be due.
        _scope.Game.Host.RunUntil(() => AnalyticsManager.GetRemoteConfig<TermsAndConditionData>() != null, 400);
        AnalyticsManager.GetRemoteConfig<TermsAndConditionData>()!.isActive = false;
        _scope.Game.Host.RunUntil(ListOpen, 400);
        TapOk();
        _scope.Game.Host.RunUntil(StartedGame.PlayShown, 400);

        Assert.False(Consent.SceneObject.ActiveSelf);
        // A consent that was skipped is not recorded as accepted.
        Assert.False(AdConcentView.IsAdConcentAccepted);
    }

    [Fact]
    public void WithLocalisationSwitchedOffRemotelyTheFirstLaunchKeepsTheDefaultLanguage()
    {
        _scope.Game.Platform.SystemLanguage = "it";
        Launch();
        // As with the consent switch, the config must exist before it can be changed, and the
        // change must come before the language is picked.
        _scope.Game.Host.RunUntil(() => AnalyticsManager.GetRemoteConfig<SystemStates>() != null, 400);
        AnalyticsManager.GetRemoteConfig<SystemStates>()!.isLocalizationOn = false;
        _scope.Game.Host.RunUntil(ListOpen, 400);

        // With localisation on, the system's "it" would be expected to give Italian; English shows
        // that the system language was ignored. The list itself still opens.
        Assert.Equal("English", Translations.Table.CurrentLanguage);
    }

    [Fact]
    public void AMissingKeyReadsAsItselfAndIsLoggedOnce()
    {
        // Leaves French as the current language, so the missing key below is looked up in a
        // language that does have other texts.
        Assert.Equal("Jouer", Translate("Play", "French"));
        Assert.Equal("NoSuchKey", GameLocalizationManager.GetTranslation("NoSuchKey"));
        // Asked a second time on purpose: the answer is the same, but the log must still hold only
        // one warning.
        Assert.Equal("NoSuchKey", GameLocalizationManager.GetTranslation("NoSuchKey"));
        Assert.Equal(string.Empty, GameLocalizationManager.GetTranslation(null));

        var logged = _scope.Game.Host.Logs(LogLevel.Warning).Where(m => m.Contains("NoSuchKey", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { GameLocalizationManager.MissingTranslationMessage + "NoSuchKey" }, logged);
    }

    /// <summary>
    /// Changes the shared table's current language and does not restore it, so later lookups in the
    /// same test use it too.
    /// </summary>
    private static string Translate(string key, string language)
    {
        Translations.Table.SetCurrentLanguage(language);
        return GameLocalizationManager.GetTranslation(key);
    }
}
