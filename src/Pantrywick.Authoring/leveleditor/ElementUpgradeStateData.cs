namespace QuarnProj.LevelEditor;

/// <summary>One food component at one of its upgrade states (0-based) in a row of the economy estimate.</summary>
public sealed class ElementUpgradeStateData
{
    public UpgradableComponent foodUpgrade = new();
    public int state;
}
