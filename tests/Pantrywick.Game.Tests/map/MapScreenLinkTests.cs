using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>The store's and the daily features' view of the map: handed over by the live panel registry only, and only while it is up.</summary>
public sealed class MapScreenLinkTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheLiveRegistryHandsItsPanelsToBothHooksAndTakesThemBackOnlyAsItGoes()
    {
        var first = new SceneObject("MapUi").AddComponent<MapSceneUIManager>();
        var hook = StoreMap.Current;
        Assert.NotNull(hook);
        Assert.Same(hook, DailyMap.Current);

        // A panel set after the hand-over is the one the hooks give.
        var offers = new SceneObject("Offers").AddComponent<RestaurantOfferView>();
        first.panelRestaurantOfferView = offers;
        Assert.Same(offers, StoreMap.Current!.RestaurantOffers);

        // A second registry waking beside the live one takes neither hook, and gives back none as it goes.
        var second = new SceneObject("MapUiCopy").AddComponent<MapSceneUIManager>();
        Assert.Same(hook, StoreMap.Current);
        second.SceneObject.SetActive(false);
        Assert.Same(hook, StoreMap.Current);
        Assert.Same(hook, DailyMap.Current);

        first.SceneObject.SetActive(false);
        Assert.Null(StoreMap.Current);
        Assert.Null(DailyMap.Current);
    }

    [Fact]
    public void TheHomeViewComesAndGoesThroughTheHookAndADestroyedOneIsLeftAlone()
    {
        var ui = new SceneObject("MapUi").AddComponent<MapSceneUIManager>();
        var home = new SceneObject("Home").AddComponent<HomeView>();
        ui.panelHomeView = home;
        var map = DailyMap.Current!;

        map.HideHome();
        _game.Host.RunFrames(30);
        Assert.False(map.IsHomeShown);
        map.ShowHome();
        Assert.True(map.IsHomeShown);

        SceneObject.Destroy(home.SceneObject);
        _game.Host.RunFrame();
        map.ShowHome();
        map.HideHome();
        Assert.False(map.IsHomeShown);
        Assert.False(map.OpenUpgradeShopFromHome());
    }
}
