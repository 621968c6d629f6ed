using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>The chef carries something and the level allows the bin: the bin.</summary>
public sealed class CanUseDustBin : BaseDynamicTutorialChecker
{
    public override bool CheckCondition(out Transform? handTargetTransform)
    {
        handTargetTransform = null;
        if (HintSearch.HeldCount() == 0 || HintSearch.IsDustbinForbidden() || HintSearch.References?.dustbin is not { } bin || !bin.IsAlive())
        {
            return false;
        }

        Log.Info("DustBin");
        return Found(bin.handPointerTransform, out handTargetTransform);
    }
}
