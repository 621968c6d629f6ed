using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The popup chain's member for one kind of offer: once per run (and again after a restaurant completion
/// loaded a new offer) it shows the offer by itself, then holds the chain while the offer popup, or an
/// outfit popup opened from it, is up.
/// </summary>
public abstract class BaseOfferAutoOpenChecker : BaseAutoOpenChecker
{
    /// <summary>
    /// The game-wide level from which the offers open by themselves: by then the first restaurant has taken
    /// hold, and a brand-new player's first map visits stay free (the strip's button sells from the start).
    /// </summary>
    public const int AutoOpenFromGlobalLevel = 10;

    public List<BaseConditionMono> autoOpenConditions = new();

    /// <summary>The map's two offer members, restaurant then food truck, each behind the opening level.</summary>
    public static void AddRestaurantAndFoodTruckCheckers(AutoOpenPopupHandler chain, SceneObject managers)
    {
        var level = managers.AddComponent<LevelReachedOrPassedMonoCondition>();
        level.globalLevelNumber = AutoOpenFromGlobalLevel;
        var restaurant = managers.AddComponent<RestaurantOfferAutoOpenChecker>();
        var foodTruck = managers.AddComponent<FoodTruckOfferAutoOpenChecker>();
        restaurant.autoOpenConditions.Add(level);
        foodTruck.autoOpenConditions.Add(level);
        chain.autoOpenableCheckers.Add(restaurant);
        chain.autoOpenableCheckers.Add(foodTruck);
    }

    /// <summary>The offer this member shows; "" when there is none.</summary>
    protected abstract string CurrentOfferId(RestaurantOfferManager manager);

    protected abstract bool IsAutoOpened(RestaurantOfferManager manager);

    protected abstract void MarkAutoOpened(RestaurantOfferManager manager);

    /// <summary>
    /// Not yet opened this run, every condition passes, the offer is loaded, buyable and has its popup
    /// content in this map (one loaded after the map was built has none, and is left to the next build).
    /// </summary>
    public bool IsViewOpenConditionPassed()
    {
        var manager = RestaurantOfferManager.Instance;
        if (manager == null || IsAutoOpened(manager) || autoOpenConditions.Any(c => !c.IsConditionPassed()))
        {
            return false;
        }

        var id = CurrentOfferId(manager);
        return id.Length > 0 && manager.IsRestaurantOfferLoaded(id) && manager.CanBuyThisOffer(id) &&
               StoreMap.Current?.RestaurantOffers?.HasOffer(id) == true;
    }

    public override bool OnCheckForPopUpOpen()
    {
        if (!IsViewOpenConditionPassed())
        {
            return false;
        }

        Open();
        return true;
    }

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private void Open()
    {
        var manager = RestaurantOfferManager.Instance!;
        StoreMap.Current!.RestaurantOffers!.ShowView(CurrentOfferId(manager));
        MarkAutoOpened(manager);
    }

    private IEnumerator OpenAndWait()
    {
        if (!IsViewOpenConditionPassed())
        {
            yield break;
        }

        isAutoOpenSuccessfull = true;
        Open();
        // Only while the map that opened it is up.
        var map = StoreMap.Current;
        while (map != null && ReferenceEquals(StoreMap.Current, map) && (IsUp(map.RestaurantOffers) || IsUp(map.NewOutfitPopup) || IsUp(map.ClosetShop)))
        {
            yield return null;
        }
    }
}
