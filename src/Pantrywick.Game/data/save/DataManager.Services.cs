using Brask.ClosetSystem;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

public partial class DataManager
{
    /// <summary>The current progress level: the last progress entry's level (the live object; do not change it).</summary>

    public static Level GetCurrentProgressLevel() => GetLastRestaurantProgressData().currentLevel;

    public static RestaurantProgressData GetLastRestaurantProgressData()
    {
        CheckForPlayerDataReInitialization();
        return Instance!.playerData.restaurantProgressDatas[^1];
    }

    /// <summary>The profile name when set; else the social account's name while signed in; else the backend guest name while logged in; else "Player".</summary>
    public static string GetPlayerName()
    {
        var name = Instance?.playerData?.playerProfileData?.mainPlayerName;
        if (!string.IsNullOrEmpty(name))
        {
            return name;
        }

        if (FacebookManager.Instance is { } social && social.IsFbLoggedIn())
        {
            return social.myFbUserData.name;
        }

        if (PlayFabManager.Instance is { } backend && backend.IsLoggedIn())
        {
            return backend.GetGuestUsername();
        }

        return "Player";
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

    /// <summary>Adds a cosmetic id to the owned list unless it is there, flags the catalogue item new for this run, and stores the record.</summary>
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

        if (ClosetSystemManager.GetCosmeticItem(itemId) is { } item)
        {
            item.GetCosmeticItemRuntimeData().isNewAquiredItem = true;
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
