using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The crown chest: keys fill a chest (the first needs <see cref="CrownChestRemoteData.openAtLevelCapacity"/> keys,
/// every later one <see cref="CrownChestRemoteData.levelGap"/>); a full chest is claimed for rewards rolled by its
/// rarity, which follows <see cref="ChestPatternData"/>. The record is saved under "CrownChestData" at every change.
/// </summary>
public sealed class CrownChestManager : Behaviour
{
    public const string CrownChestKey = "CrownChestData";

    public Chest? chest;
    public CrownChestRemoteData crownChestRemoteData = new();
    public ChestPatternData chestPatternData = new();
    public CrownChestDataSO crownChestData = new();
    public CrownChestCurrentData crownChestCurrentData = new();

    static CrownChestManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onCrownChestKeyChange = null;
        });
    }

    /// <summary>Raised with the held keys whenever they change.</summary>
    public static event Action<int>? onCrownChestKeyChange;

    public static readonly EventSource<Action<int>> OnCrownChestKeyChangeSource = new(h => onCrownChestKeyChange += h, h => onCrownChestKeyChange -= h);

    public static CrownChestManager? Instance { get; private set; }

    /// <summary>The stored record's text; empty when there is none.</summary>
    public static string CrownChestConfig => Prefs.GetString(CrownChestKey);

    public int Keys => crownChestCurrentData.currentCrownChestKey;

    public void Init(CrownChestRemoteData remote)
    {
        crownChestRemoteData = remote;
        if (remote.levelGap < 1)
        {
            Log.Error($"The crown chest's remote record: \"levelGap\" is {remote.levelGap}; 1 is used");
            remote.levelGap = 1;
        }

        if (remote.openAtLevelCapacity < 1)
        {
            Log.Error($"The crown chest's remote record: \"openAtLevelCapacity\" is {remote.openAtLevelCapacity}; 1 is used");
            remote.openAtLevelCapacity = 1;
        }

        LoadCrownChestData();
    }

    /// <summary>
    /// Reads the stored record; none, or one without its opening level, starts a reset record. A stored text that
    /// cannot be read is kept aside under its key with ".corrupt-" before the reset record replaces it.
    /// </summary>
    public void LoadCrownChestData()
    {
        var text = CrownChestConfig;
        CrownChestCurrentData? stored = null;
        if (!string.IsNullOrEmpty(text))
        {
            if (!Pantrywick.Engine.Serialization.Json.TryDeserialize(text, out stored, out var error) || stored == null)
            {
                RecordBackup.KeepAside(CrownChestKey, text, error ?? "no crown chest record");
                stored = null;
            }
        }

        if (stored?.openAt == null)
        {
            stored = new CrownChestCurrentData();
            stored.SetDefaultData(GetOpenAtLevel());
        }

        crownChestCurrentData = stored;
        SaveCrownChestCurrentData();
    }

    public bool IsSystemEnable()
    {
        var openAt = crownChestCurrentData.openAt;
        var current = GameManager.Instance?.currentLevel;
        return openAt != null && current != null && crownChestRemoteData.isActive
            && Utility.IsGreaterOrEqual(Utility.CompareLevel(current, openAt));
    }

    public void AddKeyToCrownChest()
    {
        if (!IsSystemEnable())
        {
            return;
        }

        crownChestCurrentData.currentCrownChestKey++;
        SaveCrownChestCurrentData();
        onCrownChestKeyChange?.Invoke(Keys);
    }

    /// <summary>Keys of the chest being filled: the first chest's capacity until one is claimed, the gap afterwards.</summary>
    public int GetMaxCrownChestCapacity() =>
        crownChestCurrentData.chestCounter == 0 ? crownChestRemoteData.openAtLevelCapacity : crownChestRemoteData.levelGap;

    public bool IsCrownChestFull() => Keys >= GetMaxCrownChestCapacity();

    /// <summary>
    /// The key figure the views show against <see cref="GetMaxCrownChestCapacity"/>: the held keys, at most a full
    /// chest, so the text, the bar and the claim button always tell the same thing.
    /// </summary>
    public int GetKeyFigure() => Math.Min(Keys, GetMaxCrownChestCapacity());

    public int GetAvailableRewardCount()
    {
        var keys = Keys;
        var gap = crownChestRemoteData.levelGap;
        if (crownChestCurrentData.chestCounter == 0)
        {
            var first = crownChestRemoteData.openAtLevelCapacity;
            return keys < first ? 0 : 1 + ((keys - first) / gap);
        }

        return keys / gap;
    }

    public bool IsFirstReward() => crownChestCurrentData.chestCounter == 0;

    public ChestRarity GetChestRarity()
    {
        var counter = crownChestCurrentData.chestCounter;
        var n = counter + 1;
        var pattern = chestPatternData;
        if (counter > 0 && pattern.platinumInterval > 0 && n % pattern.platinumInterval == 0)
        {
            return ChestRarity.PLATINUM;
        }

        if (counter > 0 && pattern.diamondInterval > 0 && n % pattern.diamondInterval == 0)
        {
            return ChestRarity.DIAMOND;
        }

        var index = crownChestCurrentData.chestPatternIndex;
        return pattern.pattern.Count == 0 ? ChestRarity.BRONZE : pattern.pattern[Math.Clamp(index, 0, pattern.pattern.Count - 1)];
    }

    /// <summary>
    /// Rolls the full chest, grants its items through the game's reward entry, saves the player, then books the
    /// chest (keys and counters) in the same frame, so a restart finds both or neither. Refused while not full.
    /// </summary>
    public bool CollectReward()
    {
        if (!IsCrownChestFull())
        {
            Log.Warning($"The crown chest is not full ({Keys} of {GetMaxCrownChestCapacity()} keys); nothing is claimed");
            return false;
        }

        chest = crownChestData.SetChest(new Chest { chestRarity = GetChestRarity() });
        foreach (var item in chest.rewardItems)
        {
            DataManager.OnClaimQuantityReward(CrownChestDataSO.GetGameRewardType(item.rewardType), item.rewardQuantity, string.Empty);
        }

        DataManager.SavePlayerData();
        OnRewardCollect();
        return true;
    }

    /// <summary>Books a chest; listeners hear of the keys once the next chest's capacity applies.</summary>
    public void OnRewardCollect()
    {
        ResetCrownChest();
        IncreaseRewardIndex();
        onCrownChestKeyChange?.Invoke(Keys);
    }

    public void ResetCrownChest()
    {
        crownChestCurrentData.currentCrownChestKey -= GetMaxCrownChestCapacity();
        SaveCrownChestCurrentData();
    }

    public void IncreaseRewardIndex()
    {
        var data = crownChestCurrentData;
        data.chestPatternIndex++;
        if (data.chestPatternIndex >= chestPatternData.pattern.Count)
        {
            data.chestPatternIndex = 0;
        }

        data.chestCounter++;
        SaveCrownChestCurrentData();
    }

    public void DeleteCrownChestData()
    {
        Prefs.DeleteKey(CrownChestKey);
        crownChestCurrentData = new CrownChestCurrentData();
        crownChestCurrentData.SetDefaultData(GetOpenAtLevel());
    }

    public void SaveCrownChestCurrentData()
    {
        Prefs.SetString(CrownChestKey, Utility.SerializeObject(crownChestCurrentData));
        Prefs.Save();
    }

    /// <summary>The opening level of a reset record: the empty level key, so it opens at any level.</summary>
    public static Level GetOpenAtLevel() => new();

    public void OnAddKey()
    {
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
