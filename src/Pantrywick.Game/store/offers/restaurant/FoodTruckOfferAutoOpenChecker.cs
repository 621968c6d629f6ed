/*
 * Gives the base checker the running event's offer id, empty when no event runs, and keeps its
 * opened flag on the manager, apart from the restaurant offer's.
 */
namespace QuarnProj;

/// <summary>Shows the running weekly event's offer by itself.</summary>
public sealed class FoodTruckOfferAutoOpenChecker : BaseOfferAutoOpenChecker
{
    protected override string CurrentOfferId(RestaurantOfferManager manager) => manager.GetCurrentFoodTruckOfferID();

    protected override bool IsAutoOpened(RestaurantOfferManager manager) => manager.IsFoodTruckOfferPopUpAutoOpened;

    protected override void MarkAutoOpened(RestaurantOfferManager manager) => manager.IsFoodTruckOfferPopUpAutoOpened = true;
}
