using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The event life-restore popup's rewarded ad pays out only while the popup is still open.</summary>
public sealed class EventExtraLifeAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() =>
        CommonUIManger.Instance?.eventLifeRestoreView is { } view && view.IsAlive() && view.SceneObject.ActiveInHierarchy;
}
