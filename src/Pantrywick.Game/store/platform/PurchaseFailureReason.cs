namespace QuarnProj;

/// <summary>Why the platform store ended a purchase without completing it.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,

    /// <summary>The payment awaits approval; the store completes it later, possibly in a later run.</summary>
    Deferred = 8,
}
