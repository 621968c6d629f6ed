namespace QuarnProj;

/// <summary>One slot of the token ad pass: its place in the cycle, the tokens it pays, and whether it pays without an ad.</summary>
public sealed class TokenAdPassSlotData
{
    public int slotIndex;
    public int tokenReward;
    public bool isFree;
}
