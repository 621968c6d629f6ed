using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The attribution service's tokens and switches, read from assets/data/AttributionSettings.json: settings of
/// the build, never written into code. A missing or broken file leaves empty tokens (the local service needs
/// none) and is reported.
/// </summary>
public sealed class AttributionSettings
{
    public const string FileName = "AttributionSettings.json";

    private static AttributionSettings? _current;

    public string appToken = string.Empty;

    /// <summary>The token of the purchase-total event.</summary>
    public string iapNetRevenue = string.Empty;

    public bool sendInBackground;
    public bool eventBuffering;
    public bool launchDeferredDeeplink = true;

    /// <summary>Game-wide level number to event token.</summary>
    public Dictionary<int, string> adJustLevelEventConfigs = new();

    /// <summary>Tutorial id to step id to event token.</summary>
    public Dictionary<int, Dictionary<int, string>> adJustTutorialIDs = new();

    /// <summary>Store product id to event token.</summary>
    public Dictionary<string, string> adjustIAPIds = new();

    /// <summary>Lifetime rewarded-ad count to event token.</summary>
    public Dictionary<int, string> rewardedAdWatchEventMapping = new();

    /// <summary>Lifetime interstitial count to event token.</summary>
    public Dictionary<int, string> interstitialAdWatchEventMapping = new();

    static AttributionSettings()
    {
        Runtime.RegisterResetHook(() => _current = null);
    }

    public static AttributionSettings Current
    {
        get => _current ??= Load(DefaultPath);
        set => _current = value;
    }

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    public static AttributionSettings Load(string path)
    {
        var settings = Json.LoadFileOrDefault<AttributionSettings>(path, "Attribution settings", "no attribution token is used");
        settings.appToken ??= string.Empty;
        settings.iapNetRevenue ??= string.Empty;
        settings.adJustLevelEventConfigs ??= new();
        settings.adJustTutorialIDs ??= new();
        settings.adjustIAPIds ??= new();
        settings.rewardedAdWatchEventMapping ??= new();
        settings.interstitialAdWatchEventMapping ??= new();
        return settings;
    }
}
