using System.Globalization;
using Pantrywick.Engine.Core;

namespace QuarnProj.LevelEditor;

/// <summary>
/// The level editor's centre: which restaurant and level are being edited, the references to every restaurant,
/// the sheet names, and the economy estimate of the level open in the editing screen.
/// </summary>
public sealed class LevelEditorManager : Behaviour
{
    private const string levelsSheetNameFormat = "W{0}R{1}_Levels";
    private const string upgradeSheetNameFormat = "W{0}R{1}_Upgrades";
    private const string eventLevelsSheetNameFormat = "{0}_Levels";

    static LevelEditorManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static LevelEditorManager? Instance { get; private set; }

    public int currentEditingWorldID;
    public int currentEditingRestaurantID;

    /// <summary>The option index of the event restaurant chosen from the event list.</summary>
    public int currentEditingRestaurant;

    /// <summary>The level number chosen in the level list.</summary>
    public int currentEditingLevel;

    public RestaurantType currentEditingRestaurantType;
    public EditorRestaurantReference currentEditingRestaurantReference = new();
    public AllEditorReferences editorReferences = new();
    public GSLevelDataHandler? GSLevelDataHandler;
    public GSUpgradeDataHandler? GSUpgradeDataHandler;
    public Economy economy = new();
    public LevelEditorVerifier? levelEditorVerifier;

    /// <summary>The copy of the level the editing screen works on; when none is open the stored level is estimated.</summary>
    public LevelInfo? editingLevelInfo;

    /// <summary>Called after each recomputation of the estimate (the editing screen's economy panel).</summary>
    public Action<Economy>? onEconomyRefreshed;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public void OnSetCurrentEditingRestaurant(int dropDownSelection, EditorRestaurantReference restaurantReference)
    {
        currentEditingRestaurant = dropDownSelection;
        Select(restaurantReference);
    }

    /// <summary>Selects the first regular restaurant with both ids; nothing changes when there is none.</summary>
    public bool OnSetCurrentEditingRestaurant(int worldId, int restaurantId)
    {
        var reference = editorReferences.restaurantReferenceDatas.Find(r =>
            r.restaurantData.worldId == worldId && r.restaurantData.restaurantId == restaurantId);
        if (reference == null)
        {
            return false;
        }

        Select(reference);
        return true;
    }

    public LevelsInfo GetCurrentLevelsInfo() => currentEditingRestaurantReference.levelsInfo;

    public RestaurantData GetCurrentEditingRestaurantData() => currentEditingRestaurantReference.restaurantData;

    public string GetLevelDataSheetName() =>
        string.Format(CultureInfo.InvariantCulture, levelsSheetNameFormat, currentEditingWorldID, currentEditingRestaurantID);

    public string GetUpgradeDataSheetName() =>
        string.Format(CultureInfo.InvariantCulture, upgradeSheetNameFormat, currentEditingWorldID, currentEditingRestaurantID);

    public string GetEventLevelDataSheetName(string eventName) =>
        string.Format(CultureInfo.InvariantCulture, eventLevelsSheetNameFormat, eventName);

    /// <summary>Exports the level list to the regular level sheet.</summary>
    public void SetAllDataToGoogleSheets() => GSLevelDataHandler?.OnDataSend();

    /// <summary>Available at the level being edited: unlocked (level 0 or more) at or before it.</summary>
    public bool IsServableUnlocked(SingleServable servable) => IsUnlocked(servable.signature);

    /// <summary>Available when every element of the dish is (a dish of no elements is).</summary>
    public bool IsDishUnlocked(Dish dish) => dish.cookingElementList.All(e => IsUnlocked(e.signature));

    /// <summary>Collects the food components and lays out one row per upgrade level plus the custom row, then estimates.</summary>
    public void OnInitEconomy()
    {
        economy = new Economy();
        var restaurant = GetCurrentEditingRestaurantData();
        var food = restaurant.restaurantFoodData;
        var signatures = food.servablesOfRestaurant.Select(s => s.signature)
            .Concat(food.cookingElements
                .Where(e => e.cookingElementType is CookingElementType.INGREDIENT or CookingElementType.TOPPING)
                .Select(e => e.signature));
        foreach (var signature in signatures)
        {
            var component = restaurant.upgradeInfo.upgradables
                .Select(u => u.upgradableComponent)
                .FirstOrDefault(c => ActsOn(c, signature));
            if (component != null && !economy.foodUpgradableComponents.Contains(component))
            {
                economy.foodUpgradableComponents.Add(component);
            }
        }

        var levels = economy.foodUpgradableComponents.Count == 0 ? 0 : economy.foodUpgradableComponents.Max(c => c.upgradeStates.Count);
        for (var j = 0; j <= levels; j++)
        {
            var custom = j == levels;
            economy.upgradeEconomyCostDatas.Add(new UpgradeEconomyCostData
            {
                elementUpgradeStateDatas = economy.foodUpgradableComponents
                    .Select(c => new ElementUpgradeStateData { foodUpgrade = c, state = custom ? 0 : Math.Min(j, c.LastState) })
                    .ToList(),
            });
        }

        OnRefreshEconomy();
    }

