using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// Fills with the likes earned in levels and, when full, uses a free instant booster drawn from
/// <see cref="rewardBoosterTypes"/>. A booster that cannot be used yet (serve-all with nobody waiting) keeps the
/// meter full until the widget's button manages it; likes earned meanwhile are not counted.
/// </summary>
public sealed class ServingMeter : Behaviour
{
    public const string SERVING_METER_PREFS = "ServingMeterPrefs";

    public int totalLikesToFillMeter;
    public ServingMeterState currentServingMeterState;
    public List<BoosterType> rewardBoosterTypes = new()
    {
        BoosterType.JET_SKET, BoosterType.MAGIC_DISH, BoosterType.INSTANT_SERVE_ALL, BoosterType.LOLIPOP,
    };

    public ServingMeterData servingMeterData = new();
    public ServingMeterUIView? servingMeterUIView;
    public IRng random = Rng.Shared;

    // Likes kept in the store since the meter last asked for a write: written on quit or focus loss at the latest.
    private bool _stored;

    static ServingMeter()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static ServingMeter? Instance { get; private set; }

    public static ServingMeterData GetServingMeterData() => new();

    public void OnInitServingMeter()
    {
        totalLikesToFillMeter = DataManager.Instance?.gameData?.totalLikesToCollectForReward ?? 0;
        GetData();
        RefreshCurrentServingMeterState();
    }

    public void OnLikeCollect(int likes)
    {
        if (currentServingMeterState == ServingMeterState.PENDING_LIKES)
        {
            servingMeterData.currentNumberOfCollectedLikes = SaturatingMath.Add(servingMeterData.currentNumberOfCollectedLikes, likes);
        }

        RefreshCurrentServingMeterState();

        // Kept in the store, not written: the level's end writes the save once (and so do quit and focus loss).
        StoreData();
        RefreshUI();
    }

    public void RefreshCurrentServingMeterState()
    {
        // A meter with no total configured never fills: otherwise every level would start with a free booster.
        currentServingMeterState = totalLikesToFillMeter > 0 && servingMeterData.currentNumberOfCollectedLikes >= totalLikesToFillMeter
            ? ServingMeterState.READY_FOR_BOOSTER
            : ServingMeterState.PENDING_LIKES;
        if (currentServingMeterState == ServingMeterState.READY_FOR_BOOSTER && servingMeterData.rewardBoosterType == BoosterType.NONE && rewardBoosterTypes.Count > 0)
        {
            servingMeterData.rewardBoosterType = rewardBoosterTypes[random.Range(0, rewardBoosterTypes.Count)];
            OnBoosterUse();
        }
    }

    /// <summary>The drawn booster, free; the meter empties only when it could be used.</summary>
    public void OnBoosterUse()
    {
        var handler = BoostersHandler.Current;
        if (handler != null && handler.ForceActivateInstantBooster(servingMeterData.rewardBoosterType))
        {
            OnResetServingMeterData();
            RefreshUI();
        }
    }

    public void OnResetServingMeterData()
    {
        servingMeterData.currentNumberOfCollectedLikes = 0;
        servingMeterData.rewardBoosterType = BoosterType.NONE;
        currentServingMeterState = ServingMeterState.PENDING_LIKES;
        SaveData();
    }

    public void SaveData()
    {
        StoreData();
        Prefs.Save();
        _stored = false;
    }

    /// <summary>The meter into the preferences store, to be written with the next save.</summary>
    public void StoreData()
    {
        Prefs.SetRecord(SERVING_METER_PREFS, Json.Serialize(servingMeterData));
        _stored = true;
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    protected override void OnEnable()
    {
        Own(LevelGoalHandler.Sources.onLevelGoalStatAdd.Subscribe(OnLevelGoalStatAdd));
        Own(EventManager.Sources.onGameStart.Subscribe(RefreshUI));
        OnInitServingMeter();
        RefreshUI();
    }

    protected override void OnApplicationQuit() => SaveIfStored();

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            SaveIfStored();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveIfStored();
        }
    }

    private void SaveIfStored()
    {
        if (_stored)
        {
            SaveData();
        }
    }

    private void OnLevelGoalStatAdd(int value, LevelGoalType levelGoalType)
    {
        if (levelGoalType == LevelGoalType.LIKES)
        {
            OnLikeCollect(value);
        }
    }

    private void GetData()
    {
        var text = Prefs.GetString(SERVING_METER_PREFS);
        if (text.Length == 0)
        {
            servingMeterData = GetServingMeterData();
            return;
        }

        if (!Json.TryDeserialize<ServingMeterData>(text, out var data, out var error) || data == null)
        {
            Log.Error($"prefs.json: \"{SERVING_METER_PREFS}\" could not be read ({error}); the serving meter starts empty");
            servingMeterData = GetServingMeterData();
            return;
        }

        if (data.rewardBoosterType != BoosterType.NONE && !BoostersHandler.IsInstantBooster(data.rewardBoosterType))
        {
            Log.Warning($"prefs.json: \"{SERVING_METER_PREFS}.rewardBoosterType\" is {(int)data.rewardBoosterType}, not an instant booster; a new one is drawn");
            data.rewardBoosterType = BoosterType.NONE;
        }

        servingMeterData = data;
    }

    private void RefreshUI() => servingMeterUIView?.OnRefreshUI();
}
