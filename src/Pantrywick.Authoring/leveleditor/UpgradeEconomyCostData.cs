namespace QuarnProj.LevelEditor;

/// <summary>A row of the economy estimate: the food at the row's states, what the level's dishes cost then and the most coins it pays.</summary>
public sealed class UpgradeEconomyCostData
{
    public int totalDishCost;
    public int maxCoinsOfLevel;
    public List<ElementUpgradeStateData> elementUpgradeStateDatas = new();
}
