/*
 * Simulates a platform store with two append-only text files, so purchases survive a restart.
 * Initialize waits some frames, then Start fills the product list, marks products with unconfirmed
 * receipts, reports to the listener and delivers those receipts. InitiatePurchase holds one
 * product in OpenPurchase until Buy or Cancel takes it out, and Buy writes the receipt before the
 * listener hears of the purchase. What is still owed is worked out from the files as receipts
 * minus confirmations, with no copy kept in memory. Initialize must come first, because without a
 * listener the callbacks do nothing.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The platform store on one machine. It starts a few frames after it is asked, with the prices of its local
/// list; a purchase opens the store sheet above everything (product, price, Buy and Cancel). Buy appends a
/// receipt (transaction id, product, price, time) to "receipts.jsonl" in the data folder and delivers the
/// purchase a frame later; Cancel fails it. A delivered purchase stays pending until the game confirms it,
/// which appends its id to "store_confirmations.jsonl": receipts without a confirmation are delivered again at
/// the next start. No money moves and nothing leaves the computer.
/// </summary>
public sealed class LocalPlatformStore : IPurchaseService, IStoreController, IExtensionProvider
{
    public const string ReceiptsFileName = "receipts.jsonl";
    public const string ConfirmationsFileName = "store_confirmations.jsonl";

    private readonly string _dataFolder;
    private readonly LocalStoreSettings _settings;
    /// <summary>
    /// Filled by Start and empty until then, so WithID finds nothing before the store has started.
    /// </summary>
    private readonly List<StoreProduct> _products = new();
    private IStoreListener? _listener;
    private LocalStoreSheetView? _sheet;

    public LocalPlatformStore(string dataFolder, LocalStoreSettings settings)
    {
        _dataFolder = dataFolder;
        _settings = settings;
    }

    public IReadOnlyList<StoreProduct> Products => _products;

    /// <summary>The product whose sheet is open, waiting for Buy or Cancel.</summary>
    public StoreProduct? OpenPurchase { get; private set; }

    /// <summary>The sheet once a purchase has shown it.</summary>
    public LocalStoreSheetView? SheetView => _sheet.IsAlive() ? _sheet : null;

    public string ReceiptsPath => Path.Combine(_dataFolder, ReceiptsFileName);

    public string ConfirmationsPath => Path.Combine(_dataFolder, ConfirmationsFileName);

    public void Initialize(IStoreListener listener, IReadOnlyList<(string productId, ProductType productType)> products)
    {
        _listener = listener;
        // At least one frame passes even for a setting of 0 or less, so the listener is not called
        // from inside Initialize. With the default of 2, a call in frame 100 runs Start once the
        // count reaches 102.
        var startFrame = GameTime.FrameCount + Math.Max(1, _settings.initializationFrames);
        MainThreadDispatcher.When(() => GameTime.FrameCount >= startFrame, () => Start(products));
    }

    /// <summary>The store is on this machine and needs no network: only its offline setting keeps it from answering.</summary>
    public bool CanAnswer => !_settings.offline;

    /// <summary>
    /// Ids must match in exact case; of two products with one id the first wins, and an unlisted id
    /// gives null.
    /// </summary>
    public StoreProduct? WithID(string productId) => _products.FirstOrDefault(p => string.Equals(p.id, productId, StringComparison.Ordinal));

    public void InitiatePurchase(StoreProduct product)
    {
        if (!CanAnswer)
        {
            // The failure is queued rather than raised here, so the caller has returned before its
            // listener runs.
            Later(() => _listener?.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable));
            return;
        }

        // One purchase at a time: a second request fails while the first stays open with its sheet
        // untouched.
        if (OpenPurchase != null)
        {
            Later(() => _listener?.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending));
            return;
        }

        // Set before the sheet is looked up, so that without a canvas the purchase is still open
        // and a direct call of Buy or Cancel can finish it.
        OpenPurchase = product;
        var sheet = Sheet();
        if (sheet == null)
        {
            Log.Info($"Local store: no screen to show the sheet of \"{product.id}\" on; it waits for Buy or Cancel");
            return;
        }

        sheet.Show(product, Buy, Cancel);
    }

    /// <summary>The sheet's Buy: the store charges (nothing) and delivers the purchase a frame later.</summary>
    public void Buy()
    {
        // Taking the product out first closes the purchase whatever follows, so a second Buy finds
        // null and writes no second receipt.
        var product = TakeOpen();
        if (product == null)
        {
            return;
        }

        if (_settings.failPurchases)
        {
            Later(() => _listener?.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined));
            return;
        }

        var transaction = Guid.NewGuid().ToString("N");
        // The receipt is written before anything is delivered: if the game stops in the frame
        // between, the next start finds it unconfirmed and delivers it. If the write fails,
        // nothing is delivered and the purchase fails as Unknown.
        if (!AppendLine(ReceiptsPath, Json.Serialize(new PurchaseReceipt
            {
                transactionId = transaction,
                productId = product.id,
                price = product.metadata.localizedPriceString,
                purchasedAtUtc = Platform.Time.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture),
            })))
        {
            Later(() => _listener?.OnPurchaseFailed(product, PurchaseFailureReason.Unknown));
            return;
        }

        // Checked after the receipt is written, since that unconfirmed receipt is what lets a
        // later DeliverUnconfirmed hand the purchase over.
        if (_settings.holdPurchasesPending)
        {
            Log.Info($"Local store: the purchase of \"{product.id}\" awaits approval; it is delivered at the next start");
            Later(() => _listener?.OnPurchaseFailed(product, PurchaseFailureReason.Deferred));
            return;
        }

        // The listener gets a copy with the transaction id, so the listed product keeps its own
        // empty one.
        Later(() => Deliver(product.WithTransaction(transaction)));
    }

    /// <summary>The sheet's Cancel (or the back key): the purchase fails a frame later.</summary>
    public void Cancel()
    {
        var product = TakeOpen();
        if (product != null)
        {
            Later(() => _listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled));
        }
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        // Does nothing for a product without a transaction id, such as one taken from Products, or
        // for an id already on file, so confirming twice adds one line.
        if (!string.IsNullOrEmpty(product.transactionID) && !ReadConfirmed().Contains(product.transactionID))
        {
            AppendLine(ConfirmationsPath, product.transactionID);
        }
    }

    public void RestoreTransactions(Action<bool> onDone) => Later(() =>
    {
        DeliverUnconfirmed();
        onDone(true);
    });

    /// <summary>Receipts the game has not confirmed yet, oldest first.</summary>
    public List<PurchaseReceipt> UnconfirmedReceipts()
    {
        var confirmed = ReadConfirmed();
        // The order is that of the file, which only grows at its end. Receipts A, B and C with B
        // confirmed give A and C.
        return ReadReceipts().Where(r => !confirmed.Contains(r.transactionId)).ToList();
    }

    private void Start(IReadOnlyList<(string productId, ProductType productType)> products)
    {
        if (_settings.failInitialization)
        {
            _listener?.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, "the local store is set to fail its start");
            return;
        }

        // Cleared so that a second Initialize rebuilds the list instead of doubling it.
        _products.Clear();
        foreach (var (productId, productType) in products)
        {
            // A product missing from the price list is still listed, but with empty metadata and
            // not available to purchase.
            var price = _settings.prices.FirstOrDefault(p => string.Equals(p.productId, productId, StringComparison.Ordinal));
            _products.Add(new StoreProduct
            {
                id = productId,
                productType = productType,
                availableToPurchase = price != null,
                metadata = price == null
                    ? new ProductMetadata()
                    : new ProductMetadata { localizedPrice = price.price, localizedPriceString = price.priceText, isoCurrencyCode = price.isoCurrencyCode, localizedTitle = price.title },
            });
        }

        // One priced product out of five is enough to start. An empty catalogue passes this check
        // too and initializes with no products.
        if (_products.Count > 0 && _products.All(p => !p.availableToPurchase))
        {
            _listener?.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, "no catalogue product has a price");
            return;
        }

        // Marked before OnInitialized, so the listener already sees hasReceipt on the products it
        // is given.
        foreach (var receipt in UnconfirmedReceipts())
        {
            if (WithID(receipt.productId) is { } held)
            {
                held.hasReceipt = true;
            }
        }

        // Comes before the deliveries, so the listener holds the controller, this same object, by
        // the time ProcessPurchase runs.
        _listener?.OnInitialized(this, this);
        DeliverUnconfirmed();
    }

    private void DeliverUnconfirmed()
    {
        foreach (var receipt in UnconfirmedReceipts())
        {
            var product = WithID(receipt.productId);
            if (product == null)
            {
                Log.Warning($"Local store: receipt {receipt.transactionId} names \"{receipt.productId}\", which the catalogue does not list; it is kept");
                // The receipt stays unconfirmed, so a later start whose catalogue lists the
                // product delivers it.
                continue;
            }

            Deliver(product.WithTransaction(receipt.transactionId));
        }
    }

    private void Deliver(StoreProduct purchased)
    {
        // Complete confirms at once. Pending, or no listener at all, does not match and leaves the
        // receipt to be delivered again until ConfirmPendingPurchase is called.
        if (_listener?.ProcessPurchase(new PurchaseEventArgs(purchased)) == PurchaseProcessingResult.Complete)
        {
            ConfirmPendingPurchase(purchased);
        }
    }

    private StoreProduct? TakeOpen()
    {
        var product = OpenPurchase;
        OpenPurchase = null;
        return product;
    }

    private static void Later(Action action)
    {
        // The target frame is fixed at the call, so the action cannot run in the same frame:
        // queued in frame 50, it runs once the count reaches 51.
        var frame = GameTime.FrameCount + 1;
        MainThreadDispatcher.When(() => GameTime.FrameCount >= frame, action);
    }

    private LocalStoreSheetView? Sheet()
    {
        // One sheet is reused while it is alive; if it has been destroyed, the next purchase
        // builds another under the current canvas.
        if (_sheet.IsAlive())
        {
            return _sheet;
        }

        var canvas = CommonUIManger.Instance?.canvas;
        if (!canvas.IsAlive())
        {
            return null;
        }

        _sheet = LocalStoreSheetView.Build(canvas!.Transform);
        return _sheet;
    }

    private List<PurchaseReceipt> ReadReceipts()
    {
        var receipts = new List<PurchaseReceipt>();
        foreach (var line in ReadLines(ReceiptsPath))
        {
            // Each line is judged on its own, so one damaged line does not hide the other
            // receipts. A receipt without a transaction id is refused because no confirmation
            // could be matched to it.
            if (Json.TryDeserialize<PurchaseReceipt>(line, out var receipt, out var error) && receipt != null && !string.IsNullOrEmpty(receipt.transactionId))
            {
                receipts.Add(receipt);
            }
            else
            {
                Log.Warning($"Local store: a line of {ReceiptsPath} is not a receipt ({error ?? "no transaction id"}); it is skipped");
            }
        }

        return receipts;
    }

    private HashSet<string> ReadConfirmed() => new(ReadLines(ConfirmationsPath), StringComparer.Ordinal);

    private static IEnumerable<string> ReadLines(string path)
    {
        try
        {
            // A missing file is the normal state before the first purchase and reads as empty
            // without a warning. Lines are trimmed so that stray spaces do not keep an id from
            // matching.
            return File.Exists(path) ? File.ReadAllLines(path).Where(l => !string.IsNullOrWhiteSpace(l)).Select(l => l.Trim()).ToList() : new List<string>();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Local store: {path} could not be read ({ex.Message})");
            return new List<string>();
        }
    }

    /// <summary>Appends one line durably; false (logged) when the file cannot be written.</summary>
    private static bool AppendLine(string path, string line)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            using var writer = new StreamWriter(stream);
            writer.WriteLine(line);
            writer.Flush();
            // The writer's flush only hands the text to the stream; Flush(true) also asks the
            // system to write its buffers to disk, so true is returned after both.
            stream.Flush(true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Local store: {path} could not be written ({ex.Message})");
            return false;
        }
    }
}
