namespace QuarnProj;

/// <summary>The reached game-wide level is past the remote ads record's <c>addGemButtonShowLevel</c> (strictly).</summary>
public sealed class AddGemButtonEnableMonoCondition : BaseConditionMono
{
    public override bool IsConditionPassed() => IsPassed();

    public static bool IsPassed()
    {
        var ads = AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>();
        return ads != null && ads.addGemButtonShowLevel < Utility.GetCurrentReachedGlobalLevel();
    }
}
