using System.Collections;
using System.Text.Json;
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// Owner of the save record ("PlayerData") and the session record ("SessionData"): loads or creates them at
/// start-up, writes them on request and applies every reward. The operations are static and act on the live
/// manager, so features call <c>DataManager.SavePlayerData()</c> and <c>DataManager.OnClaimQuantityReward(...)</c>.
/// A stored record that cannot be read is never replaced silently: its text is kept under a backup key, the
/// player is told, and only then a new record is made.
/// </summary>
public partial class DataManager : Singleton<DataManager>, ManagerInitIenumeratorBehaviour
{
    public const string PlayerDataKey = "PlayerData";
    public const string SessionDataKey = "SessionData";

    /// <summary>The development profiles; <see cref="developmentProfile"/> is the one in use.</summary>
    public DevelopmentProfileSettings? developmentProfileSettings;

    /// <summary>The game's tuning data (configured).</summary>
    public GameData? gameData;

    /// <summary>The shared art catalogue of rewards, currencies, goals and constraints (configured).</summary>
    public CommonSpriteData? commonSpriteData;

    /// <summary>The live save record; set by the start-up routine before any feature starts.</summary>
    public PlayerData playerData = null!;

    /// <summary>The live session record; set at the end of the start-up routine.</summary>
    public SessionData sessionData = null!;

    /// <summary>Calendar-day counts on which a retention event is sent.</summary>
    public List<int> analyticsDays = new();

    /// <summary>The date of the last session day, set while counting calendar days.</summary>
    public DateTime previousDay;

    /// <summary>Whole days between <see cref="previousDay"/> and today, set while counting calendar days.</summary>
    public int dayDifference;

    /// <summary>What the player is to be told after a stored record had to be set aside; null when nothing happened.</summary>
    public string? recoveryMessage;

    static DataManager()
    {
        Runtime.RegisterResetHook(() => onRecordRecovered = null);
    }

    /// <summary>Raised with a message for the player when a stored record could not be read and was set aside.</summary>
    public static event Action<string>? onRecordRecovered;

    /// <summary>The active development profile.</summary>
    public DevelopmentProfile? developmentProfile => developmentProfileSettings?.developmentProfile;

    /// <summary>The stored "PlayerData" text; empty when absent.</summary>
    public static string PlayerDataText
    {
        get => Prefs.GetString(PlayerDataKey);
        set
        {
            // Stored as a JSON value, not an escaped string; written once at the end of the frame.
            Prefs.SetRecord(PlayerDataKey, value);
            Prefs.Save();
        }
    }

    /// <summary>The stored "SessionData" text; empty when absent.</summary>
    public static string SessionDataText => Prefs.GetString(SessionDataKey);

    // ---- Start-up ----

    public Routine? OnInitManager()
    {
        AnalyticsManager.LogLanguage();
        return StartRoutine(SerializePlayerData());
    }

    /// <summary>Loads the save record, or makes a new one, then the session record.</summary>
    public IEnumerator SerializePlayerData()
    {
        yield return null;
        var text = PlayerDataText;
        if (text.Length == 0)
        {
            yield return SetNewPlayerData();
        }
        else if (TryReadPlayerData(text, out var loaded, out var error))
        {
            playerData = loaded!;
            Log.Info("Player Data : " + text);
            ClampOutOfRangeValues(text);
            CheckForAnyNewData();
            CheckForDataFix();
        }
        else if (TryRestoreFromBackup(text, error))
        {
            CheckForAnyNewData();
            CheckForDataFix();
            SavePlayerData();
        }
        else
        {
            var backupKey = RecordBackup.KeepAside(PlayerDataKey, text, error);
            TellPlayer(new StorageProblem(StorageProblemKind.EntrySetAside, Prefs.Store.FilePath, PlayerDataKey, error ?? "not readable", backupKey));
            yield return SetNewPlayerData();
        }

        yield return null;
        yield return null;
        playerData.OnInitPlayerData();
        yield return null;
        yield return WaitForSessionDataSerialize();
    }

    /// <summary>Builds and stores a new player's record.</summary>
    public IEnumerator SetNewPlayerData()
    {
        playerData = new PlayerData();
        playerData.OnSetInitialPlayerData();
        yield return null;
        yield return playerData.AddCurrentRestaurantUpgradeTasksData();
        yield return playerData.AddCurrentRestaurantTasksData();

        // The backend id is filled in by the account login once it exists; a new record starts without one.
        playerData.playerDataUserID = string.Empty;
        SavePlayerData();
        Log.Info("Set New Player Data : " + PlayerDataText);
    }

