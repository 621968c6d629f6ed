using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>The token shop's content ("assets/data/TokenShopData.json"): the ad pass's slots and reset hours, and the offers in card order.</summary>
public sealed class TokenShopData
{
    public const string DefaultFile = "data/TokenShopData.json";

    /// <summary>Hours from the last slot of a cycle to the pass's reset.</summary>
    public float resetTime = 8f;

    public List<TokenAdPassSlotData> adPassSlots = new();
    public List<TokenShopItemData> tokenShopItemDatas = new();

    private static TokenShopData? _current;

    static TokenShopData()
    {
        Runtime.RegisterResetHook(() => _current = null);
    }

    /// <summary>The shipped content, read once a run.</summary>
    public static TokenShopData Current => _current ??= Load();

    /// <summary>
    /// Reads the content; an entry that is empty, pays nothing or costs less than nothing is left out with a message
    /// naming the file and the entry, and slots are put in cycle order.
    /// </summary>
    public static TokenShopData Load(string? path = null)
    {
        path ??= AssetPaths.Resolve(DefaultFile);
        var data = Json.LoadFileOrDefault<TokenShopData>(path, "Token shop", "the token shop has no ad pass and no offers");
        data.adPassSlots ??= new List<TokenAdPassSlotData>();
        data.tokenShopItemDatas ??= new List<TokenShopItemData>();
        if (!(data.resetTime > 0f))
        {
            Log.Error($"{path}: \"resetTime\" is {data.resetTime}; the pass resets after 8 hours");
            data.resetTime = 8f;
        }

        for (var i = data.adPassSlots.Count - 1; i >= 0; i--)
        {
            if (data.adPassSlots[i] is not { tokenReward: > 0 })
            {
                Log.Error($"{path}: \"adPassSlots[{i}]\" is empty or pays no tokens; left out");
                data.adPassSlots.RemoveAt(i);
            }
        }

        data.adPassSlots = data.adPassSlots.OrderBy(s => s.slotIndex).ToList();
        for (var i = 0; i < data.adPassSlots.Count; i++)
        {
            data.adPassSlots[i].slotIndex = i;
        }

        for (var i = data.tokenShopItemDatas.Count - 1; i >= 0; i--)
        {
            var item = data.tokenShopItemDatas[i];
            item?.rewardDatas?.RemoveAll(r => r == null);
            if (item == null || item.rewardDatas is not { Count: > 0 } || item.rewardDatas.Any(r => r.quantity <= 0) || item.gemPurchaseCost < 0)
            {
                Log.Error($"{path}: \"tokenShopItemDatas[{i}]\" is empty, grants nothing or costs less than nothing; left out");
                data.tokenShopItemDatas.RemoveAt(i);
                continue;
            }

            item.defaultPrice ??= string.Empty;
        }

        return data;
    }
}
