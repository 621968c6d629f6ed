using System.Globalization;

namespace QuarnProj;

/// <summary>
/// One weekly event's content, downloaded under the calendar's key: its identity (whose signature text plus "Offer"
/// names its store offer), restaurant and levels, fixed upgrade levels, road, music, loading picture and texts.
/// </summary>
public sealed class FoodTruckEventData
{
    public Signature eventId = new();
    public RestaurantData restaurantData = new();
    public LevelsInfo levelsInfo = new();
    public LevelUpgradeMapper levelUpgradeMapper = new();
    public EventRewardDataSO eventRewardDataSO = new();

    /// <summary>Sound item of the event screen's music.</summary>
    public string themeBGClip = string.Empty;

    /// <summary>Art path of the loading view's picture while an event level loads.</summary>
    public string loadingSprite = string.Empty;

    public EventDetailsData eventDetailsDataSO = new();

    /// <summary>A date text read by the general parser; one it cannot read gives the minimum date.</summary>
    public static DateTime ConverStringToDateTime(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : DateTime.MinValue;
}
