using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// What each shop and mini-shop pack grants, registered with the store for the whole run, so a purchase that
/// completes late or after a restart is granted as well as one whose card waits for it. The card that starts a
/// purchase leaves its source here for the success event.
/// </summary>
public sealed class ShopPackGrants : Behaviour
{
    private static readonly Dictionary<IAPProductType, ShopViewSourceType> Sources = new();

    static ShopPackGrants()
    {
        Runtime.RegisterResetHook(Sources.Clear);
    }

    public static ShopPackGrants Build(SceneObject managers) => new SceneObject("ShopPackGrants", managers).AddComponent<ShopPackGrants>();

    /// <summary>The source of the card whose purchase of <paramref name="product"/> is about to start.</summary>
    public static void SetSource(IAPProductType product, ShopViewSourceType source) => Sources[product] = source;

    protected override void OnEnable()
    {
        var data = ShopPacksData.Current;
        foreach (var pack in data.shopPackIAPDatas.GroupBy(p => p.iapProductType).Select(g => g.First()))
        {
            var granted = pack;
            Own(IAPManager.RegisterGrantHandler(pack.iapProductType, _ => Grant(granted)));
        }
    }

    /// <summary>The success event (with the balances before the goods), then the goods; false without a save record, so the purchase waits.</summary>
    public static bool Grant(ShopPackIAPData pack)
    {
        if (DataManager.Instance?.playerData is not { } player)
        {
            Log.Warning($"ShopPackGrants: no save record for {pack.iapProductType} yet");
            return false;
        }

        var source = Sources.Remove(pack.iapProductType, out var s) ? s : ShopViewSourceType.None;
        ShopPackEvents.Send(ShopPackEvents.Moment.Success, pack.iapProductType, source);
        GrantGoods(player, pack);
        return true;
    }

    /// <summary>
    /// The goods every pack holds, for each product that sells one (shop, special, restaurant and launch offers):
    /// gems, coins and tickets through the ledger (an empty line books nothing), then each booster row. No save:
    /// the store saves after its grant handler.
    /// </summary>
    public static void GrantGoods(PlayerData player, ShopPackIAPData pack)
    {
        Book(player, pack, CurrencyType.GEMS, pack.gemsValue, nameof(pack.gemsValue));
        Book(player, pack, CurrencyType.COINS, pack.coinsValue, nameof(pack.coinsValue));
        Book(player, pack, CurrencyType.TICKETS, pack.ticketsValue, nameof(pack.ticketsValue));
        foreach (var booster in pack.boostersIAPPackDatas)
        {
            player.AddBoosterQuantity(booster.boosterType, booster.numberOfBoosters);
        }
    }

    private static void Book(PlayerData player, ShopPackIAPData pack, CurrencyType currency, int amount, string field)
    {
        if (amount < 0)
        {
            Log.Warning($"ShopPackGrants: the pack of {pack.iapProductType} has \"{field}\" {amount}; a pack never takes, so none is granted");
            return;
        }

        player.Grant(currency, amount);
    }
}
