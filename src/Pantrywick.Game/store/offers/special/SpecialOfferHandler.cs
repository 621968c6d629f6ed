using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The special offers' rules for the whole run: reads the remote record at start-up, drops the offers that can
/// no longer be sold, keeps the offers the map instantiated, and answers the level, bought and sellable
/// questions. Single-purchase offers are recorded in the save with their grant (<see cref="SpecialOfferGrants"/>).
/// </summary>
public sealed class SpecialOfferHandler : Behaviour, ManagerInitBehaviour
{
    public List<SpecialOffer> activeOffers = new();
    public NewSpecialOfferConfigData HandlerConfig = new();

    private static event Action? onSpecialOfferPurchased;

    static SpecialOfferHandler()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onSpecialOfferPurchased = null;
        });
    }

    public static SpecialOfferHandler? Instance { get; private set; }

    /// <summary>Raised when a single-purchase offer was bought and its button removed.</summary>
    public static EventSource<Action> OnSpecialOfferPurchasedSource { get; } =
        new(h => onSpecialOfferPurchased += h, h => onSpecialOfferPurchased -= h);

    public static void RaiseOnSpecialOfferPurchased() => onSpecialOfferPurchased?.Invoke();

    private static PlayerData? Player => DataManager.Instance?.playerData;

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnEnable() => Own(PlayLevelSetView.OnTestPlayLevelSetSource.Subscribe(OnInitManager));

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    public void OnInitManager()
    {
        HandlerConfig = AnalyticsManager.GetRemoteConfig<NewSpecialOfferConfigData>() ?? new NewSpecialOfferConfigData();
        HandlerConfig.unlockLevel ??= new Level(0, 0, 0);
        HandlerConfig.offerData ??= new List<DynamicOfferData>();
        if (!HandlerConfig.isActive)
        {
            return;
        }

        var offers = HandlerConfig.offerData;
        for (var i = 0; i < offers.Count;)
        {
            var offer = offers[i];
            if (offer == null || !SpecialOfferIds.IsValid(offer.offerId))
            {
                // The remote text chooses a content key: anything but an offer key is refused, never looked up.
                Log.Warning($"NewSpecialOfferConfigData.offerData[{i}].offerId \"{offer?.offerId}\" is not an offer id ({SpecialOfferIds.Prefix} and letters or digits); the offer is left out");
                offers.RemoveAt(i);
                continue;
            }

            if (!offer.Init())
            {
                Log.Warning($"NewSpecialOfferConfigData.offerData[{i}] ({offer.offerId}): startDateS or endDateS is not in the form {DynamicOfferData.DATE_FORMAT}; the offer never runs");
            }

            if (!IsOfferPurchasable(offer))
            {
                offers.RemoveAt(i);
                continue;
            }

            i++;
        }

        StartRoutine(CheckOfferContentWhenReady());
    }

    /// <summary>The player's current progress level is strictly later than the unlock level.</summary>
    public bool IsPlayerAtRequiredLevel() =>
        Player is { restaurantProgressDatas.Count: > 0 } &&
        Utility.CompareLevel(DataManager.GetCurrentProgressLevel(), HandlerConfig.unlockLevel) == CompareLevelResult.Grater;

    /// <summary>The bought flag of the first save record with this offer's id; false when there is none.</summary>
    public static bool IsOfferPurchased(DynamicOfferData offer)
    {
        var infos = Player?.specialOfferData?.specialOfferInfos;
        var info = infos?.FirstOrDefault(i => string.Equals(i.offerID, offer.offerId, StringComparison.Ordinal));
        return info?.isSpecialOfferPurchas == true;
    }

    /// <summary>Only an offer outside its period that was bought and sells once is no longer sellable.</summary>
    public static bool IsOfferPurchasable(DynamicOfferData offer) =>
        offer.IsActivePeriodForOffer() || !IsOfferPurchased(offer) || offer.isMultiPurchase;

    /// <summary>Builds the offer's content under the map canvas, starts it and lists it.</summary>
    public SpecialOffer? InstantiateOfferAsset(Template template, DynamicOfferData offer)
    {
        var canvas = StoreMap.Current?.Canvas;
        if (canvas == null)
        {
            Log.Warning($"Special offer {offer.offerId}: no map canvas to show it on");
            return null;
        }

        var root = SceneObject.Instantiate(template, canvas);
        var special = root.GetComponent<SpecialOffer>();
        if (special == null)
        {
            Log.Warning($"Special offer {offer.offerId}: its content has no offer at its root; it is not shown");
            SceneObject.Destroy(root);
            return null;
        }

        special.Init(offer);
        activeOffers.Add(special);
        SpecialOfferGrants.Register(special);
        return special;
    }

    public void DelistOffer(SpecialOffer offer) => activeOffers.Remove(offer);

    public List<SpecialOfferView> GetOfferViewsForAutoOpen() =>
        activeOffers.Where(o => o.IsAlive() && o.OfferData != null && IsOfferPurchasable(o.OfferData) && IsPlayerAtRequiredLevel())
            .Select(o => o.GetOfferView()).OfType<SpecialOfferView>().ToList();

    private IEnumerator CheckOfferContentWhenReady()
    {
        while (!AssetManager.Instance.IsAlive())
        {
            yield return Wait.Seconds(1f);
        }

        DownloadManager.Instance?.CheckDynamicOfferAssetsAvailability();
    }
}
