namespace QuarnProj;

/// <summary>Holds while its target member has not opened its popup, so that another popup opens only in its place.</summary>
public sealed class IsAutoOpenCheckerFailedMonoCondition : BaseConditionMono
{
    public BaseAutoOpenChecker? targetChecker;

    public override bool IsConditionPassed() => targetChecker?.isAutoOpenSuccessfull != true;
}
