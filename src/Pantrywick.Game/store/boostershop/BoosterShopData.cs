using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>One booster shop card: a fixed quantity of one booster for a gem price.</summary>
public sealed class BoosterShopDataInfoSO
{
    public BoosterType boosterType;
    public string boosterName = string.Empty;

    /// <summary>Art path relative to "assets/art".</summary>
    public string boosterImage = string.Empty;
    public int boosterQuantity;
    public int boosterPurchaseCost;
    public string boosterInfo = string.Empty;
}

/// <summary>The booster shop's cards, in card order.</summary>
public sealed class BoosterShopDataSO
{
    public List<BoosterShopDataInfoSO> boosterShopDataInfos = new();

    /// <summary>The six boosters the shop sells, each with its info text key.</summary>
    public static BoosterShopDataSO CreateDefault()
    {
        var data = new BoosterShopDataSO();
        foreach (var (type, quantity, cost) in ShopItems)
        {
            data.boosterShopDataInfos.Add(new BoosterShopDataInfoSO
            {
                boosterType = type,
                boosterName = BoosterNames.GetNameKey(type),
                boosterImage = BoosterNames.GetIcon(type),
                boosterQuantity = quantity,
                boosterPurchaseCost = cost,
                boosterInfo = InfoKey(type),
            });
        }

        return data;
    }

    /// <summary>The boosters a shop card or the free card may hold.</summary>
    public static readonly BoosterType[] ShopBoosters =
    {
        BoosterType.NO_FOOD_BURN, BoosterType.INSTANT_COOK, BoosterType.DOUBLE_COINS,
        BoosterType.JET_SKET, BoosterType.MAGIC_DISH, BoosterType.LOLIPOP,
    };

    public static bool IsShopBooster(BoosterType type) => Array.IndexOf(ShopBoosters, type) >= 0;

    public static string InfoKey(BoosterType type) => type switch
    {
        BoosterType.NO_FOOD_BURN => "BoosterInfoBurnProof",
        BoosterType.INSTANT_COOK => "BoosterInfoInstantCook",
        BoosterType.DOUBLE_COINS => "BoosterInfoDoubleCoins",
        BoosterType.JET_SKET => "BoosterInfoSkates",
        BoosterType.MAGIC_DISH => "BoosterInfoMagicDish",
        BoosterType.LOLIPOP => "BoosterInfoLollipop",
        _ => string.Empty,
    };

    private static readonly (BoosterType Type, int Quantity, int Cost)[] ShopItems =
    {
        (BoosterType.NO_FOOD_BURN, 3, 90),
        (BoosterType.INSTANT_COOK, 3, 90),
        (BoosterType.DOUBLE_COINS, 3, 120),
        (BoosterType.JET_SKET, 3, 90),
        (BoosterType.MAGIC_DISH, 3, 150),
        (BoosterType.LOLIPOP, 3, 150),
    };
}

/// <summary>One entry of the free booster draw: a booster and its chance in percent.</summary>
public sealed class BoosterProbabilityInfo
{
    public BoosterType boosterType;
    public float probability;
}

/// <summary>What one take of the free booster card gives of a booster.</summary>
public sealed class FreeBoosterShopDataRewardInfoSO
{
    public BoosterType boosterType;

    /// <summary>Not used by the draw; the draw reads <see cref="FreeBoosterShopDataSO.boosterProbabilityInfos"/>.</summary>
    public int probability;
    public int boosterQuantity;
    public string boosterName = string.Empty;

    /// <summary>Art path relative to "assets/art".</summary>
    public string boosterImage = string.Empty;
}

/// <summary>The free booster card's tuning: the period, the ad takes, the rewards and the draw.</summary>
public sealed class FreeBoosterShopDataSO
{
    public int timeToResetFreeBoosterInMinutes = 480;
    public int numberOfAdLimit = 3;
    public List<FreeBoosterShopDataRewardInfoSO> freeBoosterShopDataRewardInfos = new();
    public List<BoosterProbabilityInfo> boosterProbabilityInfos = new();

    /// <summary>Draws 0 to 99 from this source; tests replace it.</summary>
    public Func<int> randomPercent = () => Random.Shared.Next(0, 100);

    public static FreeBoosterShopDataSO CreateDefault()
    {
        var data = new FreeBoosterShopDataSO();
        foreach (var type in BoosterShopDataSO.ShopBoosters)
        {
            data.freeBoosterShopDataRewardInfos.Add(new FreeBoosterShopDataRewardInfoSO
            {
                boosterType = type,
                boosterQuantity = 1,
                boosterName = BoosterNames.GetNameKey(type),
                boosterImage = BoosterNames.GetIcon(type),
            });
        }

        foreach (var (type, percent) in DefaultProbabilities)
        {
            data.boosterProbabilityInfos.Add(new BoosterProbabilityInfo { boosterType = type, probability = percent });
        }

        return data;
    }

    public static readonly (BoosterType Type, float Percent)[] DefaultProbabilities =
    {
        (BoosterType.NO_FOOD_BURN, 20f), (BoosterType.INSTANT_COOK, 20f), (BoosterType.DOUBLE_COINS, 15f),
        (BoosterType.JET_SKET, 20f), (BoosterType.MAGIC_DISH, 15f), (BoosterType.LOLIPOP, 10f),
    };

    /// <summary>
    /// A draw a of 0 to 99 picks the first entry with a &lt; its running sum, so an entry of weight w covers w
    /// draws and a zero weight never wins; a draw past every sum falls back to the first entry of weight above 0.
    /// </summary>
    public FreeBoosterShopDataRewardInfoSO? GetRandomRewardData() => GetRewardInfo(Draw(randomPercent()));

    public BoosterType Draw(int a)
    {
        var sum = 0f;
        BoosterType? fallback = null;
        foreach (var info in boosterProbabilityInfos)
        {
            if (info.probability <= 0f)
            {
                continue;
            }

            fallback ??= info.boosterType;
            sum += info.probability;
            if (a < sum)
            {
                return info.boosterType;
            }
        }

        return fallback ?? BoosterType.NONE;
    }

    public FreeBoosterShopDataRewardInfoSO? GetRewardInfo(BoosterType type) => freeBoosterShopDataRewardInfos.Find(r => r.boosterType == type);

    /// <summary>The JSON text of a remote record made of these probabilities, 3 ad charges and 480 minutes.</summary>
    public string Extract()
    {
        var record = new BoosterShopConfigData { boosterProbabilityInfos = boosterProbabilityInfos, adCharges = 3, resetTime = 480 };
        return System.Text.Json.JsonSerializer.Serialize(record, Json.Options);
    }
}
