using System.Text.Json.Serialization;
using Brask.ClosetSystem;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The whole save record of one player, stored as JSON of its public fields in declaration order under the
/// preference "PlayerData". Features change the live record held by <see cref="DataManager"/> and then call
/// <see cref="DataManager.SavePlayerData"/>; the record's own operations save only where noted.
/// </summary>
public partial class PlayerData
{
    public const int NewPlayerCoins = 250;
    public const int NewPlayerGems = 20;
    public const int NewPlayerStars = 3;
    public const int NewPlayerBoosters = 3;

    // Member order is the stored key order; keep it.
    public int dataVersion;
    public int coin;
    public int gem;
    public int key;
    public int star;
    public int totalSpentStars;
    public int tickets;
    public List<UpgradeStateData> upgradeStateData = new();
    public List<BoosterQuantityData> boosterQuantityDatas = new();
    public List<InfinateBoosterQuantityData> infinateBoosterQuantityDatas = new();
    public List<RestaurantProgressData> restaurantProgressDatas = new();
    public ActiveTasksData activeTasksData;
    public PlayerStats? stats;
    public List<string> rewardRoadCollectKeys = new();
    public PlayerMetaProgressData? playerMetaProgressData;
    public DailySpinPlayerData? dailySpinPlayerData;
    public LevelLoosePlayerData? levelLoosePlayerData;
    public DailyRewardPlayerData? dailyRewardPlayerData;
    public MetaSystemPlayerData? metaSystemPlayerData;
    public EventPlayerData? eventPlayerData;
    public EventProgressData? eventProgressData;
    public string lastEventRewardCollected = string.Empty;
    public List<string> eventRewardsCollected = new();
    public ClosetSystemPlayerData? closetSystemPlayerData;
    public string playerDataUserID = string.Empty;
    public PlayerProfileData? playerProfileData;
    public FreeBoosterShopData? freeBoosterShopData;
    public DailyTaskSystemData? dailyTaskSystemData;
    public SpecialOfferData specialOfferData;

    public PlayerData()
    {
        coin = NewPlayerCoins;
        gem = NewPlayerGems;
        star = NewPlayerStars;
        activeTasksData = new ActiveTasksData();
        specialOfferData = new SpecialOfferData();
    }

    /// <summary>The booster types that have a stock entry, in stored order.</summary>
    [JsonIgnore]
    public static IReadOnlyList<BoosterType> StockedBoosterTypes { get; } =
    [
        BoosterType.NO_FOOD_BURN, BoosterType.INSTANT_COOK, BoosterType.WAITER, BoosterType.DOUBLE_COINS,
        BoosterType.JET_SKET, BoosterType.MAGIC_DISH, BoosterType.INSTANT_SERVE_ALL, BoosterType.LOLIPOP,
    ];

    [JsonIgnore]
    public int Coin
    {
        get => coin;
        set
        {
            coin = value;
            EventManager.RaiseOnCoinChange(value);
        }
    }

    [JsonIgnore]
    public int Gem
    {
        get => gem;
        set
        {
            gem = value;
            EventManager.RaiseOnGemChange(value);
        }
    }

    [JsonIgnore]
    public int Star
    {
        get => star;
        set
        {
            star = value;
            EventManager.RaiseOnStarsChange(value);
        }
    }

    [JsonIgnore]
    public int Tickets
    {
        get => tickets;
        set
        {
            tickets = value;
            EventManager.RaiseOnTicketsChange(value);
        }
    }

    [JsonIgnore]
    public int Key
    {
        get => key;
        set => key = value;
    }

    public bool HasEnoughCoins(int coins) => coin >= coins;

    public bool HasEnoughGems(int gems) => gem >= gems;

    public bool HasEnoughStars(int stars) => star >= stars;

    /// <summary>Adds to the stock of <paramref name="type"/>, saturating at the 32-bit range. No save.</summary>
    public void AddBoosterQuantity(BoosterType type, int quantity)
    {
        var entry = GetBoosterData(type);
        if (entry == null)
        {
            Log.Warning($"PlayerData: no booster stock entry for {type}; {quantity} not added");
            return;
        }

        entry.numberOfBoosters = SaturatingMath.Add(entry.numberOfBoosters, quantity);
    }

