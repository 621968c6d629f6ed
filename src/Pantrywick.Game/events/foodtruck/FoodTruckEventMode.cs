using System.Collections;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The weekly event's game mode: an event level is a restaurant level of the event's kitchen, gated and paid by the
/// event's own lives, played with the upgrade levels its content fixes per level, and its win credits the event's road
/// and progress instead of the restaurant's. Current while the event screen is open or an event level is prepared.
/// </summary>
public sealed class FoodTruckEventMode : BaseMode
{
    public FoodTruckEventMode()
    {
        modeType = ModeType.FOODTRUCK_EVENT_MODE;
    }

    private static FoodTruckEventManager? Event => FoodTruckEventManager.Instance;

    public override void OnGameLoad()
    {
        if (!IsEnoughLifeAvailable())
        {
            Log.Info("FoodTruckEventMode: no event life left; the event level does not start");
            CommonUIManger.Instance?.eventLifeRestoreView?.ShowView();
            return;
        }

        AnalyticsEvent_OnLevelEntry();
        StartSequence(OnGameLoadCoroutine);
    }

    public override void OnRestartGame()
    {
        if (!IsEnoughLifeAvailable())
        {
            Log.Info("FoodTruckEventMode: no event life left; the event level is not replayed");
            CommonUIManger.Instance?.eventLifeRestoreView?.ShowView();
            return;
        }

        AnalyticsEvent_OnLevelEntry();
        StartSequence(OnGameRestartCoroutine);
    }

    public override bool IsEnoughLifeAvailable() => Event?.CanPlay() ?? false;

    /// <summary>The base booking, then the road step as the pending claim, a life back and the event progress (which saves).</summary>
    public override void OnGameWinPlayerDataSet()
    {
        base.OnGameWinPlayerDataSet();
        if (PlayData.isWin && Event is { } manager && Game != null)
        {
            OnEventLevelWon(manager, Game.currentLevel, LevelManager.Instance?.currentLevelInfo);
        }

        GameDataLogger.OnSaveLevelOverLog();
    }

    /// <summary>
    /// The event's credits of a won level. A level without a road step stores no pending claim (an empty or shorter
    /// road would otherwise leave a key that no part can claim), nor does the last level, whose step is the grand
    /// prize claimed once the event has ended; the life and progress are credited all the same.
    /// </summary>
    public static void OnEventLevelWon(FoodTruckEventManager manager, Level won, LevelInfo? played)
    {
        var step = manager.EventRewardData?.eventRewardDataInfos.Find(s => s.openAtLevel == won.levelNumber);
        if (step is { isGrandPrize: false })
        {
            manager.SetLastRewardCollected(step);
        }
        else if (step == null)
        {
            Log.Warning($"FoodTruckEventMode: the event road has no step for level {won.levelNumber}; no road reward is pending");
        }

        manager.OnAddLives(1);
        DataManager.Instance?.playerData?.OnEventLevelWin(played?.level ?? won, manager.EventData?.levelsInfo);
    }

    public override void AnalyticsEvent_OnLevelEntry() => AnalyticsManager.FoodTruck_LogLevelEntry();

    public override void OnLogLevelResultAnalyticsEvent()
    {
        if (PlayData.isWin)
        {
            AnalyticsEvent_OnLevelSuccess();
        }
        else
        {
            AnalyticsEvent_OnLevelFailed();
        }
    }

    public override void AnalyticsEvent_OnLevelSuccess() => AnalyticsManager.FoodTruck_LogLevelSuccessful();

    public override void AnalyticsEvent_OnLevelFailed() => AnalyticsManager.FoodTruck_LogLevelFailed();

    public override IEnumerator OnGameLoadCoroutine() => LevelLoadSequence(false);

    public override IEnumerator OnGameRestartCoroutine() => LevelLoadSequence(true);

    protected override float StartDelaySeconds => 3f;

    protected override bool PlaysBoosterStrip => false;

    protected override void SpendLife() => Event?.OnLifeUse();

    protected override void PlayLoadCurtainIn(LevelType levelType) => Curtains?.OnEventPlay_CurtainLoadingInAnimation();

    protected override float LoadCurtainOutTime() => Curtains?.GetEventCurtainLoadingOutAnimationTime() ?? 0f;

    protected override void PlayLoadCurtainOut(LevelType levelType) => Curtains?.OnEventPlay_CurtainLoadingOutAnimation();

    protected override void OnLevelRecordReady() => SetUpgradeData();

    protected override void OnCurtainsOpening() => SetUnlockData();

    /// <summary>Event levels play with the upgrade levels their content fixes for the event progress level.</summary>
    public void SetUpgradeData()
    {
        var mapper = Event?.EventData?.levelUpgradeMapper;
        var states = RestaurantManager.Instance?.upgradeStateData?.upgradeStateInfos;
        var player = DataManager.Instance?.playerData;
        if (mapper == null || states == null || player == null)
        {
            return;
        }

        var level = player.GetCurrentEventProgressLevel();
        foreach (var state in states)
        {
            var fixedLevel = mapper.GetMyUpgradeLevel(level, state.upgradableId);
            if (fixedLevel != -1)
            {
                state.upgradableState = fixedLevel;
            }
        }
    }

    /// <summary>The devices that become available at this event level play their upgrade animation at the start.</summary>
    public void SetUnlockData()
    {
        var data = RestaurantManager.Instance?.currentRestaurantData;
        var states = RestaurantManager.Instance?.upgradeStateData?.upgradeStateInfos;
        var player = DataManager.Instance?.playerData;
        if (data == null || states == null || player == null)
        {
            return;
        }

        var levelNumber = player.GetCurrentEventProgressLevel().levelNumber;
        var unlocks = data.unlockInfo;
        var signatures = unlocks.unlockServablesInfos.Where(u => u.unlockLevel == levelNumber).Select(u => u.servable.signature)
            .Concat(unlocks.unlockEquipmentInfos.Where(u => u.unlockLevel == levelNumber).Select(u => u.cookingEquipment))
            .Concat(unlocks.unlockElementInfos.Where(u => u.unlockLevel == levelNumber).Select(u => u.cookingElement.signature));
        foreach (var signature in signatures)
        {
            var component = data.upgradeInfo.GetMyUpgradeInformation(signature.baseSignature, UpgradeType.NONE);
            if (component != null && states.Find(s => s.upgradableId == component.upgradableTitle) is { } state)
            {
                state.isNewlyUpgraded = true;
            }
        }
    }
}