    /// <summary>Parses a stored save record; false with the reason when it is not one the game can use.</summary>
    public static bool TryReadPlayerData(string text, out PlayerData? data, out string? error)
    {
        try
        {
            if (!Json.TryDeserialize(text, out data, out error))
            {
                return false;
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException or OverflowException)
        {
            data = null;
            error = ex.Message;
            return false;
        }

        if (data!.restaurantProgressDatas == null || data.restaurantProgressDatas.Count == 0)
        {
            error = "member \"restaurantProgressDatas\" is missing or empty";
            data = null;
            return false;
        }

        return true;
    }

    /// <summary>
    /// The stored record does not parse: before a new game is made, the backup file's copy is tried. Either way the
    /// backup is held from now on, so the next saves cannot rotate the only good copy out.
    /// </summary>
    private bool TryRestoreFromBackup(string damagedText, string? error)
    {
        var store = Prefs.Store;
        store.HoldBackup();
        if (!store.TryGetBackupString(PlayerDataKey, out var backupText) || backupText == damagedText ||
            !TryReadPlayerData(backupText, out var restored, out var backupError))
        {
            return false;
        }

        _ = backupError;
        var backupKey = RecordBackup.KeepAside(PlayerDataKey, damagedText, error);
        playerData = restored!;
        Log.Warning($"Preference \"{PlayerDataKey}\": loaded from {store.BackupPath}");
        TellPlayer(new StorageProblem(StorageProblemKind.EntryRestored, store.FilePath, PlayerDataKey, error ?? "not readable", backupKey));
        return true;
    }

    /// <summary>
    /// Balances and stock below 0 cannot come from play: they are set to 0, logged, the stored text is kept aside
    /// and the player told. Upper values need no check: the record's integers cannot exceed the 32-bit range.
    /// </summary>
    private void ClampOutOfRangeValues(string storedText)
    {
        var p = playerData;
        var fixes = new List<string>();
        int Clamp(string name, int value)
        {
            if (value >= 0)
            {
                return value;
            }

            fixes.Add($"{PlayerDataKey}.{name} ({value})");
            return 0;
        }

        p.coin = Clamp(nameof(PlayerData.coin), p.coin);
        p.gem = Clamp(nameof(PlayerData.gem), p.gem);
        p.key = Clamp(nameof(PlayerData.key), p.key);
        p.star = Clamp(nameof(PlayerData.star), p.star);
        p.totalSpentStars = Clamp(nameof(PlayerData.totalSpentStars), p.totalSpentStars);
        p.tickets = Clamp(nameof(PlayerData.tickets), p.tickets);
        foreach (var booster in p.boosterQuantityDatas ?? new List<BoosterQuantityData>())
        {
            booster.numberOfBoosters = Clamp($"boosterQuantityDatas[{booster.boosterType}]", booster.numberOfBoosters);
        }

        if (fixes.Count == 0)
        {
            return;
        }

        var joined = string.Join(", ", fixes);
        var backupKey = RecordBackup.KeepAside(PlayerDataKey, storedText, "values out of range: " + joined);
        TellPlayer(new StorageProblem(StorageProblemKind.EntryRepaired, Prefs.Store.FilePath, joined, "values out of range", backupKey));
        SavePlayerData();
    }

    /// <summary>Fills part records that an older or damaged record lacks. Saves nothing.</summary>
    public void CheckForAnyNewData()
    {
        var p = playerData;
        if (p.eventPlayerData == null || p.eventProgressData == null)
        {
            Repaired("eventPlayerData/eventProgressData");
            p.InitEventPlayerData();
        }

        var closet = p.closetSystemPlayerData;
        if (closet == null || closet.equippedPlayerSkinData == null || closet.allAvailableCosmeticItemIDList == null ||
            closet.allAvailableCosmeticItemIDList.Count == 0)
        {
            p.InitDefaultCosmeticPlayerData();
        }

        if (p.freeBoosterShopData == null)
        {
            Repaired("freeBoosterShopData");
            p.freeBoosterShopData = new FreeBoosterShopData();
            p.freeBoosterShopData.SetInitPlayerData();
        }

        // A stored daily-task record whose day count is still 0 is kept: that is every record of a first cycle.
        if (p.dailyTaskSystemData == null)
        {
            Repaired("dailyTaskSystemData");
            p.dailyTaskSystemData = new DailyTaskSystemData();
            p.dailyTaskSystemData.SetInitPlayerData();
        }

        RepairMissingMembers(p);
    }

    /// <summary>Removes the first upgrade record of the weekly event's restaurant (world 0, restaurant 0).</summary>
    public void CheckForDataFix()
    {
        var index = playerData.upgradeStateData.FindIndex(u => u.worldId == 0 && u.restaurantId == 0);
        if (index >= 0)
        {
            playerData.upgradeStateData.RemoveAt(index);
        }
    }

    /// <summary>Loads the session record, or makes and stores a new one.</summary>
    public IEnumerator WaitForSessionDataSerialize()
    {
        var text = SessionDataText;
        if (text.Length == 0)
        {
            sessionData = NewSessionData();
        }
        else if (TryReadSessionData(text, out var loaded, out var error))
        {
            sessionData = loaded!;
        }
        else
        {
            RecordBackup.KeepAside(SessionDataKey, text, error);
            sessionData = NewSessionData();
        }

        yield return null;
    }

    public static bool TryReadSessionData(string text, out SessionData? data, out string? error)
    {
        try
        {
            return Json.TryDeserialize(text, out data, out error);
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException or OverflowException)
        {
            data = null;
            error = ex.Message;
            return false;
        }
    }

    // ---- Saving ----

    /// <summary>Writes the whole live save record under "PlayerData" through the atomic writer.</summary>
    public static void SavePlayerData()
    {
        var manager = Instance;
        if (manager == null || manager.playerData == null)
        {
            Log.Warning("SavePlayerData: there is no save record to write yet");
            return;
        }

        // Straight to UTF-8: the record is neither held as text nor encoded again to be written.
        Prefs.SetRecord(PlayerDataKey, JsonSerializer.SerializeToUtf8Bytes(manager.playerData, Json.Options));
        Prefs.Save();
    }

    /// <summary>Writes the whole live session record under "SessionData".</summary>
    public static void SaveSessionData()
    {
        var manager = Instance;
        if (manager == null || manager.sessionData == null)
        {
            return;
        }

        Prefs.SetString(SessionDataKey, Json.Serialize(manager.sessionData));
        Prefs.Save();
    }

    // ---- Session ----

    /// <summary>Session-start bookkeeping, run when the player presses Play on the start screen.</summary>
    public static void OnStartNewSession()
    {
        var manager = Instance;
        if (manager == null || manager.sessionData == null)
        {
            Log.Warning("OnStartNewSession: the session record is not loaded");
            return;
        }

        var session = manager.sessionData;
        var now = TimeHandler.GetNowDateTime();
        var todayText = SessionData.ToShortDateText(now);
        Log.Info(now.ToString(System.Globalization.CultureInfo.InvariantCulture) + "----" +
                 session.newLastSessionDate.ToString(System.Globalization.CultureInfo.InvariantCulture));

        if (session.newLastSessionDate == DateTime.MinValue)
        {
            session.newLastSessionDate = now.AddDays(-1);
            SaveSessionData();
        }

        if (now.Date != session.newLastSessionDate.Date)
        {
            Log.Info("Not Same Day");

            if (AnalyticsManager.GetRemoteConfig<LiveOpsData>()?.isRetainedAnalyticsEventOn == true)
            {
                manager.previousDay = session.newLastSessionDate.Date;
                manager.dayDifference = (int)(now.Date - manager.previousDay).TotalDays;
                session.PlayerCalanderDayCount = session.playerCalanderDayCount + manager.dayDifference;
                Log.Info("Day Difference:" + manager.dayDifference + " PlayerCalanderDay" + session.playerCalanderDayCount);
                if (manager.analyticsDays.Contains(session.playerCalanderDayCount))
                {
                    AnalyticsManager.Log_Retained("Retained_" + session.playerCalanderDayCount);
                }
            }

            AnalyticsManager.LogLevelsCompletedInDay();
            session.UserDayCount = session.userDayCount + 1;
            session.LastSessionDate = todayText;
            session.newLastSessionDate = now;
            session.CurrentDayCompletedLevels = 0;
            session.SessionCountOfDay = 0;
            session.isFirstSessionForLevel = true;
        }

        if (session.sessionNumber != 0)
        {
            AnalyticsManager.LogLastSessionEvents();
        }

        session.SessionNumber = session.sessionNumber + 1;
        session.IsNewSessionForEvent = true;
        session.SessionCountOfDay = session.sessionCountOfDay + 1;
        session.ResetSessionData();
        SaveSessionData();
    }

    // ---- Rewards ----

    /// <summary>
    /// Applies one reward to the live record. Never saves: callers grant a batch and save once. A quantity of
    /// 0 or less is refused (rewards come from remote records, mails and cloud data); totals saturate at the
    /// 32-bit range. Container and display-only types change nothing.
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
                data.Coin = SaturatingMath.Add(data.coin, quantity);
                break;
            case RewardType.GEM:
                data.Gem = SaturatingMath.Add(data.gem, quantity);
                break;
            case RewardType.TICKETS:
                data.Tickets = SaturatingMath.Add(data.tickets, quantity);
                break;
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
                if (!string.IsNullOrEmpty(rewardString))
                {
                    Log.Warning($"Reward {rewardType} \"{rewardString}\" not granted: the closet is not available");
                }

                return false;
            case RewardType.SHELL:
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

    // ---- Other services ----

    /// <summary>The current progress level: the last progress entry's level (the live object; do not change it).</summary>

    public static Level GetCurrentProgressLevel() => GetLastRestaurantProgressData().currentLevel;

    public static RestaurantProgressData GetLastRestaurantProgressData()
    {
        CheckForPlayerDataReInitialization();
        return Instance!.playerData.restaurantProgressDatas[^1];
    }

    /// <summary>The profile name when set, else "Player".</summary>
    public static string GetPlayerName()
    {
        var name = Instance?.playerData?.playerProfileData?.mainPlayerName;
        return string.IsNullOrEmpty(name) ? "Player" : name;
    }

    public static bool CanBuyWithCurrency(CurrencyType currencyType, float cost)
    {
        var data = Instance?.playerData;
        if (data == null)
        {
            return false;
        }

        return currencyType switch
        {
            CurrencyType.COINS => cost <= data.coin,
            CurrencyType.GEMS => cost <= data.gem,
            CurrencyType.TICKETS => cost <= data.tickets,
            _ => false,
        };
    }

    /// <summary>Adds a cosmetic id to the owned list unless it is there, and stores the record.</summary>
    public static void AddToAvailableItemIDList(string itemId)
    {
        var data = Instance?.playerData;
        if (data == null)
        {
            return;
        }

        data.closetSystemPlayerData ??= new ClosetSystemPlayerData();
        var owned = data.closetSystemPlayerData.allAvailableCosmeticItemIDList;
        if (!owned.Exists(c => c.id == itemId))
        {
            owned.Add(new CosmeticId(itemId));
        }

        SavePlayerData();
    }

    private static SessionData NewSessionData()
    {
        var session = new SessionData();
        session.OnInitSessionData(TimeHandler.GetNowDateTime());
        Instance!.sessionData = session;
        SaveSessionData();
        return session;
    }

    private static void Repaired(string member) => Log.Info($"PlayerData: member \"{member}\" was missing; filled with new values");

    /// <summary>Lists and records that any stored text may lack or hold as null; nothing is invented beyond empty values.</summary>
    private static void RepairMissingMembers(PlayerData p)
    {
        p.upgradeStateData ??= new List<UpgradeStateData>();
        p.boosterQuantityDatas ??= new List<BoosterQuantityData>();
        p.infinateBoosterQuantityDatas ??= new List<InfinateBoosterQuantityData>();
        p.rewardRoadCollectKeys ??= new List<string>();
        p.eventRewardsCollected ??= new List<string>();
        p.lastEventRewardCollected ??= string.Empty;
        p.playerDataUserID ??= string.Empty;
        p.activeTasksData ??= new ActiveTasksData();
        p.activeTasksData.completedTasksData ??= new List<CompletedTaskListData>();
        p.specialOfferData ??= new SpecialOfferData();
        p.specialOfferData.specialOfferInfos ??= new List<SpecialOfferInfo>();
        p.playerMetaProgressData ??= new PlayerMetaProgressData();
        if (p.stats == null)
        {
            Repaired("stats");
            p.stats = new PlayerStats();
        }

        if (p.dailySpinPlayerData == null)
        {
            Repaired("dailySpinPlayerData");
            p.dailySpinPlayerData = new DailySpinPlayerData();
            p.dailySpinPlayerData.SetInitPlayerData();
        }

        if (p.levelLoosePlayerData == null)
        {
            Repaired("levelLoosePlayerData");
            p.levelLoosePlayerData = new LevelLoosePlayerData();
            p.levelLoosePlayerData.SetInitPlayerData(TimeHandler.GetNowTickTime());
        }

        if (p.dailyRewardPlayerData == null)
        {
            Repaired("dailyRewardPlayerData");
            p.dailyRewardPlayerData = new DailyRewardPlayerData();
            p.dailyRewardPlayerData.SetInitPlayerData();
        }

        if (p.metaSystemPlayerData == null)
        {
            Repaired("metaSystemPlayerData");
            p.metaSystemPlayerData = new MetaSystemPlayerData();
            p.metaSystemPlayerData.SetInitialData();
        }

        // Booster stock has an entry per type from creation on; a lost entry comes back empty, not refilled.
        foreach (var type in PlayerData.StockedBoosterTypes)
        {
            if (p.GetBoosterData(type) == null)
            {
                Repaired($"boosterQuantityDatas[{type}]");
                p.boosterQuantityDatas.Add(new BoosterQuantityData(type, 0));
            }
        }
    }

    /// <summary>The problem joins the store's list, which the start screen shows once; listeners get its text now.</summary>
    private void TellPlayer(StorageProblem problem)
    {
        Prefs.Store.Report(problem);
        var message = SaveProblemText.Describe(problem);
        recoveryMessage = message;
        onRecordRecovered?.Invoke(message);
    }
}
