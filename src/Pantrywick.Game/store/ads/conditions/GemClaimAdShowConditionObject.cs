namespace QuarnProj;

/// <summary>The watch-for-gems ad pays only while its popup is open.</summary>
public sealed class GemClaimAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() => AdShowCondition.IsOpen(CommonUIManger.Instance?.watchAdGemsView);
}
