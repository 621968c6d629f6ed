using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The game's one entry to the platform store. On start it announces the catalogue of the running device type
/// to the store; features buy by product type with <see cref="PurchaseProduct"/>.
/// <para>
/// Goods are granted here, never in a result callback: a paid purchase is routed by its product type to the
/// grant handler registered for that type (<see cref="RegisterGrantHandler"/>), saved, and only then confirmed to
/// the store. A purchase without a handler, or whose save did not reach the disk, stays pending with the store,
/// which delivers it again (at the latest on the next start). Each transaction id is granted once.
/// </para>
/// <para>
/// One purchase is open at a time: its callback gets the result of that product only. A second purchase, a
/// store not started, or a product the store does not sell report <see cref="PurchaseResult.FAILED"/> at once.
/// The caller shows the result: <see cref="PurchasePopups"/>.
/// </para>
/// </summary>
public sealed partial class IAPManager : Behaviour, IStoreListener
{
    public delegate void PurchaseSuccess(IAPProductData product);

    public delegate void PurchaseCancel(IAPProductData product);

    /// <summary>Grants what <paramref name="product"/> sells to the player record (without saving); false when it cannot now.</summary>
    public delegate bool GrantHandler(IAPProductData product);

    public static IAPManager? instance;

    /// <summary>The catalogue of each device type.</summary>
    public List<IAPShopPlatformData> iAPShopPlatformDatas = new();

    /// <summary>The pack cards' label texts.</summary>
    public IAPData? iapData;

    /// <summary>The platform store; the local store unless a test sets another.</summary>
    public IPurchaseService? purchaseService;

    /// <summary>The catalogue chosen for the running device type at start.</summary>
    public IAPShopPlatformData? currentIAPShopPlatformData;

    /// <summary>The held store controller: set once the store has started, for the rest of the run.</summary>
    public static IStoreController? m_StoreController;

    public static IExtensionProvider? m_StoreExtensionProvider;

    public static event PurchaseSuccess? OnPurchaseSuccess;

    public static event PurchaseCancel? OnPurchaseCancel;

    /// <summary>Raised once the store has started, so price texts can be read.</summary>
    public static event Action? onStoreInitialized;

    public static class Sources
    {
        public static readonly EventSource<PurchaseSuccess> OnPurchaseSuccess =
            new(h => IAPManager.OnPurchaseSuccess += h, h => IAPManager.OnPurchaseSuccess -= h);

        public static readonly EventSource<PurchaseCancel> OnPurchaseCancel =
            new(h => IAPManager.OnPurchaseCancel += h, h => IAPManager.OnPurchaseCancel -= h);

        public static readonly EventSource<Action> onStoreInitialized =
            new(h => IAPManager.onStoreInitialized += h, h => IAPManager.onStoreInitialized -= h);
    }

    /// <summary>The result callback of the open purchase; empty when none is open.</summary>
    public Action<PurchaseResult>? actionToCallOnPurchaseResult;

    /// <summary>The product of the open purchase.</summary>
    public IAPProductType? openPurchaseProductType;

    private static readonly Dictionary<IAPProductType, GrantHandler> GrantHandlers = new();

    /// <summary>Purchases the store delivered that could not be granted yet, by transaction id.</summary>
    private readonly Dictionary<string, StoreProduct> _waitingForGrant = new(StringComparer.Ordinal);

    /// <summary>The handler that last refused a waiting purchase: it is not asked again every frame.</summary>
    private readonly Dictionary<string, GrantHandler> _refusedBy = new(StringComparer.Ordinal);

    static IAPManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            instance = null;
            m_StoreController = null;
            m_StoreExtensionProvider = null;
            OnPurchaseSuccess = null;
            OnPurchaseCancel = null;
            onStoreInitialized = null;
            GrantHandlers.Clear();
        });
    }

    /// <summary>The catalogue rows of the running device type.</summary>
    public List<IAPProductData> products => currentIAPShopPlatformData?.iAPShopBundleIDData?.products ?? new List<IAPProductData>();

    /// <summary>True while a purchase waits for its result.</summary>
    public bool IsPurchaseOpen => openPurchaseProductType != null;

    /// <summary>
    /// The device type whose catalogue is sold. The desktop build sells through the Android store catalogue:
    /// the store knows no desktop products.
    /// </summary>
    public static DeviceType GetStoreDeviceType()
    {
        var device = Utility.GetCurrentDeviceType();
        return device == DeviceType.DESKTOP ? DeviceType.ANDROID : device;
    }

    /// <summary>
    /// Registers what a product type grants; disposing the subscription removes it. One handler per type: a
    /// second registration replaces the first. Purchases that waited for this type are granted now.
    /// </summary>
    public static Subscription RegisterGrantHandler(IAPProductType productType, GrantHandler handler)
    {
        var source = new EventSource<GrantHandler>(
            h =>
            {
                if (GrantHandlers.TryGetValue(productType, out var old) && old != h)
                {
                    Log.Warning($"IAPManager: a second grant handler for {productType} replaces the first");
                }

                GrantHandlers[productType] = h;
            },
            h =>
            {
                if (GrantHandlers.TryGetValue(productType, out var current) && current == h)
                {
                    GrantHandlers.Remove(productType);
                }
            });
        var subscription = source.Subscribe(handler);
        if (instance.IsAlive())
        {
            instance!.GrantWaitingPurchases();
        }

        return subscription;
    }

    public static bool HasGrantHandler(IAPProductType productType) => GrantHandlers.ContainsKey(productType);

    /// <summary>
    /// For a product no feature grants for the whole run: registers <paramref name="grant"/> as its grant while
    /// one purchase is open (dispose the result when the purchase answers). Null, and nothing registered, when a
    /// handler is there already: that one grants the goods.
    /// </summary>
    public static Subscription? RegisterGrantForPurchase(IAPProductType productType, Action? grant) =>
        HasGrantHandler(productType)
            ? null
            : RegisterGrantHandler(productType, _ =>
            {
                grant?.Invoke();
                return true;
            });

    public bool IsInitialized() => m_StoreController != null && m_StoreExtensionProvider != null;

    protected override void Awake()
    {
        if (!instance.IsAlive())
        {
            instance = this;
        }
    }

    protected override void Start()
    {
        if (instance != this)
        {
            return;
        }

        var device = GetStoreDeviceType();
        currentIAPShopPlatformData = iAPShopPlatformDatas.FirstOrDefault(p => p != null && p.deviceType == device);
        if (currentIAPShopPlatformData == null)
        {
            Log.Warning($"IAPManager: there is no product catalogue for {device}; nothing can be bought");
        }

        if (m_StoreController == null)
        {
            InitializePurchasing();
        }
    }

    /// <summary>Purchases delivered before the save had loaded are granted once it has.</summary>
    protected override void Update() => GrantWaitingPurchases();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }

        base.OnDestroy();
    }

    public void InitializePurchasing()
    {
        if (IsInitialized())
        {
            return;
        }

        if (purchaseService == null)
        {
            Log.Warning("IAPManager: there is no store service; nothing can be bought");
            return;
        }

        var list = products.Where(p => p != null).Select(p => (p.productId, p.productType)).ToList();
        purchaseService.Initialize(this, list);
    }

    public static void RaisePurchaseSuccess(IAPProductData product) => OnPurchaseSuccess?.Invoke(product);

    public static void RaisePurchaseCancel(IAPProductData product) => OnPurchaseCancel?.Invoke(product);
}
