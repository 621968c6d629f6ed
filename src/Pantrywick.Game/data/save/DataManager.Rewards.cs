using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

public partial class DataManager
{
    /// <summary>
    /// The one entry for a reward of any type: applies it to the live record. Never saves, except an outfit, which
    /// the closet stores as it takes it: callers grant a batch and save once. A quantity of 0 or less is refused
    /// (rewards come from remote records, mails and cloud data); currencies are booked through the record's
    /// ledger (<see cref="PlayerData.Grant"/>), boosters saturate at the 32-bit range. Container and display-only
    /// types change nothing.
    /// </summary>
    public static bool OnClaimQuantityReward(RewardType rewardType, int quantity, string rewardString)
    {
        var data = Instance?.playerData;
        if (data == null)
        {
            Log.Warning($"Reward {rewardType} x{quantity} not granted: there is no save record yet");
            return false;
        }

        // A cosmetic is named by its id; its quantity means nothing.
        if (quantity <= 0 && rewardType != RewardType.VANITY_ITEM)
        {
            Log.Warning($"Reward {rewardType} x{quantity} refused: a reward quantity must be above 0");
            return false;
        }

        switch (rewardType)
        {
            case RewardType.COIN:
                return data.Grant(CurrencyType.COINS, quantity);
            case RewardType.GEM:
                return data.Grant(CurrencyType.GEMS, quantity);
            case RewardType.TICKETS:
                return data.Grant(CurrencyType.TICKETS, quantity);
            case RewardType.LOLIPOP:
            case RewardType.BOOSTER_INSTACOOK:
            case RewardType.BOOSTER_DOUBLECOIN:
            case RewardType.BOOSTER_BURNPROOF:
            case RewardType.BOOSTER_WAITER:
            case RewardType.BOOSTER_MAGICDISH:
            case RewardType.BOOSTER_SKATES:
                data.AddBoosterQuantity(GetBoosterType(rewardType), quantity);
                break;
            case RewardType.INFINITE_LIFE:
                // Minutes of infinite lives belong to the lives system.
                if (MetaSystemManager.Instance is { } lives)
                {
                    return lives.OnAddInfLife(quantity);
                }

                Log.Warning($"Reward {rewardType} x{quantity} not granted: the lives system is not available");
                return false;
            case RewardType.VANITY_ITEM:
                if (string.IsNullOrEmpty(rewardString))
                {
                    return false;
                }

                // The closet stores the outfit as it takes it.
                Brask.ClosetSystem.ClosetSystemManager.OnAcquireSkin(rewardString);
                break;
            case RewardType.SHELL:
                if (TokenEventManager.Instance is { } tokens)
                {
                    return tokens.AddToken(quantity, TokenType.Shell);
                }

                Log.Warning($"Reward {rewardType} x{quantity} not granted: the token event is not available");
                return false;
            default:
                // CHEST, CUSTOMER_TYPE_UNLOCK, RANDOM_BOOSTER, MYSTERY_BOX, LIFE, STAR, EVENT_LIFE, TOKEN and unknown
                // values: containers are opened and display-only rewards applied by their owners.
                return false;
        }

        return true;
    }

    public static BoosterType GetBoosterType(RewardType rewardType) => rewardType switch
    {
        RewardType.LOLIPOP => BoosterType.LOLIPOP,
        RewardType.BOOSTER_INSTACOOK => BoosterType.INSTANT_COOK,
        RewardType.BOOSTER_DOUBLECOIN => BoosterType.DOUBLE_COINS,
        RewardType.BOOSTER_BURNPROOF => BoosterType.NO_FOOD_BURN,
        RewardType.BOOSTER_WAITER => BoosterType.WAITER,
        RewardType.BOOSTER_MAGICDISH => BoosterType.MAGIC_DISH,
        RewardType.BOOSTER_SKATES => BoosterType.JET_SKET,
        _ => BoosterType.NONE,
    };

    public static RewardType GetRewardType(BoosterType boosterType) => boosterType switch
    {
        BoosterType.NO_FOOD_BURN => RewardType.BOOSTER_BURNPROOF,
        BoosterType.INSTANT_COOK => RewardType.BOOSTER_INSTACOOK,
        BoosterType.WAITER => RewardType.BOOSTER_WAITER,
        BoosterType.DOUBLE_COINS => RewardType.BOOSTER_DOUBLECOIN,
        BoosterType.JET_SKET => RewardType.BOOSTER_SKATES,
        BoosterType.MAGIC_DISH => RewardType.BOOSTER_MAGICDISH,
        _ => RewardType.LOLIPOP,
    };

    public static bool IsInGameBooster(BoosterType boosterType) =>
        boosterType is BoosterType.LOLIPOP or BoosterType.JET_SKET or BoosterType.MAGIC_DISH;

    public static bool IsPreGameBooster(BoosterType boosterType) =>
        boosterType is BoosterType.INSTANT_COOK or BoosterType.DOUBLE_COINS or BoosterType.NO_FOOD_BURN;

    public static string GetRewardString(RewardType rewardType, int quantity) =>
        rewardType == RewardType.INFINITE_LIFE ? $"{quantity} Min" : $"x{quantity}";

    public static int GetCurrentPlayerData(RewardType rewardType)
    {
        var data = Instance?.playerData;
        if (data == null)
        {
            return 0;
        }

        return rewardType switch
        {
            RewardType.COIN => data.coin,
            RewardType.GEM => data.gem,
            RewardType.TICKETS => data.tickets,
            _ => 0,
        };
    }
}
