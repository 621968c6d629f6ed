using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The chef carries something and a tray in play is free: that tray's slot.</summary>
public sealed class CanTrayItem : BaseDynamicTutorialChecker
{
    public override bool CheckCondition(out Transform? handTargetTransform) =>
        Found(HintSearch.HeldCount() > 0 ? HintSearch.FreeTray()?.foodTrayFoodSlot?.Transform : null, out handTargetTransform);
}
