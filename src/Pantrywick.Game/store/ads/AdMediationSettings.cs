using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The ad-mediation settings, read from assets/data/AdMediationSettings.json: the service's key and unit ids
/// are settings of the build, never written into code; the local service needs no key. The rest tunes the
/// local service, so that "no fill", display failures and slow loads can be tried on one machine.
/// A missing or broken file leaves the defaults and is reported.
/// </summary>
public sealed class AdMediationSettings
{
    public const string FileName = "AdMediationSettings.json";

    private static AdMediationSettings? _current;

    /// <summary>The mediation service's SDK key; empty for the local service.</summary>
    public string sdkKey = string.Empty;

    /// <summary>The rewarded units, in the order they are loaded.</summary>
    public List<string> rewardedAdUnitIds = new();

    /// <summary>Interstitial-format units shown as rewarded alternatives.</summary>
    public List<string> rewardedInterstitialAdUnitIds = new();

    /// <summary>The interstitial shown between levels.</summary>
    public string interstitialAdUnitId = string.Empty;

    /// <summary>Frames between the start request and the service's initialised callback.</summary>
    public int initializeDelayFrames = 2;

    /// <summary>The country the local service reports.</summary>
    public string countryCode = "US";

    /// <summary>Real seconds a unit takes to load.</summary>
    public float loadSeconds = 1f;

    /// <summary>Range of the fake revenue of a loaded ad, in US dollars per impression.</summary>
    public double minRevenue = 0.002;
    public double maxRevenue = 0.02;

    /// <summary>A fixed revenue per unit id, in place of the range, so the better paying unit is known.</summary>
    public Dictionary<string, double> unitRevenues = new();

    /// <summary>No ad is ever available: every load fails with "no fill".</summary>
    public bool noFill;

    /// <summary>Every show fails to display (the ad is lost and must be loaded again).</summary>
    public bool displayFails;

    /// <summary>Real seconds an ad plays before it may be closed with its reward.</summary>
    public float adSeconds = 5f;

    /// <summary>The player's region asks for the consent form: the local consent flow shows its dialog.</summary>
    public bool consentFlowRequired;

    /// <summary>The consent flow ends with an error instead of completing.</summary>
    public bool consentFlowFails;

    static AdMediationSettings()
    {
        Runtime.RegisterResetHook(() => _current = null);
    }

    public static AdMediationSettings Current
    {
        get => _current ??= Load(LocalOverridePath() ?? DefaultPath);
        set => _current = value;
    }

    /// <summary>A copy of the file in the player's data folder replaces the shipped one for that profile (to try "no fill" on one machine).</summary>
    private static string? LocalOverridePath()
    {
        var path = Pantrywick.Engine.Platform.Platform.IsSet ? Path.Combine(Pantrywick.Engine.Platform.Platform.Current.DataFolder, FileName) : null;
        return path != null && File.Exists(path) ? path : null;
    }

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    public static AdMediationSettings Load(string path)
    {
        var settings = Json.LoadFileOrDefault<AdMediationSettings>(path, "Ad-mediation settings", "the local ad service runs with its defaults");
        settings.sdkKey ??= string.Empty;
        settings.rewardedAdUnitIds ??= new();
        settings.rewardedInterstitialAdUnitIds ??= new();
        settings.interstitialAdUnitId ??= string.Empty;
        settings.countryCode ??= string.Empty;
        settings.unitRevenues ??= new();
        return settings;
    }
}
