/*
 * Tests the offer manager on a rig that supplies chosen offer content, a player and recorded
 * analytics, without the map's UI. Start takes the offers that exist as content, and the manager
 * loads only those whose ids fit the player's restaurant or the running food truck event. The
 * tests then record purchases, change the event or complete a restaurant, and ask what can still
 * be bought. Event and progress must be set before the load that depends on them, because the
 * wanted ids are derived from them.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Offers;

/// <summary>Which offers exist, which can be bought, what a purchase records, and the eligible event.</summary>
public sealed class RestaurantOfferManagerTests : IDisposable
{
    private const string W1R1 = "W1R1RestaurantOffer";
    private readonly RestaurantOfferRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Reuses the event manager if there is one and replaces its data, so a second call switches
    /// the week and does not add another manager.
    /// </summary>
    private static FoodTruckEventManager WeeklyEvent(string signature, EventState state)
    {
        var events = FoodTruckEventManager.Instance ?? new SceneObject("FoodTruckEventManager").AddComponent<FoodTruckEventManager>();
        events.eventData = new FoodTruckEventData { eventId = new Signature(signature) };
        events.currentEventState = state;
        return events;
    }

    /// <summary>
    /// Loads one offer by id whether or not it is currently wanted, and runs frames until the
    /// routine ends, with 100 as the limit.
    /// </summary>
    private void Load(string id)
    {
        var routine = _rig.Manager.StartRoutine(_rig.Manager.LoadBundle(id));
        _rig.Ui.Host.RunUntil(() => !routine.IsRunning, 100);
    }

    [Theory]
    [InlineData(IAPProductType.RESTAURANT_OFFER_1, IAPProductType.RESTAURANT_OFFER_2)]
    [InlineData(IAPProductType.RESTAURANT_OFFER_2, IAPProductType.RESTAURANT_OFFER_1)]
    public void BuyingOnePackEndsTheWholeOfferWhileTheOtherPackStaysAvailable(IAPProductType bought, IAPProductType other)
    {
        _rig.Start(RestaurantOfferRig.Shipped());
        var manager = _rig.Manager;
        Assert.True(manager.CanBuyThisOffer(W1R1));
        Assert.Same(manager.restaurantOfferDataList[0], manager.GetRestaurantOfferData());

        manager.OnPackPurchased(W1R1, bought);

        Assert.Equal(new[] { "W1R1RestaurantOffer/" + bought }, RestaurantOfferRig.Player.stats!.offersPurchasedId);
        // The two questions differ: CanBuyThisOffer is about the offer as a whole and fails after
        // any pack is bought, while IsOfferAvailable is about one product and fails only for the
        // one bought.
        Assert.False(manager.CanBuyThisOffer(W1R1));
        Assert.False(manager.IsOfferAvailable(W1R1, bought));
        Assert.True(manager.IsOfferAvailable(W1R1, other));
        Assert.Null(manager.GetRestaurantOfferData());
        Assert.Empty(manager.GetBuyableOffers());
    }

    [Theory]
    [InlineData("W1R3RestaurantOffer", IAPProductType.RESTAURANT_OFFER_1, "W1R3RestaurantOffer/RESTAURANT_OFFER_1")]
    [InlineData("FT7Offer", IAPProductType.RESTAURANT_OFFER_2, "FT7Offer/RESTAURANT_OFFER_2")]
    public void APurchaseIdIsTheOfferIdASlashAndTheProductName(string offer, IAPProductType product, string expected)
    {
        Assert.Equal(expected, RestaurantOfferManager.GetPurchaseId(offer, product));
        // Takes the id apart again, so the format has to work in both directions:
        // FT7Offer/RESTAURANT_OFFER_2 gives back FT7Offer and the product.
        Assert.True(RestaurantOfferManager.DeconstructPurchasedId(expected, out var id, out var type));
        Assert.Equal((offer, product), (id, type));
    }

    [Fact]
    public void APurchaseIdWithoutAKnownProductDoesNotDeconstruct()
    {
        // The first id has no slash and product part at all; the second has one that names no
        // known product. Both return false and do not throw.
        Assert.False(RestaurantOfferManager.DeconstructPurchasedId("W1R1RestaurantOffer", out _, out _));
        Assert.False(RestaurantOfferManager.DeconstructPurchasedId("W1R1RestaurantOffer/NOT_A_PRODUCT", out _, out _));
    }

    [Fact]
    public void TheEligibleEventIsSentOncePerOfferIdAcrossRuns()
    {
        // Content for W9R9 exists, but the player is in restaurant 1, so only W1R1 is loaded and
        // reported at the start.
        _rig.Start(RestaurantOfferRig.Shipped(), RestaurantOfferRig.OfferNamed("W9R9RestaurantOffer"));
        Assert.Equal(new[] { "RestaurantOfferIsEligible RestaurantOfferId=W1R1RestaurantOffer" },
            _rig.Analytics.FirstEvents().Where(e => e.Contains("OfferIsEligible")));

        // An id that is neither current offer is recorded without an event.
        _rig.Analytics.Mark();
        Load("W9R9RestaurantOffer");
        Assert.Contains("W9R9RestaurantOffer", _rig.Manager.restaurantOffersAnalyticsData.loggedRestaurantOfferAnalyticsEventIds);
        Assert.DoesNotContain(_rig.Analytics.FirstEvents(), e => e.Contains("OfferIsEligible"));

        // A fresh manager acts as the next run. The offer is loaded again, which the next line
        // confirms, so the missing event comes from the id already on record and not from a
        // missing offer.
        _rig.StartManager();
        Assert.True(_rig.Manager.IsRestaurantOfferLoaded(W1R1));
        Assert.DoesNotContain(_rig.Analytics.FirstEvents(), e => e.Contains("OfferIsEligible"));
    }

    [Fact]
    public void ARestaurantWithoutOfferContentHasNoOfferAndSendsNothing()
    {
        _rig.Start();
        Assert.Empty(_rig.Manager.restaurantOfferDataList);
        Assert.False(_rig.Manager.CanBuyThisOffer(W1R1));
        Assert.Null(_rig.Manager.GetRestaurantOfferData());
        Assert.DoesNotContain(_rig.Analytics.FirstEvents(), e => e.Contains("RestaurantOffer"));
    }

    [Fact]
    public void ContentWhoseIdIsNotItsKeyIsLeftOut()
    {
        // The content filed under the W1R1 key carries the id W1R2. The manager drops it and logs
        // a warning that names the field and the id it found.
        _rig.Content.Add("W1R1RestaurantOffer", nameof(RestaurantOfferData), RestaurantOfferRig.OfferNamed("W1R2RestaurantOffer"), remote: true);
        _rig.Start();
        Assert.Empty(_rig.Manager.restaurantOfferDataList);
        Assert.Contains(_rig.Ui.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Warning), l => l.Contains("field \"id\"") && l.Contains("W1R2RestaurantOffer"));
    }

    /// <summary>
    /// A running event, or one due within 24 hours, gives its signature followed by Offer. Letters,
    /// digits, underscore and hyphen pass; a slash, a dot, a space or nothing at all gives no id,
    /// as does an event that is absent or over.
    /// </summary>
    [Theory]
    [InlineData(EventState.Started, "FT7", "FT7Offer")]
    [InlineData(EventState.StartingInLessThen24Hours, "Week_12-b", "Week_12-bOffer")]
    [InlineData(EventState.None, "FT7", "")]
    [InlineData(EventState.Ended, "FT7", "")]
    [InlineData(EventState.Started, "../../data/GameData", "")]
    [InlineData(EventState.Started, "FT7 Offer", "")]
    [InlineData(EventState.Started, "", "")]
    public void TheFoodTruckOfferIdComesFromARunningEventsPlainSignatureOnly(EventState state, string signature, string expected)
    {
        _rig.Start();
        WeeklyEvent(signature, state);
        Assert.Equal(expected, _rig.Manager.GetCurrentFoodTruckOfferID());
        var allowed = _rig.Manager.GetAllowedRestaurantOfferIDS();
        // The restaurant's offer is allowed in every row; the food truck id is added after it only
        // when there is one.
        Assert.Equal(expected.Length == 0 ? new[] { W1R1 } : new[] { W1R1, expected }, allowed);
    }

    [Fact]
    public void EachWeeklyEventHasItsOwnFoodTruckOfferAndPurchases()
    {
        // The event must be running before the start, or the manager would have no food truck
        // offer to load.
        WeeklyEvent("FT7", EventState.Started);
        _rig.Start(RestaurantOfferRig.OfferNamed("FT7Offer"), RestaurantOfferRig.OfferNamed("FT8Offer"));
        Assert.Equal("FoodTruckOfferIsEligible FoodTruckOfferId=FT7Offer", Assert.Single(_rig.Analytics.FirstEvents(), e => e.Contains("OfferIsEligible")));
        var manager = _rig.Manager;
        manager.OnPackPurchased("FT7Offer", IAPProductType.RESTAURANT_OFFER_2);
        Assert.Null(manager.GetFoodTruckOfferData());

        WeeklyEvent("FT8", EventState.Started);
        // Changing the event data loads nothing by itself here, so the new week's offer is loaded
        // by hand.
        Load("FT8Offer");
        // Purchase ids begin with the offer id, so the pack bought for FT7 does not count against
        // FT8.
        Assert.Equal("FT8Offer", manager.GetFoodTruckOfferData()?.id);
        Assert.True(manager.CanBuyThisOffer("FT8Offer"));
    }

    [Fact]
    public void ARestaurantCompletionDropsTheOldOfferAndLoadsTheNext()
    {
        _rig.Start(RestaurantOfferRig.Shipped(), RestaurantOfferRig.OfferNamed("W1R2RestaurantOffer"));
        var manager = _rig.Manager;
        manager.IsRestaurantOfferPopUpAutoOpened = true;
        Assert.Equal(new[] { W1R1 }, manager.restaurantOfferDataList.Select(o => o.id));

        // World 1, restaurant 2, level 1. It has to be added before the event is raised, since the
        // manager works out the next offer id, W1R2, from the player's progress.
        RestaurantOfferRig.Player.restaurantProgressDatas.Add(new RestaurantProgressData(1, 2, 1));
        EventManager.RaiseOnRestaurantComplete();
        // The next offer loads over several frames, so the list is read only after these.
        _rig.Ui.Host.RunFrames(40);

        Assert.Equal(new[] { "W1R2RestaurantOffer" }, manager.restaurantOfferDataList.Select(o => o.id));
        Assert.False(manager.CanBuyThisOffer(W1R1));

        // Without the map's UI the popup and strip are left to the next map build, so the flags stay.
        Assert.True(manager.IsRestaurantOfferPopUpAutoOpened);
    }
}
