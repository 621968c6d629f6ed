/*
 * Holds the loaded offers and answers from them what is on sale. OnInitManager reads the analytics
 * record and starts Init, which starts a LoadBundle for each current offer; a restaurant
 * completion runs ReInitRestaurantOffers, which drops stale offers, loads the next restaurant's
 * and hands it to the open map. Whether an offer can be bought is worked out on each call from the
 * loaded list and the purchase ids in the player's stats, so recording a purchase ends the sale
 * while the offer stays loaded.
 */
using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The restaurant offer of the current restaurant and the food-truck offer of the running weekly event: loads
/// their content by key, answers which can still be bought, records bought packs in the player record and
/// remembers which offers sent their eligible event. An offer exists only where its content exists; it is on
/// sale until one of its packs is bought or its restaurant (or event) is no longer current.
/// </summary>
public sealed partial class RestaurantOfferManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    public const string Player_Prefs_Analytics_Data_Save_Key = "RestaurantOffersAnalyticsData";
    public const char ID_SPLITTER = '/';
    public const string FoodTruckOfferKey = "{0}Offer";

    /// <summary>What an event signature may look like to name a food-truck offer: it becomes a content key.</summary>
    private static readonly Regex EventSignaturePattern = new("^[A-Za-z0-9_-]{1,64}$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Kept in step with _handles: LoadBundle adds to both and RemoveRestaurantOfferData takes from
    /// both. A bought offer stays in the list until it is no longer current.
    /// </summary>
    public List<RestaurantOfferData> restaurantOfferDataList = new();
    public bool isRestaurantOfferPopUpAutoOpened;
    public bool isFoodTruckOfferPopUpAutoOpened;
    public RestaurantOffersAnalyticsData restaurantOffersAnalyticsData = new();

    /// <summary>The load handle of each loaded offer, released with it.</summary>
    private readonly Dictionary<string, AssetLoadHandle<RestaurantOfferData>> _handles = new(StringComparer.Ordinal);
    /// <summary>
    /// The last signature warned about. The food-truck id is worked out on many checks, so this
    /// keeps one bad signature from filling the log; it starts as null, so even an empty signature
    /// is reported once.
    /// </summary>
    private string? _refusedSignature;

    public static event Action? onRestaurantOfferPurchased;

    public static readonly EventSource<Action> OnRestaurantOfferPurchasedSource = new(h => onRestaurantOfferPurchased += h, h => onRestaurantOfferPurchased -= h);

    static RestaurantOfferManager()
    {
        // Static fields outlive the scene's objects, so a reset has to drop the old instance and
        // its subscribers, or a later purchase would still call them.
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onRestaurantOfferPurchased = null;
        });
    }

    public static RestaurantOfferManager? Instance { get; private set; }

    public bool IsRestaurantOfferPopUpAutoOpened
    {
        get => isRestaurantOfferPopUpAutoOpened;
        set => isRestaurantOfferPopUpAutoOpened = value;
    }

    public bool IsFoodTruckOfferPopUpAutoOpened
    {
        get => isFoodTruckOfferPopUpAutoOpened;
        set => isFoodTruckOfferPopUpAutoOpened = value;
    }

    /// <summary>The stored analytics record's text; "" when absent.</summary>
    public string RestaurantOffersAnalyticsData
    {
        get => Prefs.GetString(Player_Prefs_Analytics_Data_Save_Key);
        set => Prefs.SetString(Player_Prefs_Analytics_Data_Save_Key, value);
    }

    public static void RaiseOnRestaurantOfferPurchased() => onRestaurantOfferPurchased?.Invoke();

    public Routine? OnInitManager()
    {
        // Must come before the loads: each successful one checks its id against this record and
        // then saves it, so an unread record would be overwritten by a nearly empty one.
        LoadAnalyticsRecord();
        return StartRoutine(Init());
    }

    /// <summary>One frame, then the loads begin; start-up does not wait for them.</summary>
    public IEnumerator Init()
    {
        yield return null;
        // The two loads run side by side. An empty restaurant id needs no check here because
        // LoadBundle ends on it.
        StartRoutine(LoadBundle(GetCurrentLevelRestaurantOfferID()));
        var foodTruck = GetCurrentFoodTruckOfferID();
        if (foodTruck.Length > 0)
        {
            StartRoutine(LoadBundle(foodTruck));
        }
    }

    /// <summary>
    /// Checks that content exists under the id, loads it and registers it. Each exit after a handle
    /// was taken gives that handle back; only a registered offer keeps its own, in _handles.
    /// </summary>
    public IEnumerator LoadBundle(string id)
    {
        Log.Info("Restaurant offer: " + id);
        var assets = AssetManager.Instance;
        if (id.Length == 0 || !assets.IsAlive() || IsRestaurantOfferLoaded(id))
        {
            yield break;
        }

        var validation = assets!.IsAssetValid(id);
        while (!validation.IsDone)
        {
            yield return null;
        }

        // The result is read before the handle is released, also when the content turns out not to
        // exist.
        var valid = validation.Result;
        AssetValidationHandle? release = validation;
        assets.ReleaseHandle(ref release);
        if (!valid)
        {
            yield break;
        }

        var handle = assets.LoadAsset<RestaurantOfferData>(id, true);
        while (!handle.IsDone)
        {
            yield return null;
        }

        var offer = handle.Result;
        if (offer == null)
        {
            assets.ReleaseHandle(handle);
            yield break;
        }

        // Lookups go by the offer's own id but the handle is stored under the key. If the two
        // differed, the offer would never count as loaded under its key and its removal would not
        // find the handle.
        if (!string.Equals(offer.id, id, StringComparison.Ordinal))
        {
            Log.Warning($"Restaurant offer content \"{id}\": field \"id\" is \"{offer.id}\", not its key; the offer is left out");
            assets.ReleaseHandle(handle);
            yield break;
        }

        // Asked again because another load of the same id may have finished during the waits
        // above; the second copy is released so the list holds the offer once.
        if (IsRestaurantOfferLoaded(id))
        {
            assets.ReleaseHandle(handle);
            yield break;
        }

        _handles[id] = handle;
        restaurantOfferDataList.Add(offer);
        AnalyticsEvent_OfferIsEligible(id);
    }

    /// <summary>After a restaurant completion: offers that no longer apply go, the next restaurant's offer comes.</summary>
    public IEnumerator ReInitRestaurantOffers()
    {
        var allowed = GetAllowedRestaurantOfferIDS();
        // ToList takes a copy first, because the removal changes the list being searched. With A
        // and E loaded and B and E allowed, A goes and E stays, even if E has been bought.
        foreach (var stale in restaurantOfferDataList.Where(o => !allowed.Contains(o.id)).ToList())
        {
            RemoveRestaurantOfferData(stale);
        }

        yield return null;
        var id = GetCurrentLevelRestaurantOfferID();
        if (id.Length == 0 || IsRestaurantOfferLoaded(id))
        {
            yield break;
        }

        yield return LoadBundle(id);
        // LoadBundle returns no result, so finding the offer in the list is the sign that the load
        // worked.
        var offer = restaurantOfferDataList.Find(o => o.id == id);
        if (offer == null || StoreMap.Current is not { } map)
        {
            yield break;
        }

        // Both flags are cleared although only the restaurant's offer is new, so a food-truck
        // offer still on sale may open by itself once more. Without a new offer or an open map the
        // flags stay as they are.
        isRestaurantOfferPopUpAutoOpened = false;
        isFoodTruckOfferPopUpAutoOpened = false;
        map.RestaurantOffers?.Init(offer);
        map.OffersStrip?.Init(offer);
    }

    public void CheckForNewRestaurantBundlesLoad() => StartRoutine(ReInitRestaurantOffers());

    public static string GetCurrentLevelRestaurantOfferID()
    {
        var level = DataManager.GetLastUncompletedRestaurantProgressData()?.currentLevel;
        return level == null ? string.Empty : AssetManager.Key(AssetManager.RestaurantOfferKey, level.worldId, level.restaurantId);
    }

    /// <summary>
    /// "{signature}Offer" while the weekly event runs, else "". The signature comes from remote event data and
    /// becomes a content key, so one of any other shape names no offer.
    /// </summary>
    public string GetCurrentFoodTruckOfferID()
    {
        var events = FoodTruckEventManager.Instance;
        if (!events.IsAlive() || !events!.IsFoodTruckEventRunning())
        {
            return string.Empty;
        }

        var signature = events.eventData?.eventId?.Id ?? string.Empty;
        // The pattern needs at least one character, so a running event with no id ends here too.
        if (!EventSignaturePattern.IsMatch(signature))
        {
            if (_refusedSignature != signature)
            {
                _refusedSignature = signature;
                Log.Warning($"Food-truck offer: the event's \"eventId\" \"{signature}\" is not a plain id (letters, digits, '_' or '-', at most 64); the event has no offer");
            }

            return string.Empty;
        }

        // A signature of "fair_07" gives the content key "fair_07Offer".
        return string.Format(CultureInfo.InvariantCulture, FoodTruckOfferKey, signature);
    }

    public List<string> GetAllowedRestaurantOfferIDS()
    {
        // The restaurant id may be empty here; that keeps no offer alive, since LoadBundle does
        // not load an empty id.
        var ids = new List<string> { GetCurrentLevelRestaurantOfferID() };
        var foodTruck = GetCurrentFoodTruckOfferID();
        if (foodTruck.Length > 0)
        {
            ids.Add(foodTruck);
        }

        return ids;
    }

    public bool IsRestaurantOfferLoaded(string offerID) => restaurantOfferDataList.Exists(o => o.id == offerID);

    /// <summary>
    /// A purchase of either product closes the whole offer, and an offer that is not loaded cannot
    /// be bought. IsOfferAvailable looks at one product only: after RESTAURANT_OFFER_1 is bought it
    /// still answers true for RESTAURANT_OFFER_2, while this answers false.
    /// </summary>
    public bool CanBuyThisOffer(string offerId) =>
        IsRestaurantOfferLoaded(offerId) &&
        !IsPurchased(GetPurchaseId(offerId, IAPProductType.RESTAURANT_OFFER_1)) &&
        !IsPurchased(GetPurchaseId(offerId, IAPProductType.RESTAURANT_OFFER_2));

    public bool IsOfferAvailable(string offerId, IAPProductType iAPProductType) =>
        IsRestaurantOfferLoaded(offerId) && !IsPurchased(GetPurchaseId(offerId, iAPProductType));

    public RestaurantOfferData? GetRestaurantOfferData() => BuyableLoaded(GetCurrentLevelRestaurantOfferID());

    public RestaurantOfferData? GetFoodTruckOfferData()
    {
        var id = GetCurrentFoodTruckOfferID();
        return id.Length == 0 ? null : BuyableLoaded(id);
    }

    /// <summary>The buyable restaurant and food-truck offers, for the map's popup and strip.</summary>
    public List<RestaurantOfferData> GetBuyableOffers() =>
        new[] { GetRestaurantOfferData(), GetFoodTruckOfferData() }.OfType<RestaurantOfferData>().ToList();

    /// <summary>
    /// For id "w1" and the first product this gives "w1/RESTAURANT_OFFER_1". The text is kept in
    /// the player's save, so a changed splitter or renamed product would make earlier purchases
    /// count as not made.
    /// </summary>
    public static string GetPurchaseId(string id, IAPProductType purchasedProductType) => id + ID_SPLITTER + purchasedProductType;

    /// <summary>
    /// GrantPack calls this after adding the goods, so this one save covers both goods and
    /// purchase. The purchased event is not raised here; the card raises it on the store's answer.
    /// </summary>
    public void OnPackPurchased(string id, IAPProductType purchasedProductType)
    {
        DataManager.Instance?.playerData?.stats?.offersPurchasedId.Add(GetPurchaseId(id, purchasedProductType));
        DataManager.SavePlayerData();
    }

    public static bool DeconstructPurchasedId(string purchasId, out string offerId, out IAPProductType purchasedProductType)
    {
        // Splits at the last splitter because the offer id may hold some itself:
        // "a/b/RESTAURANT_OFFER_1" gives "a/b". Without a splitter the whole text becomes the
        // offer id and the result is false.
        var at = purchasId.LastIndexOf(ID_SPLITTER);
        offerId = at < 0 ? purchasId : purchasId[..at];
        purchasedProductType = default;
        // TryParse also accepts plain numbers, so IsDefined is needed to turn down a number that
        // names no product.
        return at >= 0 && Enum.TryParse(purchasId[(at + 1)..], false, out purchasedProductType) && Enum.IsDefined(purchasedProductType);
    }

    public void RemoveRestaurantOfferData(RestaurantOfferData restaurantOfferData)
    {
        // The offer leaves the list and the map's views before its handle is released, so no view
        // still shows content that is being given back.
        restaurantOfferDataList.Remove(restaurantOfferData);
        if (StoreMap.Current is { } map)
        {
            map.RestaurantOffers?.Remove(restaurantOfferData);
            map.OffersStrip?.Remove(restaurantOfferData);
        }

        if (_handles.Remove(restaurantOfferData.id, out var handle) && AssetManager.Instance.IsAlive())
        {
            AssetManager.Instance!.ReleaseHandle(handle);
        }
    }

    public void SaveRestaurantOffersAnalyticsData() => RestaurantOffersAnalyticsData = Json.Serialize(restaurantOffersAnalyticsData);

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onRestaurantComplete.Subscribe(() => StartRoutine(ReInitRestaurantOffers())));
        RegisterGrantHandlers();
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>
    /// A missing manager, player record or stats counts as not purchased.
    /// </summary>
    private static bool IsPurchased(string purchaseId) => DataManager.Instance?.playerData?.stats?.IsOfferPurchased(purchaseId) == true;

    private RestaurantOfferData? BuyableLoaded(string id) => CanBuyThisOffer(id) ? restaurantOfferDataList.Find(o => o.id == id) : null;

    /// <summary>
    /// Leaves both the record and its id list non-null, which AnalyticsEvent_OfferIsEligible relies
    /// on.
    /// </summary>
    private void LoadAnalyticsRecord()
    {
        var text = RestaurantOffersAnalyticsData;
        if (string.IsNullOrEmpty(text))
        {
            restaurantOffersAnalyticsData = new RestaurantOffersAnalyticsData();
            SaveRestaurantOffersAnalyticsData();
            return;
        }

        if (!Json.TryDeserialize<RestaurantOffersAnalyticsData>(text, out var record, out var error) || record == null)
        {
            Log.Warning($"Preference \"{Player_Prefs_Analytics_Data_Save_Key}\" does not parse ({error}); eligible offer events may be sent again");
            record = new RestaurantOffersAnalyticsData();
        }

        // Stored text can parse and still have no list, or a null one.
        record.loggedRestaurantOfferAnalyticsEventIds ??= new List<string>();
        restaurantOffersAnalyticsData = record;
    }
}
