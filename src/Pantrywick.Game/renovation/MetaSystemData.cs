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

    /// <summary>The price of one life: the full set's price shared by the lives, the remainder dropped.</summary>
    public int GemsAmountPerLife => gemsAmountForFullLife / maxLivesCount;

    /// <summary>The price of the missing lives of the live manager's record (0 at full lives or above).</summary>
    public int GemsAmountForFullLife => GetGemsAmountForFullLife(MetaSystemManager.Instance?.CurrentLifeCount ?? maxLivesCount);

    /// <summary>Whole lives' prices only, so 100 gems for 3 lives charge 33 per life and 99 for all three; never below 0.</summary>
    public int GetGemsAmountForFullLife(int currentLives) => Math.Max(0, (maxLivesCount - currentLives) * GemsAmountPerLife);

    /// <summary>Takes the gem-ad tuning of the remote record; a value out of range keeps the built-in one.</summary>
    public void Init() => Init(AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>());

    public void Init(AdRemoteConfigData? remote)
    {
        if (remote == null)
        {
            return;
        }

        if (remote.adWatchGemsDataNumberOfGemsToAdd >= 0)
        {
            gemsToAddOnWatchAds = remote.adWatchGemsDataNumberOfGemsToAdd;
        }
        else
        {
            Log.Warning($"Remote configuration \"AdRemoteConfigData\": \"adWatchGemsDataNumberOfGemsToAdd\" is {remote.adWatchGemsDataNumberOfGemsToAdd}; {gemsToAddOnWatchAds} is kept");
        }

        if (remote.adWatchGemsDataNumberOfCharges >= 0)
        {
            maxNumberOfAllowsAdsForGems = remote.adWatchGemsDataNumberOfCharges;
        }
        else
        {
            Log.Warning($"Remote configuration \"AdRemoteConfigData\": \"adWatchGemsDataNumberOfCharges\" is {remote.adWatchGemsDataNumberOfCharges}; {maxNumberOfAllowsAdsForGems} is kept");
        }

        if (remote.adWatchGemsDataResetTime > 0f && float.IsFinite(remote.adWatchGemsDataResetTime))
        {
            resetTimeOfGemsAdWatch = remote.adWatchGemsDataResetTime;
        }
        else
        {
            Log.Warning($"Remote configuration \"AdRemoteConfigData\": \"adWatchGemsDataResetTime\" is {remote.adWatchGemsDataResetTime}; {resetTimeOfGemsAdWatch} hours are kept");
        }
    }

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
