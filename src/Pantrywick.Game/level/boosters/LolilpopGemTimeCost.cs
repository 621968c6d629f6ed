/*
 * A plain holder for one rate, carried as a field by LolipopData.
 */
namespace QuarnProj;

public sealed class LolilpopGemTimeCost
{
    public double speedUpTimeInSecondsForUnitGem;
}
