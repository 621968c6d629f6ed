/*
 * Selects the effect row and binds it to the station in one call, so the effects can read the
 * station's wait time afterwards.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Picks the station's effects of the current upgrade state at level start.</summary>
public sealed class SoueChefToppingAdderFXMapper : Behaviour
{
    public List<SoueChefToppingAdderFX> soueChefToppingAdderFX = new();
    public Signature mainElementSignature = new();
    public UpgradeType upgradeType;
    public List<SCToppingAdderUpgradeFXMap> mapUpgradeObjs = new();

    public void OnInit(SoueChefToppingAdder station)
    {
        // An inactive mapper keeps its earlier list and binds nothing.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var state = BaseVisualMapComponenet.GetUpgradeState(mainElementSignature, upgradeType);
        // Negative or past-the-end states give an empty list, so the binding below does nothing.
        soueChefToppingAdderFX = state >= 0 && state < mapUpgradeObjs.Count ? mapUpgradeObjs[state].soueChefToppingAdderFXes : new List<SoueChefToppingAdderFX>();
        soueChefToppingAdderFX.ForEach(fx => fx.OnInitFX(station));
    }
}
