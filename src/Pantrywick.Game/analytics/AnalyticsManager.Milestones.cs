using System.Globalization;

namespace QuarnProj;

/// <summary>
/// Milestone and revenue events: first service only, no design event. The callers own the milestone lists;
/// the hub sends the key it is given.
/// </summary>
public sealed partial class AnalyticsManager
{
    /// <summary>Revenue above this many ten-thousandths of a cent per impression is an outlier: no threshold events.</summary>
    public const double AdRevenueOutlierEcpm = 250000d;

    /// <summary>The threshold events in sending order, each with the ecpm value it must exceed.</summary>
    public static readonly IReadOnlyList<(string Key, double Threshold)> AdRevenueThresholds = new[]
    {
        ("CPM_greaterthan_1000", 100000d),
        ("CPM_greaterthan_500", 50000d),
        ("CPM_greaterthan_100", 10000d),
        ("CPM_greaterthan_10", 1000d),
    };

    /// <summary>"LevelClear_" + the game-wide level number.</summary>
    public static void Log_LevelClear(string key) => SendFirst(key, Params());

    /// <summary>"RewardedVideo_" + the lifetime rewarded count.</summary>
    public static void Log_TotalRewardedAd(string key) => SendFirst(key, Params());

    /// <summary>"InterstitialVideo_" + the lifetime interstitial count.</summary>
    public static void Log_TotalInterstitialAd(string key) => SendFirst(key, Params());

    /// <summary>
    /// <paramref name="key"/> when <paramref name="ecpmValue"/> (US dollars × 100000) is above the threshold, with
    /// the rate in dollars and the value's whole part.
    /// </summary>
    public static void LogEvent_AdRevanueEventFirebase(string key, double threshold, double ecpmValue)
    {
        if (ecpmValue <= threshold)
        {
            return;
        }

        SendFirst(key, Params(
            ("ecpmInDollars", (ecpmValue / 100000d).ToString(CultureInfo.InvariantCulture)),
            ("revenue", ((int)ecpmValue).ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>
    /// One paid ad impression: "ad_impression" with the revenue as a number, then, unless the revenue is an
    /// outlier, the four threshold events and the revenue to attribution. Returns false for an outlier.
    /// </summary>
    public static bool LogAdRevenuePaid(AdInfo adInfo)
    {
        var revenue = adInfo.Revenue;
        Instance?.firebaseManager?.LogEventWithParameters("ad_impression", new[]
        {
            AnalyticsParameter.Of("ad_platform", "AppLovin"),
            AnalyticsParameter.Of("ad_source", adInfo.NetworkName),
            AnalyticsParameter.Of("ad_unit_name", adInfo.AdUnitIdentifier),
            AnalyticsParameter.Of("ad_format", adInfo.AdFormat),
            AnalyticsParameter.Of("value", revenue),
            AnalyticsParameter.Of("currency", "USD"),
        });

        if (!LogAdRevenueThresholds(revenue * 100000d))
        {
            return false;
        }

        AdjustManager.Instance?.TrackAdRevenue(adInfo);
        return true;
    }

    /// <summary>The four threshold events of one impression's ecpm value; nothing, and false, for an outlier.</summary>
    public static bool LogAdRevenueThresholds(double ecpmValue)
    {
        if (ecpmValue > AdRevenueOutlierEcpm)
        {
            return false;
        }

        foreach (var (key, threshold) in AdRevenueThresholds)
        {
            LogEvent_AdRevanueEventFirebase(key, threshold, ecpmValue);
        }

        return true;
    }
}
