namespace QuarnProj;

/// <summary>One paid local purchase, appended as a JSON line to the data folder's receipts file.</summary>
public sealed class PurchaseReceipt
{
    public string transactionId = string.Empty;
    public string productId = string.Empty;
    public string price = string.Empty;
    public string purchasedAtUtc = string.Empty;
}
