namespace QuarnProj;

/// <summary>The outcome of a purchase as the feature that asked learns it.</summary>
public enum PurchaseResult
{
    SUCCESS = 0,
    FAILED = 1,
}
