namespace QuarnProj;

/// <summary>What the platform store tells the game, always on the main thread.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailureReason error, string? message);

    /// <summary>A paid purchase. Answering <see cref="PurchaseProcessingResult.Pending"/> keeps it with the store,
    /// which delivers it again at its next start until it is confirmed.</summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason);

    void OnInitialized(IStoreController controller, IExtensionProvider extensions);

    void OnInitializeFailed(InitializationFailureReason error);
}
