using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The purchases facade with its local stand-in: a purchase asks the player to confirm, then records a receipt
/// in the data folder. No money moves. The caller grants the goods on success and saves.
/// </summary>
public static class PurchaseManager
{
    public const string ReceiptsFileName = "receipts.jsonl";

    /// <summary>Asks for confirmation; on yes the receipt is written and <paramref name="onPurchased"/> runs.</summary>
    public static void BuyProduct(IAPProductType product, string price, Action? onPurchased, Action? onCancelled)
    {
        var confirmation = CommonUIManger.Instance?.confirmationView;
        if (confirmation == null)
        {
            Log.Info("PurchaseManager: the store is not available");
            onCancelled?.Invoke();
            return;
        }

        var text = string.Format(CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation("Buy this pack for {0}?"), price);
        confirmation.ShowView(text, () =>
        {
            if (RecordReceipt(product, price))
            {
                onPurchased?.Invoke();
            }
            else
            {
                onCancelled?.Invoke();
            }
        }, onCancelled);
    }

    /// <summary>Appends the receipt; false (logged) when the file cannot be written, so nothing is granted without one.</summary>
    public static bool RecordReceipt(IAPProductType product, string price)
    {
        var receipt = new PurchaseReceipt
        {
            transactionId = Guid.NewGuid().ToString("N"),
            productId = product.ToString(),
            price = price,
            purchasedAtUtc = Platform.Time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture),
        };
        var path = Path.Combine(Platform.Current.DataFolder, ReceiptsFileName);
        try
        {
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            using var writer = new StreamWriter(stream);
            writer.WriteLine(Json.Serialize(receipt));
            writer.Flush();
            stream.Flush(true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"PurchaseManager: the receipt could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
