using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>
/// One restaurant's content (content key "W{0}R{1}Data"): its food, upgrades and unlock levels. Read through
/// <see cref="RestaurantDataReader"/>, which links the records that refer to each other by name and reports
/// every bad member with the file and its JSON path.
/// </summary>
[JsonConverter(typeof(RestaurantDataJsonConverter))]
public sealed class RestaurantData
{
    public RestaurantAvailabilityState restaurantAvailabilityState;
    public int worldId;
    public int restaurantId;
    public string restaurantName = string.Empty;
    public RestaurantFoodData restaurantFoodData = new();
    public UpgradeInfo upgradeInfo = new();
    public UnlockInfo unlockInfo = new();
    public List<GeneralQuantityInfo> generalQuantityInfos = new();

    /// <summary>The kitchen the level scene builds; none when the content has no kitchen.</summary>
    public RestaurantTemplate? restaurantPrefab;

    /// <summary>The food map copied into each of the chef's hands and the device slots (built from the kitchen template's looks).</summary>
    [JsonIgnore]
    public Pantrywick.Engine.Core.Template? foodMapPrefab;

    /// <summary>The food map put into customers' order slots that have none (smaller art, same looks).</summary>
    [JsonIgnore]
    public Pantrywick.Engine.Core.Template? customerFoodMapPrefab;

    /// <summary>The restaurant's story episode, read from its story file when the content loads; none without one.</summary>
    [JsonIgnore]
    public EpisodeData? episodeData;

    /// <summary>Derives the food's costs for a level: every cooking element, then every single servable.</summary>
    public void InitRestaurantData() => restaurantFoodData.OnInitRestaurantFoodData();

    public GeneralQuantityInfo? GetGeneralQuantityInfoOf(UpgradeType upgradeType) => GetGeneralQuantityInfo(upgradeType);

    /// <summary>The first quantity info of the effect type, or null.</summary>
    public GeneralQuantityInfo? GetGeneralQuantityInfo(UpgradeType upgradeType) =>
        generalQuantityInfos.Find(q => q.upgradeType == upgradeType);
}
