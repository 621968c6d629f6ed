namespace QuarnProj;

/// <summary>How a store purchase ended.</summary>
public enum PurchaseResult
{
    SUCCESS = 0,
    FAILED = 1,
}
