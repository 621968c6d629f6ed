using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>An offer's button in the offers strip; it destroys itself at once when its offer can no longer be bought.</summary>
public sealed class RestaurantOfferButtonView : BaseOfferButton
{
    public SceneObject? particleSystemParent;
    public string restaurantOfferID = string.Empty;

    private Subscription? _purchased;

    public void InitRestaurantOfferButtonView(string restaurantOfferID)
    {
        this.restaurantOfferID = restaurantOfferID;
        Listen();
    }

    public override void OnOfferButtonVisible() => particleSystemParent?.SetActive(true);

    public override void OnOfferButtonInvisible() => particleSystemParent?.SetActive(false);

    public override string GetID() => restaurantOfferID;

    /// <summary>Listens for the button's whole life: a purchase made while the home view (and the strip) is hidden still takes it away.</summary>
    private void Listen() => _purchased ??= OwnForLife(RestaurantOfferManager.OnRestaurantOfferPurchasedSource.Subscribe(OnRestaurantOfferPurchased));

    private void OnRestaurantOfferPurchased()
    {
        if (restaurantOfferID.Length == 0 || RestaurantOfferManager.Instance?.CanBuyThisOffer(restaurantOfferID) != false || !this.IsAlive())
        {
            return;
        }

        Pantrywick.Engine.Diagnostics.Log.Info($"Restaurant offer button removed: {restaurantOfferID}");
        SceneObject.DestroyImmediate(SceneObject);
    }
}
