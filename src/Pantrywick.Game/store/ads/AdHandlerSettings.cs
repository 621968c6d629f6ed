using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// How the rewarded handlers and interstitial units behave, read from assets/data/AdHandlerSettings.json (the
/// unit ids themselves are in <see cref="AdMediationSettings"/>). A missing or broken file is reported and
/// leaves the defaults.
/// </summary>
public sealed class AdHandlerSettings
{
    public const string FileName = "AdHandlerSettings.json";

    private static AdHandlerSettings? _current;

    /// <summary>Wrappers of that unit the plain handler creates.</summary>
    public int noOfAdLoad = 1;

    /// <summary>Rewarded units whose ready ads are dropped after another unit was shown, to reload at their current revenue.</summary>
    public List<string> destoryRewardedVideoIds = new();

    /// <summary>The same for the rewarded interstitials.</summary>
    public List<string> destoryInterstitialIds = new();

    /// <summary>
    /// Off: a rewarded ad pays only when the service reports its reward. On: the mixed handler also pays a rewarded
    /// unit that was on screen for more than <see cref="longShowRewardSeconds"/>, as an older build did.
    /// </summary>
    public bool payLongShowWithoutReward;

    public float longShowRewardSeconds = 15f;

    /// <summary>Real seconds after which an interstitial that never closed is given up, so play goes on.</summary>
    public float interstitialCloseTimeoutSeconds = 120f;

    static AdHandlerSettings()
    {
        Runtime.RegisterResetHook(() => _current = null);
    }

    public static AdHandlerSettings Current
    {
        get => _current ??= Load(DefaultPath);
        set => _current = value;
    }

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    public static AdHandlerSettings Load(string path)
    {
        var settings = Json.LoadFileOrDefault<AdHandlerSettings>(path, "Ad handler settings", "the handlers run with their defaults");
        settings.destoryRewardedVideoIds ??= new();
        settings.destoryInterstitialIds ??= new();
        return settings;
    }
}
