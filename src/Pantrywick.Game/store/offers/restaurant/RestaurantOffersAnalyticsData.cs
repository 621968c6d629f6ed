namespace QuarnProj;

/// <summary>The offers whose eligible event was sent, kept for the life of the installation.</summary>
public sealed class RestaurantOffersAnalyticsData
{
    public List<string> loggedRestaurantOfferAnalyticsEventIds = new();
}
