/*
 * Edits a level through a working copy. Enabling the view copies the stored level, shares the copy
 * with the manager, and fills the fields, rows, counters and economy from it. Field callbacks
 * write straight into the copy, while adding or removing an entry changes the copy's list and
 * rebuilds the matching rows. Changes to the wave also refresh the counters and the economy.
 * Saving hands the copy to the manager; disabling the view destroys the rows and drops the copy,
 * so saving has to come first.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>
/// Edits one level on a copy: type, time, constraints, goals, rewards, the customer wave with each order and the
/// wave's settings, with live counters and the economy estimate. Save and exit copies the copy into the stored level
/// and writes it; exit without saving drops it.
/// </summary>
public sealed class MainEditingView : BaseView
{
    public Text? customerNumberText;
    public Text? totalDishesText;
    public Text? levelInfoText;
    public EconomyView? economyView;
    public Dropdown? levelTypeDropdown;
    public InputField? levelRunTimeField;
    public InputField? totalCustomersField;
    public InputField? initCustomersCountField;
    public InputField? initWaitTimeField;
    public InputField? generationCycleTimeField;
    public InputField? customerPatienceTimeField;
    public InputField? customerPatienceRandomnessField;
    public RectTransform? constraintList;
    public RectTransform? goalList;
    public RectTransform? rewardList;
    public RectTransform? customerList;

    /// <summary>
    /// The working copy, null while no level is open. The field callbacks check for null and ignore
    /// input then, whereas GetEditingLevel throws.
    /// </summary>
    public LevelInfo? currentEditingLevel;
    /// <summary>
    /// These four lists hold the rows now on screen. Rebuilding destroys the rows and makes new
    /// ones, so a reference to a row must not be kept across a rebuild.
    /// </summary>
    public List<GoalInfoView> generatedLevelGoalInfoViews = new();
    public List<RewardInfoView> generatedRewardInfoViews = new();
    public List<ConstraintInfoView> generatedConstraintInfoViews = new();
    public List<CustomerInfoView> generatedInfoViews = new();

    private LevelEditorUIManager? _ui;
    /// <summary>
    /// True only while SetEditingLevelValues fills the fields; the number callbacks do nothing
    /// then, so loading a level can't write back into the copy.
    /// </summary>
    private bool _isInit;

    private LevelEditorManager Manager => _ui!.Session.Manager;

    public static MainEditingView Create(Transform parent, LevelEditorUIManager ui)
    {
        var view = EditorKit.View<MainEditingView>("MainEditingView", parent, EditorKit.Backdrop);
        view._ui = ui;
        var t = view.Transform;
        view.levelInfoText = EditorKit.Label("LevelInfo", t, string.Empty, new Vector2(820f, 70f), new Vector2(-540f, 490f), 40f, title: true);
        view.customerNumberText = EditorKit.Label("Customers", t, string.Empty, new Vector2(220f, 60f), new Vector2(-20f, 490f), 32f);
        view.totalDishesText = EditorKit.Label("Dishes", t, string.Empty, new Vector2(220f, 60f), new Vector2(200f, 490f), 32f);
        EditorKit.Button("ExitWithoutSaving", t, "Exit without saving", new Vector2(300f, 70f), new Vector2(480f, 490f), view.OnButtonClick_ExitWithoutSaving, EditorKit.Neutral, 26f);
        EditorKit.Button("SaveAndExit", t, "Save and exit", new Vector2(300f, 70f), new Vector2(790f, 490f), view.OnButtonClick_SaveAndExit, EditorKit.Confirm, 26f);

        // Level settings and constraints.
        var settings = EditorKit.Box("Settings", t, EditorKit.Panel, new Vector2(440f, 960f), new Vector2(-730f, -50f)).Transform;
        EditorKit.Label("Heading", settings, "Level", new Vector2(400f, 50f), new Vector2(0f, 445f), 32f, title: true);
        EditorKit.Label("Type Caption", settings, "Type", new Vector2(200f, 48f), new Vector2(-105f, 385f));
        // The options are the enum's names in declaration-independent value order, the same order
        // Enum.GetValues uses, so an option's index can be turned into a value and back.
        view.levelTypeDropdown = EditorKit.Dropdown("LevelType", settings, new Vector2(200f, 48f), new Vector2(105f, 385f), Enum.GetNames<LevelType>(), view.OnChangeValue_LevelType);
        // Rows step down by 60 from 325: row 0 sits at 325 and row 6 at 325 - 360 = -35, which
        // leaves room above the constraints heading at -135.
        InputField Field(string caption, int row, Action<string> onChanged, bool readOnly = false) =>
            EditorKit.CaptionedField(caption, settings, 410f, 230f, new Vector2(0f, 325f - 60f * row), onChanged, readOnly);
        view.levelRunTimeField = Field("Time (s)", 0, view.OnChangeValue_LevelRunTime);
        // Read-only with an empty callback, because the number is derived from the wave and set by
        // OnRefreshTotalCustomersCount.
        view.totalCustomersField = Field("Customers", 1, _ => { }, readOnly: true);
        view.initCustomersCountField = Field("First customers", 2, view.OnChangeValue_InitGenCount);
        view.initWaitTimeField = Field("First wait (s)", 3, view.OnChangeValue_InitGenWait);
        view.generationCycleTimeField = Field("Cycle (s)", 4, view.OnChangeValue_GenCycleTime);
        view.customerPatienceTimeField = Field("Patience (s)", 5, view.OnChangeValue_CustomerPatienceTime);
        view.customerPatienceRandomnessField = Field("Patience +/- (s)", 6, view.OnChangeValue_CustomerPatienceRandomness);
        EditorKit.Label("Constraints", settings, "Constraints", new Vector2(260f, 50f), new Vector2(-70f, -135f), 30f, title: true);
        EditorKit.Button("AddConstraint", settings, "+ Add", new Vector2(130f, 48f), new Vector2(140f, -135f), view.OnButtonClick_AddLevelConstraint, EditorKit.Confirm, 24f);
        view.constraintList = EditorKit.ScrollList("ConstraintList", settings, new Vector2(420f, 300f), new Vector2(0f, -320f));

        // Goals and rewards.
        var goals = EditorKit.Box("GoalsAndRewards", t, EditorKit.Panel, new Vector2(440f, 960f), new Vector2(-280f, -50f)).Transform;
        EditorKit.Label("Goals", goals, "Goals", new Vector2(260f, 50f), new Vector2(-70f, 445f), 32f, title: true);
        EditorKit.Button("AddGoal", goals, "+ Add", new Vector2(130f, 48f), new Vector2(140f, 445f), view.OnButtonClick_AddLevelGoalInfo, EditorKit.Confirm, 24f);
        view.goalList = EditorKit.ScrollList("GoalList", goals, new Vector2(420f, 380f), new Vector2(0f, 220f));
        EditorKit.Label("Rewards", goals, "Rewards", new Vector2(260f, 50f), new Vector2(-70f, -10f), 32f, title: true);
        EditorKit.Button("AddReward", goals, "+ Add", new Vector2(130f, 48f), new Vector2(140f, -10f), view.OnButtonClick_AddRewardInfo, EditorKit.Confirm, 24f);
        view.rewardList = EditorKit.ScrollList("RewardList", goals, new Vector2(420f, 410f), new Vector2(0f, -245f));

        // The wave.
        var wave = EditorKit.Box("Wave", t, EditorKit.Panel, new Vector2(1000f, 620f), new Vector2(450f, 120f)).Transform;
        EditorKit.Label("Heading", wave, "Customers", new Vector2(400f, 50f), new Vector2(-280f, 280f), 32f, title: true);
        EditorKit.Button("AddCustomer", wave, "+ Add customer", new Vector2(260f, 48f), new Vector2(190f, 280f), view.OnButtonClick_AddCustomer, EditorKit.Confirm, 24f);
        EditorKit.Button("Clear", wave, "Clear", new Vector2(150f, 48f), new Vector2(405f, 280f), view.OnButtonClick_Clear, EditorKit.Danger, 24f);
        view.customerList = EditorKit.ScrollList("CustomerList", wave, new Vector2(980f, 540f), new Vector2(0f, -30f));

        view.economyView = EconomyView.Create(t, ui, new Vector2(1000f, 330f), new Vector2(450f, -365f));
        return view;
    }

    /// <summary>
    /// For code that can't go on without an open level: it throws before the view is first enabled,
    /// after it is disabled, and when the stored level was not found.
    /// </summary>
    public LevelInfo GetEditingLevel() => currentEditingLevel ?? throw new InvalidOperationException("No level is open in the editing screen");

    protected override void OnEnable()
    {
        base.OnEnable();
        var stored = Manager.GetCurrentLevelsInfo().GetLevel(Manager.currentEditingLevel);
        // The manager's number has no level in the list. Returning here skips the steps below,
        // which would throw in GetEditingLevel without a copy.
        if (stored == null)
        {
            currentEditingLevel = null;
            return;
        }

        currentEditingLevel = new LevelInfo();
        LevelEditorManager.CopyLevelInfo(stored, currentEditingLevel);
        // The manager gets the same object, not a second copy, so edits made on this screen are
        // visible through it before anything is saved.
        Manager.editingLevelInfo = currentEditingLevel;
        if (levelInfoText != null)
        {
            levelInfoText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Editing : {0} - Level {1}",
                Manager.GetCurrentEditingRestaurantData().restaurantName, currentEditingLevel.level.levelNumber);
        }

        SetLevelTypeDropDown();
        SetEditingLevelValues();
        ResetGeneratedInfoViews();
        GenerateLevelConstraintsInfo();
        GenerateLevelGoalsInfo();
        GenerateRewardInfos();
        GenerateCustomerInfoView();
        OnRefreshUI();
        // Comes last, when the copy, the rows and the counters are all in place.
        Manager.OnInitEconomy();
    }

    protected override void OnDisable()
    {
        ResetGeneratedInfoViews();
        // Clears the manager's reference only if it still points to this view's copy, so a level
        // set there by other code is left alone.
        if (ReferenceEquals(Manager.editingLevelInfo, currentEditingLevel))
        {
            Manager.editingLevelInfo = null;
        }

        // Has to follow the check above, which compares against this field.
        currentEditingLevel = null;
    }

    /// <summary>
    /// Looks up the position of the value, not its number: in an enum with the values 0, 5 and 10,
    /// the value 5 is option 1.
    /// </summary>
    public void SetLevelTypeDropDown() =>
        levelTypeDropdown?.SetValueWithoutNotify(Array.IndexOf(Enum.GetValues<LevelType>(), GetEditingLevel().levelType));

    public void SetEditingLevelValues()
    {
        var level = GetEditingLevel();
        var wave = level.customerLevelInfo;
        _isInit = true;
        levelRunTimeField?.SetTextWithoutNotify(EditorNumbers.Text(level.levelConstraintInfo.levelRunTime));
        initCustomersCountField?.SetTextWithoutNotify(EditorNumbers.Text(wave.initialGenCount));
        initWaitTimeField?.SetTextWithoutNotify(EditorNumbers.Text(wave.initialWaitTime));
        generationCycleTimeField?.SetTextWithoutNotify(EditorNumbers.Text(wave.generationCycleTime));
        customerPatienceTimeField?.SetTextWithoutNotify(EditorNumbers.Text(wave.customerPatienceTime));
        customerPatienceRandomnessField?.SetTextWithoutNotify(EditorNumbers.Text(wave.customerPatienceRandomness));
        _isInit = false;
    }

    public void GenerateLevelConstraintsInfo()
    {
        ResetConstraintDropdowns();
        var constraints = GetEditingLevel().levelConstraintInfo.otherConstraints;
        for (var i = 0; i < constraints.Count; i++)
        {
            var row = ConstraintInfoView.Create(constraintList!, this);
            // Constraints are plain enum values that may repeat, so a row can only name its entry
            // by index, unlike goals and rewards, which are passed as objects.
            row.OnInit(constraints[i], i);
            generatedConstraintInfoViews.Add(row);
        }
    }

    public void GenerateLevelGoalsInfo()
    {
        ResetLevelGoalView();
        foreach (var goal in GetEditingLevel().levelGoalInfo.levelGoalTypeInfos)
        {
            var row = GoalInfoView.Create(goalList!, this);
            row.OnInit(goal);
            generatedLevelGoalInfoViews.Add(row);
        }

        // Gives the new rows their numbers, counted from 1 in list order.
        OnRefreshGeneratedGoalView();
    }

    public void GenerateRewardInfos()
    {
        ResetLevelRewardsView();
        foreach (var reward in GetEditingLevel().levelRewardInfos)
        {
            var row = RewardInfoView.Create(rewardList!, this);
            row.OnInit(reward);
            generatedRewardInfoViews.Add(row);
        }

        OnRefreshGeneratedRewardView();
    }

    public void GenerateCustomerInfoView()
    {
        foreach (var row in generatedInfoViews)
        {
            SceneObject.DestroyImmediate(row.SceneObject);
        }

        generatedInfoViews.Clear();
        var customers = GetEditingLevel().customerLevelInfo.customerInfos;
        for (var i = 0; i < customers.Count; i++)
        {
            // Picky customers get their own row class and the other types share the regular one;
            // the cast gives both branches a common type.
            var row = customers[i].customerType == CustomerType.PICKY_CUSTOMER
                ? (CustomerInfoView)CustomerInfoView.Create<PickyCustomerInfoView>(customerList!, this, "Picky")
                : CustomerInfoView.Create<CustomerInfoView>(customerList!, this, "Regular");
            // Numbers start at 1, and since the whole list is rebuilt they stay without gaps:
            // after the second of four customers is removed, the rest show 1, 2, 3.
            row.OnInitView(customers[i], i + 1);
            generatedInfoViews.Add(row);
        }
    }

    public void OnRefreshUI()
    {
        OnRefreshTotalCustomersCount();
        OnRefreshTotalDishCount();
    }

    public void OnRefreshTotalCustomersCount()
    {
        // A customer carries a single order, so this one count serves both the orders label and
        // the read-only customers field.
        var count = GetEditingLevel().customerLevelInfo.customerInfos.Count;
        if (customerNumberText != null)
        {
            customerNumberText.Value = "Orders : " + EditorNumbers.Text(count);
        }

        totalCustomersField?.SetTextWithoutNotify(EditorNumbers.Text(count));
    }

    public void OnRefreshTotalDishCount()
    {
        if (totalDishesText != null)
        {
            // Adds up the items of the orders: customers with 2, 0 and 3 items show 5, and an
            // empty wave shows 0.
            totalDishesText.Value = "Dishes : " + EditorNumbers.Text(GetEditingLevel().customerLevelInfo.customerInfos.Sum(c => c.customerOrder.orderItems.Count));
        }
    }

    public void ResetConstraintDropdowns() => DestroyRows(generatedConstraintInfoViews);

    public void ResetLevelGoalView() => DestroyRows(generatedLevelGoalInfoViews);

    public void ResetLevelRewardsView() => DestroyRows(generatedRewardInfoViews);

    /// <summary>
    /// Removes only the rows on screen; the entries in the copy stay, so the Generate methods can
    /// build the rows again.
    /// </summary>
    public void ResetGeneratedInfoViews()
    {
        ResetConstraintDropdowns();
        ResetLevelGoalView();
        ResetLevelRewardsView();
        DestroyRows(generatedInfoViews);
    }

    public void OnRefreshGeneratedGoalView()
    {
        for (var i = 0; i < generatedLevelGoalInfoViews.Count; i++)
        {
            generatedLevelGoalInfoViews[i].OnRefresh(i + 1);
        }
    }

    public void OnRefreshGeneratedRewardView()
    {
        for (var i = 0; i < generatedRewardInfoViews.Count; i++)
        {
            generatedRewardInfoViews[i].OnRefresh(i + 1);
        }
    }

    public void OnCustomerInfoRemove(CustomerInfo customer)
    {
        var customers = GetEditingLevel().customerLevelInfo.customerInfos;
        // Matches by reference, so of two customers with equal contents the one whose row was used
        // is removed. A customer no longer in the wave gives -1 and changes nothing.
        var index = customers.FindIndex(c => ReferenceEquals(c, customer));
        if (index < 0)
        {
            return;
        }

        customers.RemoveAt(index);
        GenerateCustomerInfoView();
        WaveChanged();
    }

    /// <summary>
    /// Removing an entry shifts the later ones: with three constraints, removing index 0 turns 2
    /// into 1. The rebuild gives each row its new index; without it, later rows would change or
    /// remove the wrong entry. An index out of range is ignored.
    /// </summary>
    public void OnLevelConstraintRemove(int index)
    {
        var constraints = GetEditingLevel().levelConstraintInfo.otherConstraints;
        if (index >= 0 && index < constraints.Count)
        {
            constraints.RemoveAt(index);
            GenerateLevelConstraintsInfo();
        }
    }

    /// <summary>
    /// Replaces the value in place. The number of entries and their indexes stay the same, so the
    /// rows need no rebuild.
    /// </summary>
    public void OnChangeConstraint(int index, EventBasedConstraintType constraint)
    {
        var constraints = GetEditingLevel().levelConstraintInfo.otherConstraints;
        if (index >= 0 && index < constraints.Count)
        {
            constraints[index] = constraint;
        }
    }

    public void OnLevelGoalTypeViewRemove(LevelGoalTypeInfo goal)
    {
        // Remove returns false when the goal is not in the list, and the rows are then left as
        // they are. A rebuild also renumbers the remaining goals.
        if (GetEditingLevel().levelGoalInfo.levelGoalTypeInfos.Remove(goal))
        {
            GenerateLevelGoalsInfo();
        }
    }

    public void OnLevelRewardViewRemove(LevelRewardInfo reward)
    {
        if (GetEditingLevel().levelRewardInfos.Remove(reward))
        {
            GenerateRewardInfos();
        }
    }

    /// <summary>Appends a customer of that type with an empty order and its row.</summary>
    public void OnAddCustomer(CustomerType type)
    {
        // The copy has to change first, because the rows, the counters and the economy are
        // refreshed after it.
        GetEditingLevel().customerLevelInfo.customerInfos.Add(new CustomerInfo { customerType = type });
        GenerateCustomerInfoView();
        WaveChanged();
    }

    /// <summary>An order item was added or removed in a customer row.</summary>
    public void OnOrderChanged() => WaveChanged();

    /// <summary>An order item got its food from the picker.</summary>
    public void OnFoodChanged() => Manager.OnRefreshEconomy();

    public void OnChangeValue_LevelType(int option)
    {
        if (currentEditingLevel != null)
        {
            // The reverse of SetLevelTypeDropDown: the option is a position in the enum's values,
            // not the value's own number.
            currentEditingLevel.levelType = Enum.GetValues<LevelType>()[option];
        }
    }

    public void OnChangeValue_LevelRunTime(string text)
    {
        // Text that TryWhole rejects leaves the last accepted time in the copy.
        if (!_isInit && currentEditingLevel != null && EditorNumbers.TryWhole(levelRunTimeField, text, out var seconds))
        {
            currentEditingLevel.levelConstraintInfo.levelRunTime = seconds;
        }
    }

    public void OnChangeValue_TotalCustomers(string text)
    {
        // The count follows the wave; the field only shows it.
    }

    public void OnChangeValue_InitGenCount(string text)
    {
        if (!_isInit && currentEditingLevel != null && EditorNumbers.TryWhole(initCustomersCountField, text, out var count))
        {
            currentEditingLevel.customerLevelInfo.initialGenCount = count;
        }
    }

    /// <summary>
    /// This callback and the three after it differ only in the field and the setter they pass;
    /// SetDecimal does the shared checks and parsing.
    /// </summary>
    public void OnChangeValue_InitGenWait(string text) => SetDecimal(initWaitTimeField, text, (w, v) => w.initialWaitTime = v);

    public void OnChangeValue_GenCycleTime(string text) => SetDecimal(generationCycleTimeField, text, (w, v) => w.generationCycleTime = v);

    public void OnChangeValue_CustomerPatienceTime(string text) => SetDecimal(customerPatienceTimeField, text, (w, v) => w.customerPatienceTime = v);

    public void OnChangeValue_CustomerPatienceRandomness(string text) => SetDecimal(customerPatienceRandomnessField, text, (w, v) => w.customerPatienceRandomness = v);

    /// <summary>
    /// Empties the wave at once, without a question, but only in the copy, so leaving without
    /// saving still keeps the stored customers.
    /// </summary>
    public void OnButtonClick_Clear()
    {
        GetEditingLevel().customerLevelInfo.customerInfos.Clear();
        GenerateCustomerInfoView();
        WaveChanged();
    }

    /// <summary>
    /// Adds nothing yet: the type panel gets this view, and a customer is appended only through
    /// OnAddCustomer.
    /// </summary>
    public void OnButtonClick_AddCustomer() => _ui!.panelCustomerTypeView?.ShowView(this);

    public void OnButtonClick_AddLevelConstraint()
    {
        // The new entry starts as NONE and gets its real value later through OnChangeConstraint.
        GetEditingLevel().levelConstraintInfo.otherConstraints.Add(EventBasedConstraintType.NONE);
        GenerateLevelConstraintsInfo();
    }

    public void OnButtonClick_AddLevelGoalInfo()
    {
        GetEditingLevel().levelGoalInfo.levelGoalTypeInfos.Add(new LevelGoalTypeInfo { levelGoalType = LevelGoalType.NONE, goalTarget = 0 });
        GenerateLevelGoalsInfo();
    }

    public void OnButtonClick_AddRewardInfo()
    {
        GetEditingLevel().levelRewardInfos.Add(new LevelRewardInfo { rewardType = RewardType.COIN, amount = 0 });
        GenerateRewardInfos();
    }

    public void OnButtonClick_ExitWithoutSaving() => BackToList();

    public void OnButtonClick_SaveAndExit()
    {
        // When the save is refused, the view stays open with its copy, so the edits are not lost.
        // With no level open, the first condition fails, saving is skipped and the screen just
        // goes back to the list.
        if (currentEditingLevel != null && !Manager.SaveDataToLevelAsset(currentEditingLevel))
        {
            _ui!.ShowMessage($"Level {Manager.currentEditingLevel} is no longer in the list; nothing was saved");
            return;
        }

        LevelEditorUtility.Refresh();
        BackToList();
    }

    /// <summary>
    /// Shared by both exits. The level list rebuilds its buttons when it is enabled, so it needs no
    /// notice of what was saved.
    /// </summary>
    private void BackToList()
    {
        HideView();
        _ui!.panelLevelSelectView?.ShowView();
    }

    /// <summary>
    /// For changes in the number of customers or dishes. A new food in an existing item leaves both
    /// counts alone, so OnFoodChanged refreshes only the economy.
    /// </summary>
    private void WaveChanged()
    {
        OnRefreshUI();
        Manager.OnRefreshEconomy();
    }

    /// <summary>
    /// Writes a parsed number into the copy's wave through the given setter. Nothing is written
    /// while the fields are being filled, while no level is open, or when TryDecimal rejects the
    /// text, so the old value stays.
    /// </summary>
    private void SetDecimal(InputField? field, string text, Action<CustomerLevelInfo, float> set)
    {
        if (!_isInit && currentEditingLevel != null && EditorNumbers.TryDecimal(field, text, out var value))
        {
            set(currentEditingLevel.customerLevelInfo, value);
        }
    }

    private static void DestroyRows<T>(List<T> rows) where T : Behaviour
    {
        foreach (var row in rows)
        {
            // A row may already have been destroyed elsewhere, so dead ones are skipped. The list
            // is emptied either way, which makes a second call do nothing, as when OnEnable resets
            // the rows and the Generate methods reset them again.
            if (row.SceneObject.IsAlive())
            {
                SceneObject.DestroyImmediate(row.SceneObject);
            }
        }

        rows.Clear();
    }
}
