/*
 * Buys one pack through the more-offers screen on a fully loaded map. The constructor marks story
 * and lessons as played, loads the map, puts the internet checker online and waits for the store
 * to initialise. The test then goes from shop to list, card, store sheet and message, and polls
 * after each press until the next view is ready, because views change over frames and not within
 * the call.
 */
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Offers;

/// <summary>The more-offers screen opened from the map's shop: its cards sell through the store, and closing it brings back the home view and the watch-for-gems popup.</summary>
public sealed class MoreOffersTests : IDisposable
{
    private readonly StartedGame _started = new();

    public MoreOffersTests()
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && Home.SceneObject.ActiveSelf, 600);
        ((ApiInternetChecker)InternetChecker.Instance!.GetInternetChecker(InternetCheckMethodType.API_CALL)!).webRequestClient = new FakeWebRequestClient { Online = true };
        Run(() => IAPManager.instance!.IsInitialized());
    }

    public void Dispose() => _started.Dispose();

    private static HomeView Home => MapSceneUIManager.Instance!.panelHomeView!;

    private static MoreOffersView More => MapSceneUIManager.Instance!.panelMoreOffersView!;

    private void Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    /// <summary>
    /// An active view may still refuse input, so its cg must be interactable too. Null counts as
    /// not ready, which lets a sheet be polled before it exists.
    /// </summary>
    private static bool Ready(PopUpView? view) => view != null && view.SceneObject.ActiveSelf && view.cg is { Interactable: true };

    [Fact]
    public void TheShopsButtonOpensTheListWhoseCardsSellAndClosingItBringsBackTheHomeViewAndTheGemAdsPopup()
    {
        var shop = MapSceneUIManager.Instance!.panelShopView!;
        Home.OnButtonClick_Shop();
        Run(() => Ready(shop));
        shop.OnButtonClick_MoreOffers();
        Run(() => More.SceneObject.ActiveSelf && !shop.SceneObject.ActiveSelf);
        Assert.Same(More, CommonUIManger.Instance!.openBaseView);
        var card = More.listShopPackUI[^1];
        Assert.Equal("$99.99", card.packPriceText!.Value);

        // A card's purchase is granted by the store's grant step like the shop's own packs.
        var gems = SaveTestScope.Player.gem;
        card.OnButtonClick_BuyPack();
        // A delegate and not a value: SheetView is read again on each poll, so a sheet that
        // appears after the press is found.
        var sheet = () => ((LocalPlatformStore)IAPManager.instance!.purchaseService!).SheetView;
        Run(() => Ready(sheet()));
        sheet()!.OnButtonClick_Buy();
        var info = CommonUIManger.Instance.informMessageView!;
        Run(() => Ready(info));
        Assert.Equal(gems + card.shopPackIAPData!.gemsValue, SaveTestScope.Player.gem);
        info.OnButtonClick_OK();

        More.HideView();
        Run(() => !More.SceneObject.ActiveSelf && Home.SceneObject.ActiveSelf);
        // The list was the openBaseView while it was shown; the home view that returns does not
        // take that place, so null is expected.
        Assert.Null(CommonUIManger.Instance.openBaseView);
        Assert.True(CommonUIManger.Instance.watchAdGemsView!.SceneObject.ActiveSelf);
    }
}
