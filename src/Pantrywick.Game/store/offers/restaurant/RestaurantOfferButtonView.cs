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

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => _purchased = null;

    private void Listen()
    {
        if (restaurantOfferID.Length > 0 && _purchased == null && SceneObject.ActiveInHierarchy)
        {
            _purchased = Own(RestaurantOfferManager.OnRestaurantOfferPurchasedSource.Subscribe(OnRestaurantOfferPurchased));
        }
    }

    private void OnRestaurantOfferPurchased()
    {
        if (restaurantOfferID.Length == 0 || RestaurantOfferManager.Instance?.CanBuyThisOffer(restaurantOfferID) != false || !this.IsAlive())
        {
            return;
        }

        SceneObject.DestroyImmediate(SceneObject);
    }
}
