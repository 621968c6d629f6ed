/*
 * Sorts each offer event by comparing its id with the two ids that are current at the moment of
 * the call, so an event for an offer that has since stopped being current is dropped. The purchase
 * events share Send, which takes one logging method per kind, while the eligible and opened events
 * switch on the kind themselves. Only the eligible event is remembered, in the record that
 * LoadAnalyticsRecord fills at start-up.
 */
namespace QuarnProj;

/// <summary>Offer events: an id equal to the current restaurant offer's is a restaurant-offer event, one equal to the food-truck offer's a food-truck one, any other sends nothing.</summary>
public sealed partial class RestaurantOfferManager
{
    private enum OfferKind
    {
        None,
        Restaurant,
        FoodTruck,
    }

    /// <summary>Once per offer id for the life of the installation, whether or not an event went out.</summary>
    public void AnalyticsEvent_OfferIsEligible(string offerID)
    {
        var logged = restaurantOffersAnalyticsData.loggedRestaurantOfferAnalyticsEventIds;
        if (logged.Contains(offerID))
        {
            return;
        }

        switch (Classify(offerID))
        {
            case OfferKind.Restaurant:
                AnalyticsManager.LogRestaurantOfferIsEligible(offerID);
                break;
            case OfferKind.FoodTruck:
                AnalyticsManager.LogFoodTruckOfferIsEligible(offerID);
                break;
        }

        // LoadBundle reports each offer it loads, in each run, so the id is stored at once to keep
        // the next start from sending the event again.
        logged.Add(offerID);
        SaveRestaurantOffersAnalyticsData();
    }

    public void AnalyticsEvent_OfferOpened(string offerID)
    {
        switch (Classify(offerID))
        {
            case OfferKind.Restaurant:
                AnalyticsManager.LogRestaurantOfferOpened(offerID);
                break;
            case OfferKind.FoodTruck:
                AnalyticsManager.LogFoodTruckOfferOpened(offerID);
                break;
        }
    }

    public void AnalyticsEvent_RestuarantOfferPurchaseClicked(string offerID, IAPProductType iAPProductType) =>
        Send(offerID, iAPProductType, AnalyticsManager.LogRestaurantOfferPurchaseClick, AnalyticsManager.LogFoodTruckOfferPurchaseClick);

    public void AnalyticsEvent_RestuarantOfferPurchaseSuccess(string offerID, IAPProductType iAPProductType) =>
        Send(offerID, iAPProductType, AnalyticsManager.LogRestaurantOfferPurchaseSuccess, AnalyticsManager.LogFoodTruckOfferPurchaseSuccess);

    public void AnalyticsEvent_RestuarantOfferPurchaseFailed(string offerID, IAPProductType iAPProductType) =>
        Send(offerID, iAPProductType, AnalyticsManager.LogRestaurantOfferPurchaseFail, AnalyticsManager.LogFoodTruckOfferPurchaseFail);

    private void Send(string offerID, IAPProductType product, Action<string, IAPProductType> restaurant, Action<string, IAPProductType> foodTruck)
    {
        switch (Classify(offerID))
        {
            case OfferKind.Restaurant:
                restaurant(offerID, product);
                break;
            case OfferKind.FoodTruck:
                foodTruck(offerID, product);
                break;
        }
    }

    private OfferKind Classify(string offerID)
    {
        // The current restaurant's id is itself empty when there is no uncompleted restaurant, so
        // without this check an empty id would match it and count as a restaurant offer.
        if (offerID.Length == 0)
        {
            return OfferKind.None;
        }

        if (offerID == GetCurrentLevelRestaurantOfferID())
        {
            return OfferKind.Restaurant;
        }

        return offerID == GetCurrentFoodTruckOfferID() ? OfferKind.FoodTruck : OfferKind.None;
    }
}
