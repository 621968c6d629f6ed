using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The side-dish counter's feedback: one bunch per dish position, taken from the row of the counter's upgrade state.</summary>
public sealed class SideDishCounterFXMapper : Behaviour
{
    public List<BunchFXPlayer> intrectFX = new();
    public Signature mainElementSignature = new();
    public UpgradeType upgradeType;
    public List<MapUpgradeInfo> mapUpgradeObjs = new();

    /// <summary>Appends the bunches of the current state's row (the list is not cleared first); a state without a row adds nothing.</summary>
    public void OnInitUpgradeFXMapper()
    {
        var state = BaseVisualMapComponenet.GetUpgradeState(mainElementSignature, upgradeType);
        if (state < 0 || state >= mapUpgradeObjs.Count)
        {
            return;
        }

        foreach (var obj in mapUpgradeObjs[state].upgradeObjects)
        {
            if (obj.GetComponent<BunchFXPlayer>() is { } bunch)
            {
                intrectFX.Add(bunch);
            }
        }
    }

    public void OnPlayInteractFX(int index)
    {
        if (index >= 0 && index < intrectFX.Count)
        {
            intrectFX[index].OnPlayFX();
        }
    }
}
