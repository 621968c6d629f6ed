namespace QuarnProj.LevelEditor;

/// <summary>The most coins the level being edited can pay, at each upgrade level of the restaurant's food and at a custom choice (the last row).</summary>
public sealed class Economy
{
    public int totalTipsOfLevel;
    public int totalMaxComboOfLevel;
    public List<UpgradeEconomyCostData> upgradeEconomyCostDatas = new();
    public List<UpgradableComponent> foodUpgradableComponents = new();
}
