using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>The weekly event's lives tuning, read from assets/data/EventSystemData.json.</summary>
public sealed class EventSystemData
{
    public const string FileName = "EventSystemData.json";

    public int maxLivesCount = 5;
    public int minutesToRefillOneLife = 30;
    public int gemsAmountForFullLife = 100;
    public int livesToAddOnWatchAds = 2;

    /// <summary>Carried in the file; not read.</summary>
    public int gemsToAddOnWatchAds;

    /// <summary>Carried in the file; not read.</summary>
    public int maxNumberOfAllowsAdsForGems;

    /// <summary>Carried in the file; not read.</summary>
    public float resetTimeOfGemsAdWatch;

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    /// <summary>The price of one life: the full set's price shared by the lives, the remainder dropped.</summary>
    public int GemsAmountPerLife => gemsAmountForFullLife / maxLivesCount;

    /// <summary>The price of the lives the live event record is missing (0 at full lives or above).</summary>
    public int GemsAmountForFullLife =>
        Math.Max(0, (maxLivesCount - (FoodTruckEventManager.Instance?.CurrentLifeCount ?? maxLivesCount)) * GemsAmountPerLife);

    /// <summary>The tuning file; a missing, broken or out-of-range one gives the defaults and a message naming the file and field.</summary>
    public static EventSystemData Load(string path)
    {
        var data = Json.LoadFileOrDefault<EventSystemData>(path, "Event lives tuning", "the defaults are used");
        if (data.maxLivesCount < 1 || data.minutesToRefillOneLife < 1)
        {
            Log.Error($"Event lives tuning {path}: \"maxLivesCount\" and \"minutesToRefillOneLife\" must be at least 1; the defaults are used");
            return new EventSystemData();
        }

        return data;
    }
}