    /// <summary>Sets the stock of <paramref name="type"/>. No save.</summary>
    public void SetBoosterQuantity(BoosterType type, int quantity)
    {
        var entry = GetBoosterData(type);
        if (entry == null)
        {
            Log.Warning($"PlayerData: no booster stock entry for {type}; not set to {quantity}");
            return;
        }

        entry.numberOfBoosters = quantity;
    }

    public BoosterQuantityData? GetBoosterData(BoosterType type) => boosterQuantityDatas.Find(b => b.boosterType == type);

    /// <summary>Appends a timed booster ending <paramref name="numberOfMinutes"/> after <paramref name="localNow"/>, then saves.</summary>
    public void AddInfinateBooster(BoosterType boosterType, int numberOfMinutes, DateTime localNow)
    {
        infinateBoosterQuantityDatas.Add(new InfinateBoosterQuantityData(boosterType, numberOfMinutes, localNow));
        DataManager.SavePlayerData();
    }

    public InfinateBoosterQuantityData? GetInfinateBoosterQuantityData(BoosterType boosterType) =>
        infinateBoosterQuantityDatas.Find(b => b.boosterType == boosterType);

    /// <summary>
    /// Removes every timed booster that has ended before <paramref name="localNow"/> (to the second) and saves
    /// when any was removed. An end time that is not a date can never end, so it is dropped as well, with a warning.
    /// </summary>
    public void OnRefreshInfinateBoosterData(DateTime localNow)
    {
        var removed = infinateBoosterQuantityDatas.RemoveAll(b =>
        {
            var end = b.GetOverTime();
            if (end == null)
            {
                Log.Warning($"PlayerData: timed booster {b.boosterType} has an unreadable end time \"{b.infinateBoosterOverTime}\"; removed");
                return true;
            }

            return (localNow - end.Value).TotalSeconds >= 1;
        });

        if (removed > 0)
        {
            DataManager.SavePlayerData();
        }
    }

    /// <summary>Run once after the record is loaded or created: applies due upgrade deliveries, drops ended timed boosters.</summary>
    public void OnInitPlayerData()
    {
        RefreshUpgradeStateData();
        OnRefreshInfinateBoosterData(TimeHandler.GetNowDateTime());
        CurrencyAnimationHandler.Instance?.Init();
        if (metaSystemPlayerData?.RepairUnsetLives(MetaSystemManager.ConfiguredMaxLivesCount) == true)
        {
            Pantrywick.Engine.Diagnostics.Log.Info($"PlayerData: \"metaSystemPlayerData.currentLives\" was 0 with no lives history; set to {metaSystemPlayerData.currentLives}");
            DataManager.SavePlayerData();
        }
    }

    /// <summary>Appends a timed booster of <paramref name="numberOfMinutes"/> from the local clock now, then saves.</summary>
    public void AddInfinateBooster(BoosterType boosterType, int numberOfMinutes) =>
        AddInfinateBooster(boosterType, numberOfMinutes, TimeHandler.GetNowDateTime());

    /// <summary>Fills a record fresh from the constructor with the new player's values.</summary>
    public void OnSetInitialPlayerData()
    {
        upgradeStateData ??= new List<UpgradeStateData>();
        boosterQuantityDatas ??= new List<BoosterQuantityData>();
        infinateBoosterQuantityDatas ??= new List<InfinateBoosterQuantityData>();
        rewardRoadCollectKeys = new List<string>();
        eventRewardsCollected = new List<string>();

        dailySpinPlayerData = new DailySpinPlayerData();
        dailySpinPlayerData.SetInitPlayerData();
        levelLoosePlayerData = new LevelLoosePlayerData();
        levelLoosePlayerData.SetInitPlayerData(TimeHandler.GetNowTickTime());
        dailyRewardPlayerData = new DailyRewardPlayerData();
        dailyRewardPlayerData.SetInitPlayerData();
        metaSystemPlayerData = new MetaSystemPlayerData();
        metaSystemPlayerData.SetInitialData(MetaSystemManager.ConfiguredMaxLivesCount);
        freeBoosterShopData = new FreeBoosterShopData();
        freeBoosterShopData.SetInitPlayerData();
        dailyTaskSystemData = new DailyTaskSystemData();
        dailyTaskSystemData.SetInitPlayerData();

        SetInitialBoosterData();
        SetInitialProgressData();
        InitEventPlayerData();
        SetPlayerStats();
        SetInitialMetaProgressData();
        InitDefaultCosmeticPlayerData();
    }