    /// <summary>Recomputes every row for the level open in the editing screen.</summary>
    public void OnRefreshEconomy()
    {
        var level = editingLevelInfo ?? GetCurrentLevelsInfo().GetLevel(currentEditingLevel);
        var customers = level?.customerLevelInfo.customerInfos ?? new List<CustomerInfo>();
        var dishes = customers.Sum(c => c.customerOrder.orderItems.Count);
        var bestTip = editorReferences.customerManagerDataSO.customerTipInfos.Select(t => t.tipsToGive).DefaultIfEmpty(0).Max();
        var bestCombo = editorReferences.comboManagerData.comboLevelSettings.Select(s => s.rewardValue).DefaultIfEmpty(0).Max();
        economy.totalTipsOfLevel = bestTip * customers.Count;
        economy.totalMaxComboOfLevel = Math.Clamp(dishes - 3, 0, dishes) * bestCombo;

        var food = GetCurrentEditingRestaurantData().restaurantFoodData;
        foreach (var row in economy.upgradeEconomyCostDatas)
        {
            row.totalDishCost = 0;
            foreach (var item in customers.SelectMany(c => c.customerOrder.orderItems))
            {
                var servable = item == null ? null : food.GetServable(item);
                if (servable == null)
                {
                    continue;
                }

                foreach (var signature in servable.GetFoodElementsSignatures())
                {
                    var pair = row.elementUpgradeStateDatas.Find(p => ActsOn(p.foodUpgrade, signature));
                    if (pair != null && pair.foodUpgrade.IsValidState(pair.state))
                    {
                        // Costs are whole coins: the stored effect value is cut toward zero.
                        row.totalDishCost += (int)(pair.foodUpgrade.upgradeStates[pair.state].GetQuantityUpgrade(UpgradeType.COST)?.value ?? 0f);
                    }
                }
            }

            row.maxCoinsOfLevel = row.totalDishCost + economy.totalTipsOfLevel + economy.totalMaxComboOfLevel;
        }

        onEconomyRefreshed?.Invoke(economy);
    }

    /// <summary>Copies the edited level into the stored level of number <see cref="currentEditingLevel"/> and saves it.</summary>
    public bool SaveDataToLevelAsset(LevelInfo editedLevel)
    {
        var levels = GetCurrentLevelsInfo();
        var target = levels.GetLevel(currentEditingLevel);
        if (target == null)
        {
            return false;
        }

        CopyLevelInfo(editedLevel, target);
        LevelEditorUtility.SetDirty(target);
        LevelEditorUtility.SetDirty(levels);
        LevelEditorUtility.SaveAssets();
        return true;
    }

    /// <summary>A deep copy: <paramref name="to"/> shares no list or record with <paramref name="from"/> afterwards.</summary>
    public static void CopyLevelInfo(LevelInfo from, LevelInfo to)
    {
        to.level = new Level(from.level);
        to.levelType = from.levelType;
        to.levelConstraintInfo = new LevelConstraintInfo(from.levelConstraintInfo);
        to.levelGoalInfo = new LevelGoalInfo(from.levelGoalInfo);
        to.customerLevelInfo = new CustomerLevelInfo(from.customerLevelInfo);
        to.levelRewardInfos = from.levelRewardInfos.Select(r => new LevelRewardInfo(r)).ToList();
        to.introText = from.introText;
    }

    private void Select(EditorRestaurantReference reference)
    {
        currentEditingRestaurantReference = reference;
        currentEditingWorldID = reference.restaurantData.worldId;
        currentEditingRestaurantID = reference.restaurantData.restaurantId;
        currentEditingRestaurantType = reference.restaurantType;
    }

    private bool IsUnlocked(Signature signature)
    {
        var unlockLevel = GetCurrentEditingRestaurantData().unlockInfo.GetUnlockLevelOf(signature);
        return unlockLevel >= 0 && currentEditingLevel >= unlockLevel;
    }

    private static bool ActsOn(UpgradableComponent component, Signature signature) =>
        component.signaturesOfUpgradables.Exists(s => s.Id == signature.Id);
}
