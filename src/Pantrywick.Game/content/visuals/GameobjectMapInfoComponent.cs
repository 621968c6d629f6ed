using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Switches on the objects of the current upgrade state's row; other rows stay as the content placed them.</summary>
public sealed class GameobjectMapInfoComponent : BaseVisualMapComponenet
{
    public List<MapUpgradeInfo> mapUpgradeObjs = new();

    public override void InitElementUpgradeVisualData()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var state = GetUpgradeState();
        if (state < 0 || state >= mapUpgradeObjs.Count)
        {
            return;
        }

        foreach (var obj in mapUpgradeObjs[state].upgradeObjects)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(true);
            }
        }
    }
}
