using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// "The current restaurant": its content, its levels and the player's upgrade record for it. Devices, elements
/// and servables read their component's state here at level start; the upgrade views ask what can be bought
/// and how far the restaurant has come; every upgrade action goes through here so the save is written after it.
/// For a normal restaurant <see cref="upgradeStateData"/> is the very record held in the save.
/// </summary>
public sealed class RestaurantManager : Behaviour, IOpenRestaurant
{
    public RestaurantData? currentRestaurantData;
    public LevelsInfo? currentRestaurantLevelsData;

    /// <summary>The restaurant built in the level scene; gone with that scene.</summary>
    public Restaurant? currentOpenRestaurant;
    public UpgradeStateData? upgradeStateData;
    public CommonSignatureReferences? commonSignatureReferences;

    /// <summary>The level's booster manager; kept here so the map's level popup and the level share its list.</summary>
    public BoostersHandler? boostersHandler;

    /// <summary>The chest granted when every recommended upgrade is done.</summary>
    public ChestData? chestData;

    static RestaurantManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onUpgradeDeliveredByAd = null;
        });
    }

    /// <summary>Raised after a rewarded ad finished a delivery; the special-delivery popup and upgrade view hear it.</summary>
    public static event Action<UpgradableComponent>? onUpgradeDeliveredByAd;

    /// <summary>Subscriptions to the manager's events, ended by the listener's owner.</summary>
    public static class Sources
    {
        public static readonly EventSource<Action<UpgradableComponent>> onUpgradeDeliveredByAd =
            new(h => RestaurantManager.onUpgradeDeliveredByAd += h, h => RestaurantManager.onUpgradeDeliveredByAd -= h);
    }

    /// <summary>The live manager (<see cref="SceneSingleton"/>'s rule).</summary>
    public static RestaurantManager? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        OpenRestaurant.Current = this;
    }

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);

        if (ReferenceEquals(OpenRestaurant.Current, this))
        {
            OpenRestaurant.Current = null;
        }
    }

    RestaurantData? IOpenRestaurant.Content => currentRestaurantData;

    // ---- Set-up ----

    /// <summary>Takes the save's record of the current restaurant (made when missing), then validates it against the content.</summary>
    public void InitRestaurantUpgradeInfo()
    {
        var data = currentRestaurantData;
        var player = DataManager.Instance?.playerData;
        if (data == null || player == null)
        {
            Log.Warning("RestaurantManager: no restaurant content or save record; upgrade states not set up");
            return;
        }

        upgradeStateData = player.GetMyUpgradeStateData(data.worldId, data.restaurantId);
        ValidateUpgradeStateData();
    }

    /// <summary>A throw-away record with every component at its default state (the weekly event then fixes the states).</summary>
    public void InitRestaurantUpgradeInfoForEvent()
    {
        var data = currentRestaurantData;
        if (data == null)
        {
            Log.Warning("RestaurantManager: no restaurant content; event upgrade states not set up");
            return;
        }

        upgradeStateData = new UpgradeStateData(data.upgradeInfo, data.worldId, data.restaurantId);
        ValidateUpgradeStateData();
    }

    /// <summary>
    /// Fits the record to the content: a state past the last is clamped to it; a component the content added
    /// gets an entry at its default state; a stored id the content no longer has is kept untouched (logged), so
    /// nothing is lost if the component comes back. Deliveries never bring a state past the last.
    /// </summary>
    public void ValidateUpgradeStateData()
    {
        var record = upgradeStateData;
        var info = currentRestaurantData?.upgradeInfo;
        if (record == null || info == null)
        {
            return;
        }

        foreach (var state in record.upgradeStateInfos)
        {
            var component = info.GetMyUpgradeInformation(state.upgradableId);
            if (component == null)
            {
                Log.Info($"Upgrade record W{record.worldId}R{record.restaurantId}: \"{state.upgradableId}\" is not in the restaurant's content; its state {state.upgradableState} is kept as it is");
                continue;
            }

            if (state.upgradableState > component.LastState || state.upgradableState < -1)
            {
                var clamped = Math.Clamp(state.upgradableState, -1, component.LastState);
                Log.Info($"Upgrade record W{record.worldId}R{record.restaurantId}: \"{state.upgradableId}\" state {state.upgradableState} is outside the content's states; set to {clamped}");
                state.upgradableState = clamped;
            }
        }

        foreach (var upgradable in info.upgradables)
        {
            var component = upgradable.upgradableComponent;
            if (record.GetStateInfo(component.upgradableTitle) == null)
            {
                Log.Info($"Upgrade record W{record.worldId}R{record.restaurantId}: new component \"{component.upgradableTitle}\" added at state {component.defaultUpgradeState}");
                record.upgradeStateInfos.Add(UpgradeStateInfo.For(component));
            }
        }

        foreach (var delivery in record.timeUpgrades)
        {
            var component = info.GetMyUpgradeInformation(delivery.upgradeId);
            if (component != null && delivery.targetUpgradeIndex > component.LastState)
            {
                delivery.targetUpgradeIndex = component.LastState;
            }
        }
    }

    /// <summary>Runs the delivery refresh of every stored restaurant, removing finished ones in the map scene.</summary>
    public void RefreshUpgradeInfo() => DataManager.Instance?.playerData?.RefreshUpgradeStateData();

    // ---- Queries ----

    public RestaurantData? GetCurrentRestaurantData() => currentRestaurantData;

    /// <summary>The id of the component upgrading the element for the effect type; empty when none does.</summary>
    public string GetMyUpgradeID(BaseSignature baseSignature, UpgradeType upgradeType) =>
        currentRestaurantData?.upgradeInfo.GetMyUpgradeInformation(baseSignature, upgradeType)?.upgradableTitle ?? string.Empty;

    /// <summary>The stored state of the id (-1: not owned); 0 when the id is not stored, the empty id included.</summary>
    public int GetMyUpgradeState(string id) => GetMyUpgradeStateInfo(id)?.upgradableState ?? 0;

    public UpgradeStateInfo? GetMyUpgradeStateInfo(string id) => upgradeStateData?.GetStateInfo(id);

    public TimeUpgrade? GetMyTimeUpgradeInfo(string id) => upgradeStateData?.GetMyTimeUpgrade(id);

    public bool IsUpgradeOnGoing(string id) => GetMyTimeUpgradeInfo(id)?.itemDeliveryState == ItemDeliveryState.DELIVERY_ONGOING;

    /// <summary>
    /// The value of the first effect of <paramref name="upgradeType"/> at the current state of the component that
    /// upgrades the element for that type; null when no component does or it is not owned.
    /// </summary>
    public float? GetCurrentUpgradeValue(BaseSignature baseSignature, UpgradeType upgradeType)
    {
        var component = currentRestaurantData?.upgradeInfo.GetMyUpgradeInformation(baseSignature, upgradeType);
        if (component == null)
        {
            return null;
        }

        var state = GetMyUpgradeState(component.upgradableTitle);
        return component.IsValidState(state) ? component.upgradeStates[state].GetQuantityUpgrade(upgradeType)?.value : null;
    }

    /// <summary>The coins of an element: its COST upgrade's value at the current state, truncated; else <paramref name="authoredCost"/>.</summary>
    public static int GetUpgradedCost(Signature signature, int authoredCost) => OpenRestaurant.UpgradedCost(signature, authoredCost);

    /// <summary>No delivery of it is under way and a state follows <paramref name="currentState"/>.</summary>
    public bool IsUpgradable(UpgradableComponent component, int currentState) =>
        !IsUpgradeOnGoing(component.upgradableTitle) && currentState + 1 < component.upgradeStates.Count;

    /// <summary>The player has both the coins and the gems of that state.</summary>
    public bool DoesHaveEnoughCoinsAndGemsForUpgrade(UpgradableComponent component, int stateToCheck)
    {
        var player = DataManager.Instance?.playerData;
        if (player == null || !component.IsValidState(stateToCheck))
        {
            return false;
        }

        var state = component.upgradeStates[stateToCheck];
        return player.HasEnoughCoins(state.upgradeCoinCost) && player.HasEnoughGems(state.upgradeGemCost);
    }

    /// <summary>Unlocked when its first signature has an unlock level (0 or more) the player's level here has reached.</summary>
    public bool IsUnlocked(UpgradableComponent component)
    {
        var data = currentRestaurantData;
        if (data == null || component.signaturesOfUpgradables.Count == 0)
        {
            return false;
        }

        var unlockLevel = data.unlockInfo.GetUnlockLevelOf(component.signaturesOfUpgradables[0]);
        var levelHere = DataManager.Instance?.playerData?.GetProgressData(data.worldId, data.restaurantId)?.currentLevel.levelNumber ?? 0;
        return unlockLevel >= 0 && levelHere >= unlockLevel;
    }

    /// <summary>Some unlocked component can be bought now at its next state.</summary>
    public bool IsAnyUpgradeComponentUpgradable()
    {
        foreach (var upgradable in currentRestaurantData?.upgradeInfo.upgradables ?? new List<SingleUpgradeInfo>())
        {
            var component = upgradable.upgradableComponent;
            var state = GetMyUpgradeState(component.upgradableTitle);
            if (IsUnlocked(component) && IsUpgradable(component, state) && DoesHaveEnoughCoinsAndGemsForUpgrade(component, state + 1))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the first recommended upgrade that is unlocked, unfinished and idle can be afforded; only that
    /// first candidate is judged.
    /// </summary>
    public bool IsRecommandedUpgradeComponentUpgradable()
    {
        foreach (var priority in currentRestaurantData?.upgradeInfo.upgradePriorities ?? new List<UpgradePriority>())
        {
            var component = priority.upgradeComponent.upgradableComponent;
            var state = GetMyUpgradeState(component.upgradableTitle);
            if (!IsUnlocked(component) || state >= priority.upgardeState || IsUpgradeOnGoing(component.upgradableTitle))
            {
                continue;
            }

            return DoesHaveEnoughCoinsAndGemsForUpgrade(component, state + 1);
        }

        return false;
    }

    /// <summary>Recommended upgrades reached, counting a delivery under way as its target state.</summary>
    public int GetCurrentRestaurantUpgradeProgress()
    {
        var done = 0;
        foreach (var priority in currentRestaurantData?.upgradeInfo.upgradePriorities ?? new List<UpgradePriority>())
        {
            var id = priority.upgradeComponent.upgradableComponent.upgradableTitle;
            var info = GetMyUpgradeStateInfo(id);
            if (info == null)
            {
                continue;
            }

            var state = IsUpgradeOnGoing(id) ? GetMyTimeUpgradeInfo(id)!.targetUpgradeIndex : info.upgradableState;
            if (state >= priority.upgardeState)
            {
                done++;
            }
        }

        return done;
    }

    /// <summary>Whole percent 0..100 of the recommended upgrades reached; 100 for a restaurant that recommends none.</summary>
    public float GetUpgradeProgress()
    {
        var count = PriorityCount;
        return count == 0 ? 100f : GetCurrentRestaurantUpgradeProgress() * 100 / count;
    }

    public bool IsAllUpgradeComplete() => GetCurrentRestaurantUpgradeProgress() == PriorityCount;

    /// <summary>The completion chest is earned only by finishing recommended upgrades, never by a restaurant that has none.</summary>
    public bool IsUpgradeCompletionChestEarned() => PriorityCount > 0 && IsAllUpgradeComplete();

    private int PriorityCount => currentRestaurantData?.upgradeInfo.upgradePriorities.Count ?? 0;

    // ---- Actions (each saves) ----

    /// <summary>Buys the component's next state; the caller has checked and taken the price.</summary>
    public void OnUpgradeState(UpgradableComponent component) => Act(r => r.CheckForUpgrade(component));

    public void OnDeliverNowUpgrade(UpgradableComponent component) => Act(r => r.OnDeliverNowUpgrade(component));

    public void OnAdWatchForDoubleSpeed(UpgradableComponent component, float mins)
    {
        var finished = false;
        Act(r => finished = r.OnAdWatchForDoubleSpeed(component, mins));
        if (finished)
        {
            onUpgradeDeliveredByAd?.Invoke(component);
        }
    }

    public void OnAdWatchForTimeReduction(UpgradableComponent component, float minutesToReduce, float minMins)
    {
        var finished = false;
        Act(r => finished = r.OnAdWatchForTimeReduction(component, minutesToReduce, minMins));
        if (finished)
        {
            onUpgradeDeliveredByAd?.Invoke(component);
        }
    }

    /// <summary>Reports an applied state to analytics ("UpgradeDone").</summary>
    public static void AnalyticsEvent_UpgradeDone(string id, int state) => AnalyticsManager.LogUpgradeDone(id, state);

    private void Act(Action<UpgradeStateData> action)
    {
        var record = upgradeStateData;
        if (record == null)
        {
            Log.Warning("RestaurantManager: no upgrade record is set up; the upgrade action is ignored");
            return;
        }

        action(record);
        DataManager.Instance?.playerData?.SaveUpgradeStateData(record);
        DataManager.SavePlayerData();
    }
}
