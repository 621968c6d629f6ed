using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

public partial class DataManager
{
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
        if (text.Length == 0 && TryRestoreMissingFromBackup())
        {
            CheckForAnyNewData();
            CheckForDataFix();
            SavePlayerData();
        }
        else if (text.Length == 0)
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

            // The new record is no copy of the player's progress: the backup stays the last good one in later runs too.
            Prefs.Store.HoldBackup(acrossRuns: true);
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
        yield return playerData.SetInitialMetaPlayerData();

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

        // A null where start-up walks would fail a start-up routine later, after the first saves.
        if (RecordShapeCheck.FindMisplacedNull(data) is { } at)
        {
            error = $"member \"{at}\" is null";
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
    /// The file has no record although the game has saved one before (a damaged section lost it, or the entry was
    /// removed): the backup's record is used before a new game is made, and the player is told.
    /// </summary>
    private bool TryRestoreMissingFromBackup()
    {
        var store = Prefs.Store;
        if (!store.TryGetBackupString(PlayerDataKey, out var backupText) || !TryReadPlayerData(backupText, out var restored, out _))
        {
            return false;
        }

        store.HoldBackup();
        playerData = restored!;
        Log.Warning($"Preference \"{PlayerDataKey}\": missing from {store.FilePath}; loaded from {store.BackupPath}");
        TellPlayer(new StorageProblem(StorageProblemKind.EntryRestored, store.FilePath, PlayerDataKey, "missing", store.BackupPath));
        return true;
    }

    /// <summary>
    /// Counters and stored times that play cannot have produced (a balance below 0, a billion lives, a timer
    /// years ahead; see <see cref="RecordRangeCheck"/>) are set into range, logged, the stored text is kept aside,
    /// the backup held and the player told.
    /// </summary>
    private void ClampOutOfRangeValues(string storedText)
    {
        var check = new RecordRangeCheck(PlayerDataKey, Utility.GetCurrentSystemTickTime(),
            Platform.Time.GetUtcNow().ToUnixTimeMilliseconds() / 1000d, TimeHandler.GetNowDateTime());
        check.CheckPlayerData(playerData, MetaSystemManager.ConfiguredMaxLivesCount);
        if (check.Fixes.Count == 0)
        {
            return;
        }

        KeepAsideRepaired(storedText, string.Join(", ", check.Fixes), "values out of range");
        SavePlayerData();
    }

    /// <summary>
    /// A part of the loaded record was damaged and has been mended in memory: the stored record as it still is
    /// on disk is kept aside, the backup held and the player told, naming <paramref name="fields"/>. The caller saves.
    /// </summary>
    public static void OnRecordRepaired(string fields, string reason)
    {
        if (Instance is { } manager)
        {
            manager.KeepAsideRepaired(PlayerDataText, fields, reason);
        }
    }

    private void KeepAsideRepaired(string storedText, string fields, string reason)
    {
        // The corrected record is not the player's own: the backup stays the last good copy, in later runs too.
        Prefs.Store.HoldBackup(acrossRuns: true);
        var backupKey = RecordBackup.KeepAside(PlayerDataKey, storedText, $"{reason}: {fields}");
        TellPlayer(new StorageProblem(StorageProblemKind.EntryRepaired, Prefs.Store.FilePath, fields, reason, backupKey));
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

        CheckForNullSkinPlayerData();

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

    /// <summary>
    /// A closet record that is missing, wears nothing or owns nothing becomes a copy of the catalogue's default
    /// record. Without the catalogue the record is left as it is (the closet's start-up repairs it once its
    /// content is there), so a stored closet is never emptied. True when it was replaced; saves nothing.
    /// </summary>
    public bool CheckForNullSkinPlayerData()
    {
        var closet = playerData.closetSystemPlayerData;
        if (closet is { equippedPlayerSkinData: not null, allAvailableCosmeticItemIDList.Count: > 0 })
        {
            return false;
        }

        if (Brask.ClosetSystem.ClosetSystemManager.Instance?.closetSystemSO?.defaultClosetSystemPlayerData is not { } defaults)
        {
            return false;
        }

        Repaired("closetSystemPlayerData");
        playerData.InitDefaultCosmeticPlayerData(defaults);
        return true;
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
}
