/*
 * Follows an upgrade from its purchase to its arrival, through the stored state, the list of timed
 * deliveries and the saved player data. Tests buy through the restaurant manager, move the
 * kitchen's clock by setting Now, and then refresh or use a speed-up. A delivery keeps its own
 * start, completion and target state, and its record can outlive the arrival. The component's
 * state must therefore change once, however often the record is looked at again.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using QuarnProj;

namespace Pantrywick.Game.Tests.Content;

/// <summary>Delivery timelines on the game clock's counter (seconds).</summary>
public sealed class UpgradeDeliveryTests : IDisposable
{
    private readonly KitchenScope _k = new();

    public void Dispose() => _k.Dispose();

    private UpgradableComponent Grill => _k.Component("Grill");

    /// <summary>
    /// Buys the Grill's next state and returns the delivery this started. With an older delivered
    /// record still in the list, the look-up gives the running one.
    /// </summary>
    private TimeUpgrade BuyGrill()
    {
        _k.Manager.OnUpgradeState(Grill);
        return _k.Record.GetMyTimeUpgrade("Grill")!;
    }

    [Fact]
    public void APurchaseWithMinutesStartsADeliveryThatArrivesOnce()
    {
        var delivery = BuyGrill();
        // The clock starts at 10,000 and the Grill takes 10 minutes, so completion is 10,000 + 600
        // = 10,600.
        Assert.Equal((10_000d, 10_600d, 1, ItemDeliveryState.DELIVERY_ONGOING), (delivery.timeOfUpgradeStart, delivery.timeOfUpgradeComplete, delivery.targetUpgradeIndex, delivery.itemDeliveryState));
        Assert.Equal(0, _k.State("Grill"));
        Assert.True(_k.Manager.IsUpgradeOnGoing("Grill"));
        Assert.False(_k.Manager.IsUpgradable(Grill, 0));
        // Progress over the given 10 minutes runs from 0 at the purchase to 1 once delivered.
        Assert.Equal(0f, delivery.ConvertDeliveryTimeInFloat(10));
        // The purchase is already in the saved text, with the delivery state written as a number,
        // so renumbering that enum would change what old saves mean.
        Assert.Contains("\"timeUpgrades\":[{\"timeOfUpgradeStart\":10000,\"timeOfUpgradeComplete\":10600,\"upgradeId\":\"Grill\",\"itemDeliveryState\":1,\"targetUpgradeIndex\":1}]", DataManager.PlayerDataText);

        _k.Now = 10_600;
        _k.Data.playerData.RefreshUpgradeStateData();
        Assert.Equal(0, _k.State("Grill")); // due only once the counter is past the completion

        _k.Now = 10_601;
        Assert.Single(_k.Record.OnRefreshData(true));
        Assert.Equal(1, _k.State("Grill"));
        Assert.True(_k.Manager.GetMyUpgradeStateInfo("Grill")!.isNewlyUpgraded);
        Assert.Equal(1f, delivery.ConvertDeliveryTimeInFloat(10));

        // Outside the map scene the delivered record stays; later refreshes collect it again without applying it.
        Assert.Single(_k.Record.OnRefreshData(true));
        Assert.Equal(1, _k.State("Grill"));
        Assert.Single(_k.Record.GetDeliverdUpgrades());
        _k.Record.RemoveAllCompletedUpgradeFromData();
        Assert.Empty(_k.Record.timeUpgrades);
    }

    [Fact]
    public void InTheMapSceneARefreshWithTheFlagRemovesWhatIsDue()
    {
        BuyGrill();
        // Loading a scene would otherwise take these objects away, and the rest of the test still
        // needs the clock, the data and the manager.
        SceneObject.KeepAlive(_k.Clock.SceneObject);
        SceneObject.KeepAlive(_k.Data.SceneObject);
        SceneObject.KeepAlive(_k.Manager.SceneObject);
        SceneManager.Register(SceneLoader.MapSceneName, _ => { });
        SceneManager.LoadScene(SceneLoader.MapSceneName);
        _k.Now = 11_000;

        // The delivery is 400 seconds overdue, yet a refresh with false keeps its record. The
        // player data's refresh below is the one that removes it.
        _k.Record.OnRefreshData(false);
        Assert.Single(_k.Record.timeUpgrades);

        _k.Data.playerData.RefreshUpgradeStateData();
        Assert.Empty(_k.Record.timeUpgrades);
        Assert.Equal(1, _k.State("Grill"));
    }

    [Fact]
    public void APurchaseWithoutMinutesOrAtTheLastStateActsAtOnce()
    {
        _k.Manager.OnUpgradeState(_k.Component("Cheese"));
        Assert.Equal(1, _k.State("Cheese"));
        Assert.Empty(_k.Record.timeUpgrades);

        // Cheese is already at its last state, so another purchase leaves it at 1.
        _k.Manager.OnUpgradeState(_k.Component("Cheese"));
        Assert.Equal(1, _k.State("Cheese"));

        _k.Manager.OnUpgradeState(_k.Component("Cola"));
        Assert.Equal(0, _k.State("Cola")); // the first purchase brings a component not owned to state 0
    }

    [Fact]
    public void ARebootDeliversEveryRunningDeliveryAtOnce()
    {
        BuyGrill();
        // At 50 the clock is far below the completion at 10,600, so a plain time comparison would
        // keep the Grill waiting. Loading the player data has to deliver it instead.
        _k.Now = 50; // the counter restarted from the device's uptime

        _k.Data.playerData.OnInitPlayerData(); // as when the save is loaded at start-up

        Assert.Equal(1, _k.State("Grill"));
        Assert.Equal(ItemDeliveryState.DELIVERED, _k.Record.timeUpgrades[0].itemDeliveryState);
    }

    [Theory]
    [InlineData(30, 5, 15, false)]
    [InlineData(4, 5, 0, true)]
    [InlineData(5, 5, 0, true)]
    public void DoubleSpeedHalvesOrFinishes(double minutesLeft, float minMinutes, double minutesAfter, bool finished)
    {
        var delivery = BuyGrill();
        // Places the clock the wanted number of minutes before completion. For 30 minutes that is
        // 10,600 - 1,800 = 8,800, earlier than the purchase itself, which works because the
        // remaining time is counted from the completion alone.
        _k.Now = delivery.timeOfUpgradeComplete - minutesLeft * 60;
        UpgradableComponent? heard = null;
        RestaurantManager.onUpgradeDeliveredByAd += c => heard = c;

        // With 30 minutes left the wait is halved to 15. At 4 or exactly 5 minutes, the minimum is
        // reached and the delivery finishes on the spot.
        _k.Manager.OnAdWatchForDoubleSpeed(Grill, minMinutes);

        // The event is heard just when the advert finished the delivery; a halved one leaves heard
        // at null.
        Assert.Equal(finished, heard == Grill);
        Assert.Equal(finished ? 1 : 0, _k.State("Grill"));
        if (finished)
        {
            // A completion time of 0 marks a delivery finished early, which keeps it due at any
            // later clock value.
            Assert.Equal(0, delivery.timeOfUpgradeComplete);
        }
        else
        {
            Assert.Equal(minutesAfter * 60, delivery.RemainingSeconds, 3);
        }
    }

    [Theory]
    [InlineData(12, 10, 5, 0, true)]
    [InlineData(20, 10, 5, 10, false)]
    [InlineData(15, 10, 5, 0, true)]
    public void TimeReductionCutsOrFinishes(double minutesLeft, float reduce, float minMinutes, double minutesAfter, bool finished)
    {
        var delivery = BuyGrill();
        _k.Now = delivery.timeOfUpgradeComplete - minutesLeft * 60;

        // The reduction comes off first and the rest is held against the minimum: 12 - 10 = 2 and
        // 15 - 10 = 5 both finish, while 20 - 10 = 10 goes on running.
        _k.Manager.OnAdWatchForTimeReduction(Grill, reduce, minMinutes);

        Assert.Equal(finished ? 1 : 0, _k.State("Grill"));
        Assert.Equal(finished ? ItemDeliveryState.DELIVERED : ItemDeliveryState.DELIVERY_ONGOING, delivery.itemDeliveryState);
        if (!finished)
        {
            Assert.Equal(minutesAfter * 60, delivery.RemainingSeconds, 3);
        }
    }

    [Fact]
    public void AFinishedDeliveryIsDueAtEveryRefreshButAppliedOnce()
    {
        var delivery = BuyGrill();
        // Cutting 60 minutes from a 10-minute delivery finishes it at once. The refreshes that
        // follow find it due again and must not raise the state a second time.
        _k.Manager.OnAdWatchForTimeReduction(Grill, 60, 5);
        Assert.Equal(1, _k.State("Grill"));

        _k.Record.OnRefreshData(false);
        _k.Record.OnRefreshData(false);

        Assert.Equal(1, _k.State("Grill"));
        Assert.Equal(0, delivery.timeOfUpgradeComplete);
    }

    [Fact]
    public void DeliverNowAndSpeedUpsLeaveStaleDeliveredRecordsAlone()
    {
        // A delivered record left in the list (not yet removed) and a second purchase under way.
        BuyGrill();
        _k.Now = 11_000;
        _k.Record.OnRefreshData(true);
        // The target is counted from the state now stored, 1, so this delivery leads to 2, and the
        // list holds a delivered and a running record for one component.
        var second = BuyGrill();
        Assert.Equal(2, second.targetUpgradeIndex);
        Assert.Equal(2, _k.Record.timeUpgrades.Count);
        Assert.True(_k.Manager.IsUpgradeOnGoing("Grill"));
        Assert.False(_k.Manager.IsUpgradable(Grill, _k.State("Grill"))); // no second payment while it runs

        // Must pick the running record and not the delivered one that stands before it in the
        // list.
        _k.Manager.OnDeliverNowUpgrade(Grill);
        Assert.Equal(2, _k.State("Grill"));

        // Nothing under way any more: further taps give nothing.
        _k.Manager.OnDeliverNowUpgrade(Grill);
        _k.Manager.OnAdWatchForDoubleSpeed(Grill, 5);
        _k.Manager.OnAdWatchForTimeReduction(Grill, 10, 5);
        Assert.Equal(2, _k.State("Grill"));
        Assert.All(_k.Record.timeUpgrades, t => Assert.Equal(ItemDeliveryState.DELIVERED, t.itemDeliveryState));
    }

    [Fact]
    public void TheTimerFreeSwitchAppliesPurchasesAtOnce()
    {
        // With this profile switch on, even the Grill, which normally takes 10 minutes, is
        // upgraded without a delivery record.
        _k.Data.developmentProfileSettings = new DevelopmentProfileSettings { developmentProfile = new DevelopmentProfile { isTimerFreeShopUpgrades = true } };

        _k.Manager.OnUpgradeState(Grill);

        Assert.Equal(1, _k.State("Grill"));
        Assert.Empty(_k.Record.timeUpgrades);
    }

    [Fact]
    public void NewFlagsAreClearedAtLevelStart()
    {
        // Cheese has no delivery time, so the purchase sets its new flag straight away.
        _k.Manager.OnUpgradeState(_k.Component("Cheese"));
        Assert.True(_k.Record.CanPlayRestaurantUpgradeAnimation());

        _k.Record.OnResetAllNewUpgradeStates();

        Assert.False(_k.Record.CanPlayRestaurantUpgradeAnimation());
        // Clearing the flags also has to reach the saved text, or the animation could play again
        // after a reload.
        Assert.Contains("\"isNewlyUpgraded\":false", DataManager.PlayerDataText);
    }
}
