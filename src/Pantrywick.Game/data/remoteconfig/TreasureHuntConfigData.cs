namespace QuarnProj;

/// <summary>The remote record of the treasure hunt's tuning; its fields belong to that feature and are added with it.</summary>
public sealed class TreasureHuntConfigData
{
}
