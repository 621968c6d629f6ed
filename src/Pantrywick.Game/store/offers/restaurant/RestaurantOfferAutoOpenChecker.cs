/*
 * Gives the base checker the offer id built from the last uncompleted restaurant's progress, empty
 * without one, and keeps its opened flag on the manager, apart from the food truck's.
 */
namespace QuarnProj;

/// <summary>Shows the current restaurant's offer by itself.</summary>
public sealed class RestaurantOfferAutoOpenChecker : BaseOfferAutoOpenChecker
{
    protected override string CurrentOfferId(RestaurantOfferManager manager) => RestaurantOfferManager.GetCurrentLevelRestaurantOfferID();

    protected override bool IsAutoOpened(RestaurantOfferManager manager) => manager.IsRestaurantOfferPopUpAutoOpened;

    protected override void MarkAutoOpened(RestaurantOfferManager manager) => manager.IsRestaurantOfferPopUpAutoOpened = true;
}
