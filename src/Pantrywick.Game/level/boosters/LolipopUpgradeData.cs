/*
 * One entry of the upgrade list in LolipopData, plain data without logic.
 */
namespace QuarnProj;

public sealed class LolipopUpgradeData
{
    public int storage;
    public int cost;
}
