using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The daily deals feature.</summary>
public sealed class DailyDealsManager : Behaviour
{
    /// <summary>The feature's switch in the current remote record; off before remote configuration exists.</summary>
    public static bool IsFeatureOn => AnalyticsManager.GetRemoteConfig<DailyDealsConfigData>()?.isFeatureOn == true;
}
