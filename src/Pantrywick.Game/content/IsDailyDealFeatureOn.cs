namespace QuarnProj;

/// <summary>The daily deals feature is switched on in the current remote record.</summary>
public sealed class IsDailyDealFeatureOn : BaseConditionMono
{
    public override bool IsConditionPassed() => DailyDealsManager.IsFeatureOn();
}
