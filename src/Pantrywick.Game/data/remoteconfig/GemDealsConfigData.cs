namespace QuarnProj;

/// <summary>One remote gem deal: gems granted, coin price, takes per period and weight in a random slot.</summary>
public sealed class GemDealsConfigData
{
    public int dealGemCount;
    public int dealCost;
    public int dealLimit;
    public float dealProbability;
}
