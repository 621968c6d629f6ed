using Brask.DailyTask;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>
/// One mission per UTC day: the weekday of the current UTC date picks the configured mission, whose count and
/// claimed milestones live in a JSON record under <see cref="DAILY_MISSION_CURRENT_DATA_KEY"/>; the next UTC
/// midnight is stored beside it for the countdown. Progress comes from the task engine through
/// <see cref="DailyMissionProgressAdder"/>; the map's mission views listen to <see cref="Sources"/>.
/// Rewards are drawn again at every initialisation, and a milestone reached but not claimed lapses when the
/// day changes. Partial files: <c>.Record</c> (load, save, day check), <c>.Queries</c> (milestones, time).
/// </summary>
public sealed partial class DailyMissionManager : Behaviour, ManagerInitBehaviour
{
    public const int MileStoneCount = 3;

    public static DailyMissionManager? Instance { get; private set; }

    public DailyMissionSO dailyMissionSO = new();

    /// <summary>Created with the manager; nothing reads it.</summary>
    public DailyMissionRewardHandler dailyMissionRewardHandler = new();

    public const string DAILY_MISSION_CURRENT_DATA_KEY = "DailyMissionCurrentDataKey";

    /// <summary>Progress added since the map last showed its progress feedback; not stored.</summary>
    public int viewProgress;

    /// <summary><see cref="viewProgress"/> before the last addition; not stored.</summary>
    public int oldProgress;

    public DailyMissionRCParser? dailyMissionRCParser;

    private bool _isSystemInitialize;
    private bool _canChangeData;
    private readonly string _nextDateString = "DailyMissionNextDateTime";
    private int _chestIndex;
    private DailyMissionPlayerData _dailyMissionPlayerData = new();
    private DailyMissionEventData? _currentActiveEvent;

    static DailyMissionManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onMissionLoaded = null;
            onMissionProgressChanged = null;
            onMileStoneClaimed = null;
        });
    }

    /// <summary>A day's mission was loaded (start-up, a re-initialisation, a new UTC day): views redraw all of it.</summary>
    public static event Action? onMissionLoaded;

    /// <summary>Today's count changed (after the record was saved): views refresh the count, the fill and the dot.</summary>
    public static event Action? onMissionProgressChanged;

    /// <summary>A milestone's gift box was marked claimed (its index): views refresh the dot and hide the button when all are claimed.</summary>
    public static event Action<int>? onMileStoneClaimed;

    /// <summary>Where views subscribe through <c>Own(...)</c>.</summary>
    public static class Sources
    {
        public static readonly EventSource<Action> onMissionLoaded = new(h => DailyMissionManager.onMissionLoaded += h, h => DailyMissionManager.onMissionLoaded -= h);
        public static readonly EventSource<Action> onMissionProgressChanged = new(h => DailyMissionManager.onMissionProgressChanged += h, h => DailyMissionManager.onMissionProgressChanged -= h);
        public static readonly EventSource<Action<int>> onMileStoneClaimed = new(h => DailyMissionManager.onMileStoneClaimed += h, h => DailyMissionManager.onMileStoneClaimed -= h);
    }

    public DailyMissionPlayerData CurrentPlayerData => _dailyMissionPlayerData;

    /// <summary>Today's mission, or null while the missions are closed or not initialised.</summary>
    public DailyMissionEventData? CurrentActiveEvent => _isSystemInitialize ? _currentActiveEvent : null;

    /// <summary>The record and today's mission are loaded.</summary>
    public bool IsSystemInitialize => _isSystemInitialize;

    public int ChestIndex => _chestIndex;

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnEnable() => Own(EventManager.Sources.OnLevelComplete.Subscribe(OnInitManager));

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>
    /// Start-up and re-initialisation: the remote record is copied into the configuration on every call; then,
    /// once while open, the next UTC midnight is stored and the record loaded for today.
    /// </summary>
    public void OnInitManager()
    {
        dailyMissionRCParser?.Init();
        if (!IsSystemActive() || _isSystemInitialize)
        {
            return;
        }

        _isSystemInitialize = true;
        _canChangeData = true;
        var storedDay = StoredRecordDay();
        _nextDateTime = UtcNow.Date.AddDays(1);
        LoadData(storedDay);
    }

    /// <summary>Open once the player's current progress level is past <c>openAt</c> (at <c>openAt</c> itself it is still closed).</summary>
    public bool IsSystemActive()
    {
        if (!dailyMissionSO.isActive || dailyMissionSO.openAt == null || DataManager.Instance?.playerData == null)
        {
            return false;
        }

        return Utility.CompareLevel(dailyMissionSO.openAt, DataManager.GetCurrentProgressLevel()) == CompareLevelResult.Lesser;
    }

    /// <summary>
    /// Counts <paramref name="progress"/> when <paramref name="taskId"/> is today's kind: the count is kept
    /// between 0 and the last milestone's target and saved at once. Other kinds, and reports while nothing is
    /// loaded, change nothing.
    /// </summary>
    public void AddProgress(TaskId taskId, int progress)
    {
        var mission = CurrentActiveEvent;
        if (mission == null || !string.Equals(taskId.id, mission.dailyMissionType.id, StringComparison.Ordinal))
        {
            return;
        }

        oldProgress = viewProgress;
        viewProgress = SaturatingMath.Add(viewProgress, progress);
        var count = SaturatingMath.Add(_dailyMissionPlayerData.currentProgress, progress);
        _dailyMissionPlayerData.currentProgress = Math.Clamp(count, 0, Math.Max(0, GetLastMileStoneTarget()));
        SavePlayerData();
        onMissionProgressChanged?.Invoke();
    }

    /// <summary>Marks milestone <paramref name="chestIndex"/> claimed and saves; it grants nothing (the chest views do).</summary>
    public void OnChestCollect(int chestIndex)
    {
        if (chestIndex < 0 || chestIndex >= _dailyMissionPlayerData.milstoneClimedList.Count)
        {
            Log.Error($"Daily missions: gift box {chestIndex} claimed, but the day's mission has {_dailyMissionPlayerData.milstoneClimedList.Count}; nothing is marked");
            return;
        }

        _dailyMissionPlayerData.milstoneClimedList[chestIndex] = true;
        SavePlayerData();
        onMileStoneClaimed?.Invoke(chestIndex);
    }

    public void SetCurrentGiftBoxIndex(int chestIndex) => _chestIndex = chestIndex;

    /// <summary>Progress back to the last reached milestone: what a failed mission costs.</summary>
    public void ResetProgress()
    {
        _dailyMissionPlayerData.currentProgress = GetLastReachedMileStone();
        SavePlayerData();
        onMissionProgressChanged?.Invoke();
    }

    /// <summary>The next <see cref="OnInitManager"/> loads the record and today's mission again.</summary>
    public void ResetSystemInitialize() => _isSystemInitialize = false;

    public void ResetViewProgress() => viewProgress = 0;

    public void SetDailyMissionHandler(int chestIndex)
    {
    }

    private static DateTime UtcNow => Platform.Time.GetUtcNow().UtcDateTime;
}
