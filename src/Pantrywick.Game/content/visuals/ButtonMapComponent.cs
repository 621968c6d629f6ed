using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A device's tap points per upgrade state (row index = state).</summary>
public sealed class ButtonMapComponent : Behaviour
{
    public Signature mainElementSignature = new();
    public UpgradeType upgradeType;
    public List<ButtonMapUpgradeInfo> buttonMapUpgradeInfos = new();

    /// <summary>Appends the tap points of the current state to the group; a state without a row adds none.</summary>
    public void OnInitSlotGroup(ButtonGroup buttonGroup)
    {
        var state = BaseVisualMapComponenet.GetUpgradeState(mainElementSignature, upgradeType);
        if (state >= 0 && state < buttonMapUpgradeInfos.Count)
        {
            buttonGroup.buttonMapEventInfos.AddRange(buttonMapUpgradeInfos[state].buttonMapEventInfos);
        }
    }
}
