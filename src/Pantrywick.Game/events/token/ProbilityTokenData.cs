namespace QuarnProj;

/// <summary>A token kind a token customer may carry, and its integer weight in the draw.</summary>
public sealed class ProbilityTokenData
{
    public TokenData tokenData = new();
    public int probability;
}