    /// <summary>Appends one stock entry of 3 for each booster type 1 to 8.</summary>
    public void SetInitialBoosterData()
    {
        foreach (var type in StockedBoosterTypes.OrderBy(t => (int)t))
        {
            boosterQuantityDatas.Add(new BoosterQuantityData(type, NewPlayerBoosters));
        }
    }

    public void SetInitialProgressData()
    {
        restaurantProgressDatas = new List<RestaurantProgressData> { new(1, 1, 1) };
    }

    public void SetInitialEventData()
    {
        eventPlayerData = new EventPlayerData();
        eventPlayerData.SetInitialData(FoodTruckEventManager.ConfiguredMaxLivesCount);
    }

    public void SetInitialEventProgressData()
    {
        eventProgressData = new EventProgressData(0, 0, 1);
        lastEventRewardCollected = string.Empty;
        eventRewardsCollected = new List<string>();
    }

    /// <summary>Starts the weekly event's records afresh (also used when a new event begins).</summary>
    public void InitEventPlayerData()
    {
        SetInitialEventData();
        SetInitialEventProgressData();
    }

    public void SetPlayerStats()
    {
        stats = new PlayerStats();
    }

    public void SetInitialMetaProgressData()
    {
        playerMetaProgressData = new PlayerMetaProgressData();
    }

    /// <summary>
    /// A copy of the closet's default record: <paramref name="defaults"/>, else the loaded catalogue's; an empty
    /// closet while there is no catalogue (the closet's start-up fills it once its content is there).
    /// </summary>
    public void InitDefaultCosmeticPlayerData(ClosetSystemPlayerData? defaults = null)
    {
        defaults ??= ClosetSystemManager.Instance?.closetSystemSO?.defaultClosetSystemPlayerData;
        closetSystemPlayerData = defaults == null ? new ClosetSystemPlayerData() : new ClosetSystemPlayerData(defaults);
    }

    /// <summary>Appends a deep copy of a map area's initial decor state unless that area is stored. No save.</summary>
    public void InitMetaPlayerData(MetaAreaData areaData)
    {
        playerMetaProgressData ??= new PlayerMetaProgressData();
        if (playerMetaProgressData.metaAreaDatas.Exists(a => a.metaAreaID == areaData.metaAreaID))
        {
            return;
        }

        playerMetaProgressData.metaAreaDatas.Add(new MetaAreaData(areaData));
    }

    public RestaurantProgressData? GetProgressData(int worldId, int restaurantId) =>
        restaurantProgressDatas.Find(p => p.currentLevel.worldId == worldId && p.currentLevel.restaurantId == restaurantId);

    public RestaurantProgressData? GetRestaurantData(int restaurantID, int worldId) => GetProgressData(worldId, restaurantID);

    public RestaurantProgressData? GetLastProgressData() => restaurantProgressDatas.Count == 0 ? null : restaurantProgressDatas[^1];

    public Level GetCurrentEventProgressLevel() => (eventProgressData ??= new EventProgressData(0, 0, 1)).currentLevel;

    public CompletedTaskListData? GetActiveTaskListData(int worldID, int restaurantID) =>
        activeTasksData.completedTasksData.Find(t => t.taskListWorldId == worldID && t.taskListRestaurantId == restaurantID);

    public UpgradeStateData? GetUpgradeStateData(int worldId, int restaurantId) =>
        upgradeStateData.Find(u => u.worldId == worldId && u.restaurantId == restaurantId);
}
