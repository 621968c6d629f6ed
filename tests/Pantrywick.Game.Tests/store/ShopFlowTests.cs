/*
 * Plays the shop through the real map scene, from the home view's button over the local store's
 * sheet to the message and the gem counter. The constructor loads the map and waits for the store,
 * so each test begins on the home view with purchases possible. Views open, close and answer over
 * several frames, so a test acts, waits with Run for a condition and only then checks. The static
 * shortcuts look the views up anew at each use, because a view such as the sheet may not exist
 * yet. Network, store and backend are switched offline separately, which shows which of them a
 * feature really asks.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>The main shop on the map of the real game, bought through the local store's sheet.</summary>
public sealed class ShopFlowTests : IDisposable
{
    private readonly StartedGame _started = new();

    public ShopFlowTests()
    {
        // Story and lessons are marked as played before the scene loads, so the map starts as it
        // does for a player who is past them.
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        // The scene type alone is not enough: loading must also have ended and the home view must
        // be active.
        Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && Home.SceneObject.ActiveSelf, 600);
        ((ApiInternetChecker)InternetChecker.Instance!.GetInternetChecker(InternetCheckMethodType.API_CALL)!).webRequestClient = new FakeWebRequestClient { Online = true };
        // The store starts up over several frames, and the buying tests need it ready.
        Run(() => IAPManager.instance!.IsInitialized());
    }

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static HomeView Home => MapSceneUIManager.Instance!.panelHomeView!;

    private static ShopView Shop => MapSceneUIManager.Instance!.panelShopView!;

    private static InformMessageView Info => CommonUIManger.Instance!.informMessageView!;

    private static LocalStoreSheetView? Sheet => ((LocalPlatformStore)IAPManager.instance!.purchaseService!).SheetView;

    private static string ShopGems => Shop.topBarComponenetViewSystem!.GetBaseComponent<GemTopBarViewComponent>(TopBarViewComponentType.GEMS)!.gemText!.Value;

    private void Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    /// <summary>
    /// Being active is not enough, as a popup may be visible before it takes input; a null view or
    /// a missing canvas group counts as not ready.
    /// </summary>
    private static bool Ready(PopUpView? view) => view != null && view.SceneObject.ActiveSelf && view.cg is { Interactable: true };

    /// <summary>
    /// Stops with the store's sheet open and waiting, so the caller chooses between buying and
    /// cancelling.
    /// </summary>
    private void OpenShopAndBuy(int card)
    {
        Home.OnButtonClick_Shop();
        Run(() => Ready(Shop));
        // The home view may still be active here, provided its hiding is already under way.
        Assert.False(Home.SceneObject.ActiveSelf && !Home.IsHidePending);
        Shop.listShopPackUI[card].OnButtonClick_BuyPack();
        Run(() => Ready(Sheet));
    }

    [Fact]
    public void ABoughtGemPackIsGrantedAndSavedBeforeItsMessageAndItsGemsFlyIntoTheShopsCounterAfterOk()
    {
        Player.Gem = 10;
        var pack = Shop.listShopPackUI[0].shopPackIAPData!;
        OpenShopAndBuy(0);
        Assert.Equal(ShopViewSourceType.ShopButton, Shop.listShopPackUI[0].shopViewSourceType);

        Sheet!.OnButtonClick_Buy();
        Run(() => Ready(Info));
        // The message is up but not yet confirmed, so the goods must already be in memory and,
        // next, in the stored save.
        Assert.Equal(10 + pack.gemsValue, Player.gem);
        Assert.Contains($"\"gem\":{10 + pack.gemsValue}", SaveTestScope.StoredPlayerData);
        Assert.Equal(new[] { pack.iapProductType }, Player.stats!.iapPurchased);
        Assert.Equal(GameLocalizationManager.GetTranslation(PurchasePopups.SuccessText), Info.informationText!.Value);
        // The shop's counter keeps the balance from before until OK starts the flight; then it counts up.
        var total = (10 + pack.gemsValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("10", ShopGems);

        Info.OnButtonClick_OK();
        // No frame has run since OK, so the counter still shows the old balance.
        Assert.Equal("10", ShopGems);
        _started.Host.RunFrames(1);
        // One frame later the total must not be there yet; a counter that jumped straight to it
        // would fail here.
        Assert.NotEqual(total, ShopGems);
        Run(() => ShopGems == total);
    }

    [Fact]
    public void ACancelledPurchaseShowsTheFailureMessageAndGrantsNothing()
    {
        Player.Gem = 10;
        OpenShopAndBuy(1);

        Sheet!.OnButtonClick_Cancel();
        Run(() => Ready(Info));
        Assert.Equal(GameLocalizationManager.GetTranslation(PurchasePopups.FailureText), Info.informationText!.Value);
        Assert.Equal(10, Player.gem);
        Assert.Empty(Player.stats!.iapPurchased);
        Info.OnButtonClick_OK();
        // A few frames are given so that a wrongly started flight would have time to move the
        // counter.
        _started.Host.RunFrames(8);
        Assert.Equal("10", ShopGems);
        Assert.True(Shop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutANetworkBuyReachesTheLocalStoresSheetAndOnlyTheStoresOfflineSettingRefusesIt()
    {
        // The web check and the platform's reachability both report offline, yet the sheet must
        // open; the request count of 0 shows that buying did not even ask.
        var internetAddress = new FakeWebRequestClient { Online = false };
        ((ApiInternetChecker)InternetChecker.Instance!.GetInternetChecker(InternetCheckMethodType.API_CALL)!).webRequestClient = internetAddress;
        _started.Game.Platform.IsNetworkReachable = false;
        var noConnection = CommonUIManger.Instance!.noInternetConnectionView!;

        OpenShopAndBuy(0);
        Assert.False(noConnection.IsOpen);
        Assert.Equal(0, internetAddress.Requests);
        Sheet!.OnButtonClick_Cancel();
        Run(() => Ready(Info));
        Info.OnButtonClick_OK();
        // The message has to be gone before the next tap on the card, which is made in the shop
        // that is still open.
        Run(() => !Info.SceneObject.ActiveSelf);

        LocalStoreSettings.Current.offline = true;
        Shop.listShopPackUI[0].OnButtonClick_BuyPack();
        Run(() => noConnection.IsOpen);
        // The extra frames give a late sheet the chance to appear before its absence is checked.
        _started.Host.RunFrames(30);
        Assert.Null(((LocalPlatformStore)IAPManager.instance!.purchaseService!).OpenPurchase);
        Assert.False(Sheet is { SceneObject.ActiveSelf: true });
    }

    [Fact]
    public void TheCloudUploadsCheckAsksTheLocalBackendWhichAnswersWithoutANetworkUnlessSetOffline()
    {
        _started.Game.Platform.IsNetworkReachable = false;
        // Null means no answer has come yet, which keeps a pending check apart from a negative
        // one.
        bool? answer = null;
        InternetChecker.Instance!.CheckInternetAndCallAction(a => answer = a, InternetCheckMethodType.BACKEND_SERVICE);
        Run(() => answer != null);
        Assert.True(answer);

        LocalBackendSettings.Current.offline = true;
        // Without this reset the wait would end at once on the answer of the first check.
        answer = null;
        InternetChecker.Instance.CheckInternetAndCallAction(a => answer = a, InternetCheckMethodType.BACKEND_SERVICE);
        Run(() => answer != null);
        Assert.False(answer);
    }

    /// <summary>
    /// The popup needs a level beyond the threshold: with the threshold equal to the reached level
    /// it stays shut, and with it one lower it opens once.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ClosingTheShopPastTheAddGemLevelOpensTheGemAdsPopupAndGivesTheHomeViewBack(int levelsPast, bool opened)
    {
        // The configured level is kept so it can be put back at the end, since the test changes
        // the live config object.
        var threshold = AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>()!.addGemButtonShowLevel;
        var reached = Utility.GetCurrentReachedGlobalLevel();
        var gemAds = 0;
        // The opener is replaced by a counter, so the test sees how often the popup was asked for
        // without opening it.
        ShopView.watchAdsForGemsOpener = () => gemAds++;
        var remote = AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>()!;
        remote.addGemButtonShowLevel = reached - levelsPast;

        Home.OnButtonClick_Shop();
        Run(() => Ready(Shop));
        PressBack();
        Run(() => !Shop.SceneObject.ActiveSelf);
        // The shop being closed is not the end: the home view must be back, not about to hide, and
        // the map must accept input again.
        Run(() => Home.SceneObject.ActiveSelf && !Home.IsHidePending && MapSceneUIManager.Instance!.OnGetUIInputState());

        Assert.Equal(opened ? 1 : 0, gemAds);
        remote.addGemButtonShowLevel = threshold;
    }

    private void PressBack()
    {
        // The simulated key takes effect when frames run, so two are stepped before the caller
        // looks.
        InputSimulator.Back();
        _started.Host.RunFrames(2);
    }
}
