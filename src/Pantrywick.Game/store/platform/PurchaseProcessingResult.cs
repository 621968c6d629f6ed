namespace QuarnProj;

/// <summary>What the game answers to a completed purchase: done, or keep it and deliver it again later.</summary>
public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
