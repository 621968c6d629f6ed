namespace QuarnProj.ResDataImporter;

/// <summary>One planned move of the priority list: an entry and its 0-based target position.</summary>
public sealed class UpgradePriorityPosData
{
    public UpgradePriority upgradePriorityToMove = new();
    public int targetIndex;
}
