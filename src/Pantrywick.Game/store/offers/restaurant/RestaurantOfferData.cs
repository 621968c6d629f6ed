namespace QuarnProj;

/// <summary>
/// One restaurant or food-truck offer, downloaded as content under its own id: the popup content with its
/// packs and the offers strip's button, both built from their layouts.
/// </summary>
public sealed class RestaurantOfferData
{
    public string id = string.Empty;
    public RestaurantOfferLayout offerPrefab = new();
    public RestaurantOfferButtonLayout buttonPrefab = new();
}
