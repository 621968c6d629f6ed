using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Ads;

/// <summary>
/// The ad handlers over a scripted mediation service, with the player record, a started analytics hub and the
/// attribution front writing to their local files, so the events and revenue reports can be read back.
/// </summary>
internal sealed class AdRig : IDisposable
{
    public const string Rewarded1 = "a1b2c3d4e5f60001";
    public const string Rewarded2 = "a1b2c3d4e5f60002";
    public const string RewardedInter1 = "b1b2c3d4e5f60001";
    public const string RewardedInter2 = "b1b2c3d4e5f60002";
    public const string Interstitial = "c1b2c3d4e5f60001";

    public readonly GameTestHost Host = new();
    public readonly ScriptedAdService Service = new();
    public readonly LocalAnalyticsService Analytics;
    public readonly LocalAttributionService Attribution;
    public readonly SceneObject Ads;

    public AdRig(params int[] milestones)
    {
        var data = new SceneObject("DataManager").AddComponent<DataManager>();
        var load = data.OnInitManager()!;
        Host.Host.RunUntil(() => load.IsCompleted, 100);

        Analytics = new LocalAnalyticsService(Host.Platform.DataFolder);
        var scene = ServiceScene.Build(analytics: Analytics);
        var start = scene.Analytics.OnInitManager()!;
        Host.Host.RunUntil(() => !start.IsRunning, 100);

        Attribution = new LocalAttributionService(Host.Platform.DataFolder);
        AttributionSettings.Current = new AttributionSettings
        {
            rewardedAdWatchEventMapping = { [3] = "rwd003" },
            interstitialAdWatchEventMapping = { [2] = "int002" },
        };
        var adjust = new SceneObject("AdjustManager").AddComponent<AdjustManager>();
        adjust.attributionService = Attribution;
        adjust.Configure(AttributionSettings.Current);
        adjust.OnInitManager();

        Ads = new SceneObject("AdManager");
        Ads.AddComponent<AdManager>().analyticsAdCount = milestones.ToList();
        Provider = Ads.AddComponent<BaseAd>();
    }

    /// <summary>The provider the handlers play for: it hands them the caller's actions and takes back "not shown".</summary>
    public readonly BaseAd Provider;

    public static AdMediationSettings Units(params string[] rewarded) => new()
    {
        interstitialAdUnitId = Interstitial,
        rewardedAdUnitIds = rewarded.Length > 0 ? rewarded.ToList() : new List<string> { Rewarded1, Rewarded2 },
        rewardedInterstitialAdUnitIds = { RewardedInter1, RewardedInter2 },
    };

    public static AdHandlerSettings Settings(bool parity = false) => new()
    {
        payLongShowWithoutReward = parity,
        interstitialCloseTimeoutSeconds = 30f,
    };

    public MixAdHandlerApplovinMax Mixed(AdHandlerSettings? settings = null, AdMediationSettings? units = null)
    {
        var handler = Ads.AddComponent<MixAdHandlerApplovinMax>();
        handler.Configure(units ?? Units(), settings ?? Settings());
        handler.adMediationService = Service;
        Provider.baseRewardedAdHandler = handler;
        return handler;
    }

    public RewardedAdHandlerApplovinMax Plain()
    {
        var handler = Ads.AddComponent<RewardedAdHandlerApplovinMax>();
        handler.Configure(Units(), Settings());
        handler.adMediationService = Service;
        Provider.baseRewardedAdHandler = handler;
        return handler;
    }

    /// <summary>A rewarded request through the provider, as the facade makes it; the actions write what the caller heard.</summary>
    public void Ask(List<string> heard) =>
        Provider.ShowRewardedVideo(() => heard.Add("success"), () => heard.Add("shown"), () => heard.Add("not shown"));

    /// <summary>Runs until every unit of the load routines was asked once (2 seconds apart).</summary>
    public void LetLoadsRun() => Host.Host.RunFrames(20);

    public static PlayerStats Stats => DataManager.Instance!.playerData.stats!;

    public List<string> Events() =>
        File.Exists(Analytics.FilePath)
            ? File.ReadAllLines(Analytics.FilePath).Select(l => Json.Deserialize<AnalyticsEventLine>(l)!.name).ToList()
            : new List<string>();

    public List<AttributionLine> AttributionLines()
    {
        var path = Attribution.FilePath;
        return path != null && File.Exists(path) ? File.ReadAllLines(path).Select(l => Json.Deserialize<AttributionLine>(l)!).ToList() : new();
    }

    public void Dispose() => Host.Dispose();
}
