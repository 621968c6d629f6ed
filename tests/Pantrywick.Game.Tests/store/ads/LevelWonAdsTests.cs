using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Ads;

/// <summary>
/// The won level's ads on the whole game headless, through the scene's mixed handler and the local ad service:
/// the double-coins ad and the interstitial on the way home.
/// </summary>
public sealed class LevelWonAdsTests : IDisposable
{
    private readonly StartedGame _started = new();

    public LevelWonAdsTests() => StartedGame.MarkStoryPlayed();

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static LocalAdMediationService Service => (LocalAdMediationService)((ApplovinMaxAd)AdManager.Instance!.baseAd!).adMediationService!;

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    private static bool OnTheMap => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess;

    /// <summary>A level won at <paramref name="reachedLevel"/> in a later session, with the interstitial gap long past.</summary>
    private GameOverView Win(int reachedLevel)
    {
        Player.GetProgressData(1, 1)!.currentLevel.levelNumber = reachedLevel - 1;
        DataManager.Instance!.sessionData.SessionNumber = 2;
        _started.PlayLevel();
        GameplayManager.CurrentGamePlayData.levelCoins = 50;
        _started.WinLevel();
        AdManager.Instance!.baseAd!.lastRewardedAdWatchTime = -1000f;
        return GameplayUIManager.Instance!.panelGameOverView!.GetComponent<GameOverView>()!;
    }

    private void WaitForAdsLoaded() => Run(() => AdManager.IsRewardedAdLoad() && AdManager.Instance!.baseAd!.baseInterstitialAd!.IsAdLoaded(), 200);

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void HomePlaysAnInterstitialOnlyPastTheAdsLevelAndTheMapOpensWhenItCloses(int reachedLevel, bool interstitial)
    {
        var view = Win(reachedLevel);
        WaitForAdsLoaded();

        view.OnButtonClick_Home();
        Run(() => AdManager.IsAdPlaying || OnTheMap);
        Assert.Equal(interstitial, AdManager.IsAdPlaying);
        if (interstitial)
        {
            _started.Host.RunFrames(8);
            Assert.False(OnTheMap);
            Shell.UiTap.Tap(Service.View!.skipButton!);
        }

        Run(() => OnTheMap);
        Assert.Equal(interstitial ? 1 : 0, AnalyticsManager.Watched_InterstitialAds);
        Assert.Equal(interstitial ? 1 : 0, Player.stats!.totalInterstiAdWatched);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDoubleCoinsAdPaysWhenWatchedToTheEndAndASkipGivesNothingAndTheButtonBack(bool watch)
    {
        var view = Win(7);
        var coins = Player.coin;
        WaitForAdsLoaded();
        var fx = view.normalLevelCompleteFx!;

        Shell.UiTap.Tap(fx.doubleCoinButton!);
        Run(() => AdManager.IsAdPlaying);
        var ad = Service.View!;
        if (watch)
        {
            Run(() => ad.closeButton!.SceneObject.ActiveSelf, 200);
            Shell.UiTap.Tap(ad.closeButton!);
        }
        else
        {
            Shell.UiTap.Tap(ad.skipButton!);
        }

        Run(() => fx.continueButton!.Interactable && (watch ? !fx.doubleCoinButton!.SceneObject.ActiveSelf : fx.doubleCoinButton!.Interactable));
        Assert.Equal(watch ? coins + 50 : coins, Player.coin);
        Assert.Equal(watch, view.isAdRewardClaimed);
        // The shipped units pay most for a rewarded interstitial, and its every close counts as a completed ad.
        Assert.Equal(1, AnalyticsManager.Watched_RewardedAds);
        Assert.Equal(1, Player.stats!.totalVideoAdWatched);

        // Home goes straight on: after a watched ad there is no interstitial, after a skipped one its gap counts from that ad.
        view.OnButtonClick_Home();
        Run(() => AdManager.IsAdPlaying || OnTheMap);
        Assert.False(AdManager.IsAdPlaying);
    }

    [Fact]
    public void WithoutFillTheNoAdPopupShowsAndPlayGoesOn()
    {
        // A run of the game whose ad service never has an ad.
        Pantrywick.Engine.Core.Runtime.Reset();
        _started.Scope.ReopenPrefs();
        var settings = AdMediationSettings.Load(AdMediationSettings.DefaultPath);
        settings.noFill = true;
        AdMediationSettings.Current = settings;
        StartedGame.Boot(_started.Game);
        StartedGame.MarkStoryPlayed();

        var view = Win(7);
        var fx = view.normalLevelCompleteFx!;
        _started.Host.RunFrames(20);
        Shell.UiTap.Tap(fx.doubleCoinButton!);
        var noAd = CommonUIManger.Instance!.noAdAvailableView!;
        Run(() => noAd.SceneObject.ActiveSelf, 40);
        Assert.False(AdManager.IsAdPlaying);
        Run(() => fx.doubleCoinButton!.Interactable && fx.continueButton!.Interactable, 40);

        noAd.OnOkClick();
        view.OnButtonClick_Home();
        Run(() => OnTheMap);
        Assert.False(AdManager.IsAdPlaying);
        Assert.Equal(0, Player.stats!.totalVideoAdWatched + Player.stats.totalInterstiAdWatched);
    }
}
