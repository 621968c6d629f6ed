/*
 * Follows the W1R1 offer through the loaded map, from opening by itself to the purchase. The
 * constructor puts the player at the opening level before it loads the map, because the chain of
 * automatic popups runs on that load. WaitForAutoOpen clears the popups that come earlier in the
 * chain until the offer's host view is active. From there the tests close and reopen the offer, or
 * buy a card through the store sheet and check the player, the save, the strip button and the
 * outfit popup.
 */
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Offers;

/// <summary>The first restaurant's offer in the real game: it opens by itself on the map once, again from its strip button, and sells through the store's sheet.</summary>
public sealed class RestaurantOfferFlowTests : IDisposable
{
    private const string W1R1 = "W1R1RestaurantOffer";
    private readonly StartedGame _started = new();

    public RestaurantOfferFlowTests()
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();

        // At the offers' opening level; the spin of the session is taken, so only the login calendar comes first.
        Player.restaurantProgressDatas[0].currentLevel.levelNumber = BaseOfferAutoOpenChecker.AutoOpenFromGlobalLevel;
        DailySpinManager.Instance!.isFirstInitOfSession = false;
        OpenMap();
        // The packs are sold through the store, so no test begins before it is initialised.
        Run(() => IAPManager.instance!.IsInitialized());
    }

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static RestaurantOfferView Host => MapSceneUIManager.Instance!.panelRestaurantOfferView!;

    private static OffersButtonView Strip => MapSceneUIManager.Instance!.panelHomeView!.offersButtonView!;

    private static InformMessageView Info => CommonUIManger.Instance!.informMessageView!;

    private static LocalStoreSheetView? Sheet => ((LocalPlatformStore)IAPManager.instance!.purchaseService!).SheetView;

    private static bool Ready(PopUpView? view) => view != null && view.SceneObject.ActiveSelf && view.cg is { Interactable: true };

    /// <summary>
    /// Searches the strip on each read and gives null when the button is gone, which is how the
    /// tests see that an offer has left the strip.
    /// </summary>
    private static RestaurantOfferButtonView? Button => Strip.buttons.OfType<RestaurantOfferButtonView>().FirstOrDefault(b => b.GetID() == W1R1);

    private void Run(Func<bool> until, int maxFrames = 600) => _started.Run(until, maxFrames);

    private void OpenMap()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess);
    }

    private void Close()
    {
        // Closing starts at the offer inside the host; the wait is for the host, which goes
        // inactive some frames later.
        Host.currentOffer!.OnButtonClick_Close();
        Run(() => !Host.SceneObject.ActiveSelf);
    }

    /// <summary>Takes the login calendar and closes the launch offer the chain opens first, then waits for the offer to open by itself.</summary>
    private void WaitForAutoOpen()
    {
        // Each poll also clears what stands before the offer, since an open popup would hold up
        // the chain. The limit is higher than usual because several popups may open and close
        // first.
        Run(() =>
        {
            StartedGame.ClaimLoginRewardIfShown();
            StartedGame.CloseDailyChainPopupIfShown();
            if (MapSceneUIManager.Instance?.panelLaunchOffersView is { } launch && Ready(launch))
            {
                launch.HideView();
            }

            return Host.SceneObject.ActiveSelf;
        }, 1500);
    }

    /// <summary>
    /// Cards are found by offer id and then by position: index 0 sells RESTAURANT_OFFER_1 and index
    /// 1 sells RESTAURANT_OFFER_2.
    /// </summary>
    private RestaurantOfferShopPackUI Card(int index) => Host.offerPrefabDict[W1R1].shopPackUIs[index];

    [Fact]
    public void BelowTheOpeningLevelTheOfferWaitsOnItsStripButton()
    {
        // A player one level short of the opening level: the chain passes the offer by.
        Player.restaurantProgressDatas[0].currentLevel.levelNumber = BaseOfferAutoOpenChecker.AutoOpenFromGlobalLevel - 1;
        // The constructor has already opened the map once at the opening level, so the flag is
        // cleared to let the check at the end speak for the second load alone.
        RestaurantOfferManager.Instance!.IsRestaurantOfferPopUpAutoOpened = false;
        OpenMap();
        Run(() =>
        {
            StartedGame.ClaimLoginRewardIfShown();
            StartedGame.CloseDailyChainPopupIfShown();
            if (MapSceneUIManager.Instance?.panelLaunchOffersView is { } launch && Ready(launch))
            {
                launch.HideView();
            }

            return MapSceneUIManager.Instance!.panelHomeView!.SceneObject.ActiveSelf && MapSceneUIManager.Instance.OnGetUIInputState();
        });
        // Extra frames in which the offer could still open, so that its absence afterwards means
        // something.
        _started.Host.RunFrames(120);
        Assert.False(Host.SceneObject.ActiveSelf);
        Assert.False(RestaurantOfferManager.Instance.IsRestaurantOfferPopUpAutoOpened);
        Assert.NotNull(Button);
    }

    [Fact]
    public void TheOfferOpensByItselfOnceAndThenFromItsStripButton()
    {
        WaitForAutoOpen();
        Assert.Equal(W1R1, Host.currentOffer!.offerId);
        // The flag is set by the opening itself, and it is what the second visit depends on.
        Assert.True(RestaurantOfferManager.Instance!.IsRestaurantOfferPopUpAutoOpened);
        Close();

        // The second visit's chain opens the closet in the offer's place; it is closed like a player would.
        OpenMap();
        // The close call runs first on each poll and must report nothing to close before the rest
        // is looked at, so the wait cannot end on a poll that has just closed a popup.
        Run(() => !StartedGame.CloseMapChainPopupIfShown() && StartedGame.MapChainDone() && MapSceneUIManager.Instance!.panelHomeView!.SceneObject.ActiveSelf);
        _started.Host.RunFrames(80);
        Assert.False(Host.SceneObject.ActiveSelf);

        Assert.NotNull(Button);
        Button!.offerButton!.Press();
        // Host and offer are separate objects, and both must be active before currentOffer is
        // compared.
        Run(() => Ready(Host) && Host.currentOffer?.SceneObject.ActiveSelf == true);
        Assert.Equal(W1R1, Host.currentOffer!.offerId);
    }

    [Fact]
    public void APackBoughtThroughTheSheetIsGrantedRecordedAndTakesTheStripButtonAway()
    {
        WaitForAutoOpen();
        var gems = Player.gem;
        Card(0).OnButtonClick_BuyPack();
        Run(() => Ready(Sheet));

        Sheet!.OnButtonClick_Buy();
        Run(() => Ready(Info));
        Assert.Equal(gems + Card(0).shopPackIAPData!.gemsValue, Player.gem);
        Assert.Contains("W1R1RestaurantOffer/RESTAURANT_OFFER_1", Player.stats!.offersPurchasedId);
        Assert.Contains("W1R1RestaurantOffer/RESTAURANT_OFFER_1", SaveTestScope.StoredPlayerData);
        // One pack bought takes the whole offer off the strip, although the second card below
        // still shows its price.
        Assert.Null(Button);
        Assert.False(Card(0).packPriceParent!.ActiveSelf);
        Assert.True(Card(1).packPriceParent!.ActiveSelf);
        Assert.False(RestaurantOfferManager.Instance!.CanBuyThisOffer(W1R1));
        Info.OnButtonClick_OK();
        _started.Host.RunFrames(20);
        // This pack leads to no outfit popup, unlike the second one in the next test.
        Assert.False(MapSceneUIManager.Instance!.panelNewSkinObtainedView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APackWithAnOutfitOpensTheNewOutfitPopupAfterItsGoodsFly()
    {
        WaitForAutoOpen();
        Card(1).OnButtonClick_BuyPack();
        Run(() => Ready(Sheet));
        Sheet!.OnButtonClick_Buy();
        Run(() => Ready(Info));
        Assert.Equal(GameLocalizationManager.GetTranslation(PurchasePopups.SuccessText), Info.informationText!.Value);
        Assert.Contains("W1R1RestaurantOffer/RESTAURANT_OFFER_2", Player.stats!.offersPurchasedId);
        // The outfit belongs to the player as soon as the purchase succeeds, before the popup that
        // shows it.
        Assert.Contains(Player.closetSystemPlayerData!.allAvailableCosmeticItemIDList, c => c.id == Brask.ClosetSystem.ClosetSystemBundleDataSO.SkyOutfitId);
        Assert.True(RestaurantOfferShopPackUI.IsAnyOutfitOwned(Card(1).shopPackIAPData!));

        Info.OnButtonClick_OK();
        var outfit = MapSceneUIManager.Instance!.panelNewSkinObtainedView!;
        // Four frames after OK the popup must still be closed, because the goods fly first; it
        // then has 20 more frames to open.
        _started.Host.RunFrames(4);
        Assert.False(outfit.SceneObject.ActiveSelf);
        Run(() => outfit.SceneObject.ActiveSelf, 20);
        outfit.OnButtonClick_Continue();
        // Continuing closes the offer's host as well as the outfit popup.
        Run(() => !outfit.SceneObject.ActiveSelf && !Host.SceneObject.ActiveSelf);
    }
}
