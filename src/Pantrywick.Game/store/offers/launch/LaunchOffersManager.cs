using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Holds the launch offer's data and what the run remembers of it (whether the popup already opened by itself),
/// and grants bought launch packs for the whole run, so a purchase that completes late or after a restart is
/// granted like one whose card waits for it.
/// </summary>
public sealed class LaunchOffersManager : Behaviour
{
    public LaunchOffersData launchOffersData = new();

    /// <summary>True once the auto-open chain opened the popup; lives as long as this object.</summary>
    public bool isLaunchOfferPopUpAutoOpened;

    static LaunchOffersManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static LaunchOffersManager? Instance { get; private set; }

    public static LaunchOffersManager Build(SceneObject managers)
    {
        var obj = new SceneObject("LaunchOffersManager", managers);
        obj.SetActive(false);
        var manager = obj.AddComponent<LaunchOffersManager>();
        manager.launchOffersData = LaunchOffersData.Load();
        obj.SetActive(true);
        return manager;
    }

    public bool IsAnyLaunchOfferPurchased() => IsAnyLaunchOfferPurchased(launchOffersData);

    public bool AreAllLaunchOffersPurchased() => launchOffersData.launchOfferIAPDatas.All(p => IsBought(p.iapProductType));

    public static bool IsAnyLaunchOfferPurchased(LaunchOffersData data) => data.launchOfferIAPDatas.Any(p => IsBought(p.iapProductType));

    public static bool IsBought(IAPProductType type) => DataManager.Instance?.playerData?.stats?.IsItemPurchased(type) == true;

    /// <summary>
    /// The success event, then the goods: the pack's currencies and boosters (<see cref="ShopPackGrants.GrantGoods"/>),
    /// then its outfits. The store saves after it. False without a save record, so the purchase waits.
    /// </summary>
    public static bool Grant(ShopPackIAPData pack)
    {
        var player = DataManager.Instance?.playerData;
        if (player == null)
        {
            Log.Warning($"LaunchOffersManager: no save record for {pack.iapProductType} yet");
            return false;
        }

        AnalyticsManager.LogLaunchOfferPurchseSuccess(pack.iapProductType);
        ShopPackGrants.GrantGoods(player, pack);
        foreach (var id in pack.skinIDSToGive)
        {
            DataManager.OnClaimQuantityReward(RewardType.VANITY_ITEM, 0, id);
        }

        return true;
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnEnable() => RegisterGrants();

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private void RegisterGrants()
    {
        foreach (var pack in launchOffersData.launchOfferIAPDatas.GroupBy(p => p.iapProductType).Select(g => g.First()))
        {
            var granted = pack;
            Own(IAPManager.RegisterGrantHandler(pack.iapProductType, _ => Grant(granted)));
        }
    }
}
