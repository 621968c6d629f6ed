using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>The lives tuning, read from assets/data/MetaSystemData.json.</summary>
public sealed class MetaSystemData
{
    public const string FileName = "MetaSystemData.json";

    /// <summary>Used when the file cannot be read, so a new player never starts without lives.</summary>
    public const int DefaultMaxLivesCount = 5;

    public int maxLivesCount = DefaultMaxLivesCount;
    public int minutesToRefillOneLife = 30;
    public int gemsAmountForFullLife = 100;
    public int livesToAddOnWatchAds = 1;
    public int gemsToAddOnWatchAds = 5;
    public int maxNumberOfAllowsAdsForGems = 3;
    public float resetTimeOfGemsAdWatch = 24f;

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    /// <summary>The tuning file; a missing, broken or out-of-range one gives the defaults and a message naming the file and field.</summary>
    public static MetaSystemData Load(string path)
    {
        var data = Json.LoadFileOrDefault<MetaSystemData>(path, "Lives tuning", "the defaults are used");
        if (data.maxLivesCount < 1 || data.minutesToRefillOneLife < 1)
        {
            Log.Error($"Lives tuning {path}: \"maxLivesCount\" and \"minutesToRefillOneLife\" must be at least 1; the defaults are used");
            return new MetaSystemData();
        }

        return data;
    }
}
