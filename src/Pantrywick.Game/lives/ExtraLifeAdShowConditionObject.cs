using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The life-restore popup's rewarded ad pays out only while the popup is still open.</summary>
public sealed class ExtraLifeAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() => CommonUIManger.Instance?.lifeRestoreView is { } view && view.IsAlive() && view.SceneObject.ActiveInHierarchy;
}
