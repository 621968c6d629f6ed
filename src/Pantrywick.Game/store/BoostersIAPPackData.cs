namespace QuarnProj;

/// <summary>One booster row of a store pack.</summary>
public sealed class BoostersIAPPackData
{
    public BoosterType boosterType;
    public int numberOfBoosters;
}
