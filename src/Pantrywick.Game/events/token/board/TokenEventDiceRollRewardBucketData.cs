namespace QuarnProj;

/// <summary>The key schedule: bucket k says after how many rolls since the last chest the k-th key is due.</summary>
public sealed class TokenEventDiceRollRewardBucketData
{
    public RequiredRollBucket[] rollSequence = Array.Empty<RequiredRollBucket>();
}
