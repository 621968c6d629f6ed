using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

public sealed partial class IAPManager
{
    /// <summary>The preference holding the transaction ids already granted, written in the same save as the goods.</summary>
    public const string GrantedTransactionsKey = "IAPGrantedTransactionIds";

    private enum GrantOutcome
    {
        NotGranted,
        Granted,
        Saved,
    }

    private static HashSet<string> GrantedTransactions => new(Json.Deserialize<List<string>>(Prefs.GetString(GrantedTransactionsKey)) ?? new List<string>(), StringComparer.Ordinal);

    public static bool IsTransactionGranted(string transactionId) => GrantedTransactions.Contains(transactionId);

    /// <summary>
    /// The success steps of one paid purchase: the session's purchase count, the purchase list, the goods, the
    /// save (with the transaction id), the success event, the waiting callback, the cloud upload and the
    /// purchase total to attribution. Nothing is kept when the handler is missing or refuses.
    /// </summary>
    private GrantOutcome Grant(IAPProductData row, StoreProduct product)
    {
        var type = row.iapProductType;
        var manager = DataManager.Instance;
        var stats = manager?.playerData?.stats;
        if (!GrantHandlers.TryGetValue(type, out var handler) || manager == null || stats == null)
        {
            Log.Warning($"IAPManager: {type} cannot be granted yet (no grant handler or no save record); the purchase stays pending");
            return GrantOutcome.NotGranted;
        }

        var session = manager.sessionData;
        if (session != null)
        {
            session.CountOfIapInSession += 1;
        }

        stats.iapPurchased.Add(type);
        bool granted;
        try
        {
            granted = handler(row);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"IAPManager: the grant handler of {type}");
            granted = false;
        }

        if (!granted)
        {
            stats.iapPurchased.RemoveAt(stats.iapPurchased.LastIndexOf(type));
            if (session != null)
            {
                session.CountOfIapInSession -= 1;
            }

            Log.Warning($"IAPManager: the grant handler of {type} refused; the purchase stays pending");
            return GrantOutcome.NotGranted;
        }

        var ids = GrantedTransactions;
        ids.Add(product.transactionID);
        Prefs.SetString(GrantedTransactionsKey, Json.Serialize(ids.ToList()));
        DataManager.SavePlayerData();

        // The store is told the purchase is done only once the goods are on disk; otherwise it delivers it
        // again at the next start, where the granted id tells whether the write made it.
        var saved = Prefs.Flush();
        if (!saved)
        {
            Log.Warning($"IAPManager: the save after {type} did not reach the disk; the purchase stays pending with the store");
        }

        RaisePurchaseSuccess(row);
        if (openPurchaseProductType == type)
        {
            TakeCallback()?.Invoke(PurchaseResult.SUCCESS);
        }
        else
        {
            // Nobody waits for this one (it completed late, or after a restart): the player is still told.
            PurchasePopups.ShowSuccess(null);
        }

        PlayfabPlayerDataUpdater.Raise(PlayerDataSaveStateType.IAP_PURCHASED);
        AdjustManager.Instance?.TrackIapTotalEvent(GetIAPPriceInDouble(type), GetIAPCurrency(type), product.transactionID);
        return saved ? GrantOutcome.Saved : GrantOutcome.Granted;
    }

    /// <summary>Grants the delivered purchases that waited for a handler, and confirms them to the store.</summary>
    private void GrantWaitingPurchases()
    {
        if (_waitingForGrant.Count == 0 || DataManager.Instance?.playerData?.stats == null)
        {
            return;
        }

        foreach (var (transaction, product) in _waitingForGrant.ToList())
        {
            var row = GetProductData(product.id);
            if (row == null || !GrantHandlers.TryGetValue(row.iapProductType, out var handler) ||
                (_refusedBy.TryGetValue(transaction, out var refused) && refused == handler))
            {
                continue;
            }

            _waitingForGrant.Remove(transaction);
            if (ProcessPurchase(new PurchaseEventArgs(product)) == PurchaseProcessingResult.Complete)
            {
                m_StoreController?.ConfirmPendingPurchase(product);
            }

            if (_waitingForGrant.ContainsKey(transaction))
            {
                _refusedBy[transaction] = handler;
            }
            else
            {
                _refusedBy.Remove(transaction);
            }
        }
    }
}
