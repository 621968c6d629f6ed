/*
 * Plays the whole game headless to check the ways into the upgrade shop: the map's button and the
 * pre-level popup, and also the delivery popup that the map shows by itself. Each test first
 * prepares the player's or the bakery's data, if it needs any, and then calls EnterMap, since the
 * map works with what it finds on entry. Loading runs over several frames, so each step waits for
 * a visible state before the next one.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Upgrades;

/// <summary>The whole game headless: the map's way into the upgrade shop, and the delivery popup on entering the map.</summary>
public sealed class UpgradeShopEntryTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    /// <summary>
    /// Returns only when the map is the current scene and loading has ended; the scene type alone
    /// could match while loading is still going on.
    /// </summary>
    private void EnterMap()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess);
    }

    [Fact]
    public void TheMapsShopButtonOpensThePlayersRestaurantsUpgrades()
    {
        EnterMap();
        var button = SceneObject.FindObjectsOfType<Button>().Single(b => b.Name == "UpgradeShopButton");
        button.Press();
        button.Press(); // a second tap while the restaurant loads
        Run(() => UpgradeShop.IsOpen);
        // An open shop may not have its rows yet, so the list is awaited separately before it is
        // read.
        Run(() => UpgradeShop.ShopView!.panelUpgradeView!.GetGeneratedHeaders().Count > 0);

        var rows = UpgradeShop.ShopView!.panelUpgradeView!.GetGeneratedHeaders();
        // The comparison covers order as well as content, and the next check expects the first
        // row, the oven, to be selected.
        Assert.Equal(new[] { "Oven", "Coffee Machine", "Bread Dough", "Honey Glaze", "Serving Tray", "Cookie Jar", "Cinnamon Sugar", "Bun Dough", "Croissant" }, rows.Select(r => r.upgradableComponent!.upgradableTitle));
        Assert.Equal("Oven", UpgradeShop.ShopView.panelUpgradeView.selectedHeader!.upgradableComponent!.upgradableTitle);

        UpgradeShop.ShopView.OnBackButtonPressed();
        Run(() => !UpgradeShop.ShopView.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AtTheDinerTheShopListsEveryOneOfItsElevenComponents()
    {
        var player = DataManager.Instance!.playerData;
        // The progress records are added before the map is entered, so that the shop button leads
        // to the later restaurant.
        player.restaurantProgressDatas.Add(new RestaurantProgressData(1, 2, 20));
        player.restaurantProgressDatas.Add(new RestaurantProgressData(1, 3, 10));
        EnterMap();
        SceneObject.FindObjectsOfType<Button>().Single(b => b.Name == "UpgradeShopButton").Press();
        // Allows more frames than the default 400, for opening the shop and filling its rows in
        // one wait.
        Run(() => UpgradeShop.IsOpen && UpgradeShop.ShopView!.panelUpgradeView!.GetGeneratedHeaders().Count > 0, 900);
        Assert.Equal(11, UpgradeShop.ShopView!.panelUpgradeView!.GetGeneratedHeaders().Count);
        Assert.DoesNotContain(_started.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Error), m => m.Contains("Upgrade view", StringComparison.Ordinal));
    }

    [Fact]
    public void EnteringTheMapWithAnArrivedUpgradeShowsTheSpecialDeliveryAndConsumesIt()
    {
        // The bakery's upgrade record must be loaded before a delivery can be added to it.
        RestaurantLoader.Instance!.OnLoadRestaurantDataOfLevel(null);
        Run(() => RestaurantManager.Instance!.upgradeStateData != null, 100);
        var bakery = RestaurantManager.Instance!.upgradeStateData!;
        bakery.timeUpgrades.Add(new TimeUpgrade(10f, "Oven", 1));
        bakery.timeUpgrades[0].timeOfUpgradeComplete = 0; // long arrived

        EnterMap();
        Run(() => UpgradeShop.SpecialDeliveryView!.SceneObject.ActiveSelf, 20);
        Assert.Single(UpgradeShop.SpecialDeliveryView!.listSpecialDeliveryAnimationView);
        // Consuming the delivery removes its record, while the oven keeps state 1, as the next
        // check shows.
        Assert.Empty(bakery.timeUpgrades);
        Assert.Equal(1, bakery.GetCurrentStateOfUpgrade("Oven"));
    }

    [Fact]
    public void ThePreLevelPopupsUpgradeOpensTheShopAndClosingTheShopBringsThePopupBack()
    {
        EnterMap();
        var popup = PreLevelViewBuilder.GetOrBuild()!;
        popup.ShowView();
        Run(() => popup.SceneObject.ActiveSelf && popup.cg is { Interactable: true }, 100);

        popup.OnButtonClick_UpgradeRestaurant();
        Run(() => UpgradeShop.IsOpen, 100);
        // The popup gives way to the shop while it is open; the last wait needs the shop closed
        // and the popup active again.
        Assert.False(popup.SceneObject.ActiveSelf);

        UpgradeShop.ShopView!.OnBackButtonPressed();
        Run(() => !UpgradeShop.IsOpen && popup.SceneObject.ActiveSelf, 100);
    }
}
