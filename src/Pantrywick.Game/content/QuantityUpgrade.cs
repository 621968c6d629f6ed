namespace QuarnProj;

/// <summary>One effect of an upgrade state.</summary>
public sealed class QuantityUpgrade
{
    /// <summary>Shown as a parameter bar in the upgrade view.</summary>
    public bool isShowInUpgrade = true;

    public UpgradeType upgradeType;
    public float value;
}
