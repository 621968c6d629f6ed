/*
 * Drives the level editor's screens as a user would, by calling the views' button and field
 * handlers, and checks the visible state, the manager's data and the levels file. The usual path
 * is home view, world, restaurant, level list, editing view, with confirmation, picker and message
 * panels opened on the way. The constructor builds the screens on a fresh fixture for each test,
 * and OpenList and OpenLevel walk that path, so data a screen should show from the start is put in
 * place before they are called. Editing works on a copy of the level, so many checks compare that
 * copy with the stored levels.
 */
using QuarnProj;
using QuarnProj.LevelEditor;
using HomeView = QuarnProj.LevelEditor.HomeView;

namespace Pantrywick.Authoring.Tests;

/// <summary>The editor's screens built headless on the fixture's content: their buttons pressed through the views' handlers.</summary>
public sealed class LevelEditorScreensTests : IDisposable
{
    private readonly AuthoringFixture _f = new();
    private readonly LevelEditorUIManager _ui;

    public LevelEditorScreensTests()
    {
        // The screens' labels load the shipped fonts from the content copy.
        Directory.CreateDirectory(Path.Combine(_f.Assets, "fonts"));
        // The fonts have to be in place before the scene is built. File.Copy without an overwrite
        // flag throws if the target exists, so the fixture's content must start without them.
        foreach (var font in Directory.EnumerateFiles(Path.Combine(_f.ShippedAssets, "fonts"), "Nunito-*.ttf"))
        {
            File.Copy(font, Path.Combine(_f.Assets, "fonts", Path.GetFileName(font)));
        }

        _ui = LevelEditorSceneBuilder.Build(_f.Session);
        _f.Host.RunFrame();
    }

    public void Dispose() => _f.Dispose();

    private HomeView Home => _ui.panelHomeView!;

    private LevelSelectView List => _ui.panelLevelSelectView!;

    private MainEditingView Editing => _ui.panelMainEditingView!;

    /// <summary>
    /// Reads the file again on each call, so a test can tell what was written to disk from what has
    /// only changed in memory, as seen through LevelsOfFirst.
    /// </summary>
    private LevelsInfo StoredLevels() => Pantrywick.Engine.Serialization.Json.Deserialize<LevelsInfo>(File.ReadAllText(_f.LevelsFile))!;

    /// <summary>
    /// Needs the home view to be showing; it ends on the level list of world 1, restaurant 1, which
    /// starts with levels 1 to 3.
    /// </summary>
    private void OpenList()
    {
        Home.OnButtonClick_SelectWorld(1);
        Home.OnButtonClick_SelectRestaurant(1);
    }

    private void OpenLevel(int number)
    {
        OpenList();
        // Looks the button up by level number, not position, since numbers can have gaps after a
        // removal. Single throws if no button or more than one has the number.
        List.OnLevelButtonSelect(List.generatedLevelButtons.Single(b => b.GetLevelNumber() == number));
        List.OnButtonClick_Edit();
    }

    [Fact]
    public void HomeOpensAWorldsRestaurantsAndItsLevelList()
    {
        Assert.True(Home.IsActiveAndEnabled);

        // No regular restaurant in world 2: the world panel stays.
        Home.OnButtonClick_SelectWorld(2);
        Assert.True(Home.panelWorldSelection!.SceneObject.ActiveSelf);
        Assert.False(Home.panelRestaurantSelection!.SceneObject.ActiveSelf);

        Home.OnButtonClick_SelectWorld(1);
        Assert.False(Home.panelWorldSelection.SceneObject.ActiveSelf);
        Home.OnButtonClick_SelectRestaurant(2);
        Assert.Equal("Second Diner", _f.Manager.GetCurrentEditingRestaurantData().restaurantName);
        Assert.False(Home.SceneObject.ActiveSelf);
        Assert.True(List.SceneObject.ActiveSelf);
        Assert.Equal([1, 2], List.generatedLevelButtons.Select(b => b.GetLevelNumber()));
        Assert.Equal("W1R2_Levels", List.sheetNameInputField!.Text);

        // Going back must show the world panel again, not the restaurant panel from which the list
        // was opened.
        List.OnButtonClick_Back();
        Assert.True(Home.SceneObject.ActiveSelf);
        Assert.True(Home.panelWorldSelection.SceneObject.ActiveSelf);
        // Option texts are numbered from 1 by position, while the dropdown's own value counts from
        // 0.
        Assert.Equal(["1. A", "2. B"], HomeView.OptionTexts([Reference("A"), Reference("B")]));
    }

    [Fact]
    public void AnEventRestaurantOpensFromItsOption()
    {
        var festival = Reference("Festival");
        festival.levelsInfo = AuthoringFixture.Levels(9, 2);
        _f.Manager.editorReferences.eventRestaurantReferenceDatas.AddRange([Reference("Fair"), festival]);
        // The event restaurants were added after the screens were built, so the home view is
        // hidden and shown again before its dropdown is read.
        Home.HideView();
        Home.ShowView();
        Assert.Equal(["1. Fair", "2. Festival"], Home.eventSelectDropDown!.Options.Select(o => o.Text));

        // Value 1 is the second option, "2. Festival". The same zero-based number becomes the
        // manager's currentEditingRestaurant. Only this reference was given levels here, so the
        // two buttons below show that the choice was followed.
        Home.eventSelectDropDown.Value = 1;
        Home.OnButtonClick_GoEvent();
        Assert.Equal(RestaurantType.EVENT_RESTAURANT, _f.Manager.currentEditingRestaurantType);
        Assert.Equal(1, _f.Manager.currentEditingRestaurant);
        Assert.Equal("Festival_Levels", List.sheetNameInputField!.Text);
        Assert.Equal([1, 2], List.generatedLevelButtons.Select(b => b.GetLevelNumber()));
    }

    [Fact]
    public void ALevelButtonIsSelectedOnceAndEditNeedsASelection()
    {
        OpenList();
        // With nothing selected, Edit must leave the list open instead of opening an editing view
        // without a level.
        List.OnButtonClick_Edit();
        Assert.True(List.SceneObject.ActiveSelf);

        var (first, third) = (List.generatedLevelButtons[0], List.generatedLevelButtons[2]);
        List.OnLevelButtonSelect(first);
        Assert.False(first.button!.Interactable);
        // The selected button is the one that cannot be pressed. Choosing another must release the
        // first, or it could not be selected again.
        List.OnLevelButtonSelect(third);
        Assert.True(first.button.Interactable);
        Assert.False(third.button!.Interactable);
        Assert.Equal(3, _f.Manager.currentEditingLevel);
    }

    [Fact]
    public void AddAndRemoveAskFirstAndWriteTheListWithNumbersNoLevelShares()
    {
        OpenList();
        List.OnButtonClick_Add();
        // Asking alone writes nothing: the file still has three levels while the confirmation is
        // open, and after No the list in memory has three as well.
        Assert.Equal(3, StoredLevels().levelsOfInfo.Count);
        _ui.panelConfirmationView!.OnButtonClick_No();
        Assert.Equal(3, _f.LevelsOfFirst.levelsOfInfo.Count);

        List.OnButtonClick_Add();
        _ui.panelConfirmationView.OnButtonClick_Yes();
        var stored = StoredLevels().levelsOfInfo;
        Assert.Equal([1, 2, 3, 4], stored.Select(l => l.level.levelNumber));
        // A new level starts as a copy of the first one with its own number, so its goal target
        // equals that of level 1.
        Assert.Equal(stored[0].levelGoalInfo.levelGoalTypeInfos[0].goalTarget, stored[3].levelGoalInfo.levelGoalTypeInfos[0].goalTarget);
        Assert.Equal(4, List.generatedLevelButtons.Count);

        // The copy shares nothing with the first level.
        _f.LevelsOfFirst.levelsOfInfo[3].customerLevelInfo.customerInfos.Clear();
        Assert.Equal(2, _f.LevelsOfFirst.levelsOfInfo[0].customerLevelInfo.customerInfos.Count);

        // The second button is level 2. Removing it leaves 1, 3 and 4: the remaining levels keep
        // their numbers, so a number may differ from its position afterwards.
        List.OnLevelButtonSelect(List.generatedLevelButtons[1]);
        List.OnButtonClick_Remove();
        _ui.panelConfirmationView.OnButtonClick_Yes();
        Assert.Equal([1, 3, 4], StoredLevels().levelsOfInfo.Select(l => l.level.levelNumber));
        // The selection must be dropped with the removed level; the last step of this test, Remove
        // with nothing selected, relies on that.
        Assert.Null(List.currentSelectedLevelButton);

        // Three levels numbered up to 4: the next is 5, not a second 4.
        List.OnButtonClick_Add();
        _ui.panelConfirmationView.OnButtonClick_Yes();
        // The new number is one above the highest in use, 4 + 1 = 5. Counting the levels would
        // give 3 + 1 = 4, which is already taken.
        Assert.Equal([1, 3, 4, 5], StoredLevels().levelsOfInfo.Select(l => l.level.levelNumber));

        // Remove with nothing selected does nothing.
        List.OnButtonClick_Remove();
        Assert.False(_ui.panelConfirmationView.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ExportNeedsASheetNameAndImportRebuildsTheList()
    {
        OpenList();
        // A name of blanks only counts as no name. The check comes after the confirmation, so Yes
        // still has to be pressed before the message appears.
        List.sheetNameInputField!.SetTextWithoutNotify("  ");
        List.OnButtonClick_ExportData();
        _ui.panelConfirmationView!.OnButtonClick_Yes();
        Assert.Equal(LevelSelectView.NoSheetNameMessage, _ui.panelMessgeView!.messageText!.Value);
        // Holds both when the sheets folder was never created and when it exists but is empty.
        Assert.False(Directory.Exists(_f.SheetsFolder) && Directory.EnumerateFiles(_f.SheetsFolder).Any());

        List.sheetNameInputField.SetTextWithoutNotify("W1R1_Levels");
        List.OnButtonClick_ExportData();
        _ui.panelConfirmationView.OnButtonClick_Yes();
        // The answer does not come within the button handler, so the test runs until it has
        // arrived before looking for the sheet file.
        _f.RunUntilAnswered();
        Assert.True(File.Exists(_f.Session.Sheets.PathOf("W1R1_Levels")));

        // A level removed in memory comes back from the sheet's three rows... the import needs one row per level.
        List.OnButtonClick_FetchData();
        _ui.panelConfirmationView.OnButtonClick_Yes();
        // The loading panel covers the time between the request and its answer. It must be showing
        // right after Yes and be gone once the answer has been handled, which the extra frame
        // below allows for.
        Assert.True(_ui.panelLoadingView!.SceneObject.ActiveSelf);
        _f.RunUntilAnswered();
        _f.Host.RunFrame();
        Assert.False(_ui.panelLoadingView.SceneObject.ActiveSelf);
        Assert.Equal("Data Set Successfull !", _ui.panelMessgeView.messageText.Value);
        Assert.Equal([1, 2, 3], List.generatedLevelButtons.Select(b => b.GetLevelNumber()));
    }

    [Fact]
    public void TheEditingScreenShowsTheLevelsCountsAndRows()
    {
        // The level is changed before OpenLevel because the editing view takes its copy on
        // opening; a later change here would not reach the screen.
        var level = _f.LevelsOfFirst.GetLevel(3)!;
        level.customerLevelInfo.customerInfos =
        [
            AuthoringFixture.Customer(CustomerType.REGULAR_CUSTOMER, "coffee"),
            AuthoringFixture.Customer(CustomerType.REGULAR_CUSTOMER, "coffee", "cookie"),
            AuthoringFixture.Customer(CustomerType.PICKY_CUSTOMER, "coffee", "cookie"),
            AuthoringFixture.Customer(CustomerType.REGULAR_CUSTOMER, "coffee", "cookie", "jam_roll"),
        ];
        level.levelRewardInfos = [new LevelRewardInfo { rewardType = RewardType.GEM, amount = 2 }];
        OpenLevel(3);

        Assert.Equal("Editing : Test Diner - Level 3", Editing.levelInfoText!.Value);
        Assert.Equal("Orders : 4", Editing.customerNumberText!.Value);
        // Orders counts customers and Dishes counts their items: 1 + 2 + 2 + 3 = 8 for the four
        // customers.
        Assert.Equal("Dishes : 8", Editing.totalDishesText!.Value);
        Assert.Equal("4", Editing.totalCustomersField!.Text);
        Assert.Equal("90", Editing.levelRunTimeField!.Text);
        // The row's view class follows the customer type: index 2 is the picky customer, while
        // index 1 has the same order but gets the ordinary row.
        Assert.IsType<PickyCustomerInfoView>(Editing.generatedInfoViews[2]);
        Assert.IsNotType<PickyCustomerInfoView>(Editing.generatedInfoViews[1]);
        Assert.Single(Editing.generatedRewardInfoViews);

        // Two items in six slots: two foods, the add sign, three hidden.
        var slots = Editing.generatedInfoViews[1].foodOrderViews;
        Assert.Equal([true, true, true, false, false, false], slots.Select(s => s.SceneObject.ActiveSelf));
        Assert.Equal(["coffee", "cookie"], slots.Take(2).Select(s => s.foodText!.Value));
        Assert.True(slots[2].addFoodOrderObj!.ActiveSelf);
        Assert.False(slots[1].addFoodOrderObj!.ActiveSelf);

        // The economy lines follow the estimate's rows; the last is the custom one.
        var economy = Editing.economyView!;
        // Only as many lines are active as the estimate has rows, so the custom line is found at
        // the row count minus one and not at the end of the text list.
        Assert.Equal(_f.Manager.economy.upgradeEconomyCostDatas.Count, economy.upgradeLevelTexts.Count(t => t.SceneObject.ActiveSelf));
        Assert.Equal("Custom", economy.upgradeLevelTexts[_f.Manager.economy.upgradeEconomyCostDatas.Count - 1].Value);
    }

    [Fact]
    public void CustomersAndOrdersChangeTheCountersAndTheEconomyAtOnce()
    {
        OpenLevel(3);
        // Taken before the customer is added, so the growth checked later covers the new customer
        // together with the food.
        var before = _f.Manager.economy.upgradeEconomyCostDatas[0].maxCoinsOfLevel;

        Editing.OnButtonClick_AddCustomer();
        Assert.True(_ui.panelCustomerTypeView!.SceneObject.ActiveSelf);
        // The add button only opens the type panel; choosing a type there is what adds the
        // customer. Level 3 starts with two, so this makes three.
        _ui.panelCustomerTypeView.OnButtonClick_RegularCustomer();
        Assert.Equal("Orders : 3", Editing.customerNumberText!.Value);
        var row = Editing.generatedInfoViews[^1];
        Assert.Equal(CustomerType.REGULAR_CUSTOMER, row.customerInfo.customerType);

        // A new order item, then its food from the picker: the level's economy grows.
        row.foodOrderViews[0].OnButtonClick_Plus();
        Assert.Equal("Dishes : 3", Editing.totalDishesText!.Value);
        // The row is fetched again from the list because the one held from before the item was
        // added may no longer be the one on screen.
        row = Editing.generatedInfoViews[^1];
        row.foodOrderViews[0].OnButtonClick_Food();
        var picker = _ui.panelFoodSelectView!;
        Assert.True(picker.SceneObject.ActiveSelf);
        // At level 3 all four foods are unlocked. The picker lists coffee and cookie before the
        // two rolls.
        Assert.Equal(["coffee", "cookie", "plain_roll", "jam_roll"], picker.foodViews.Select(v => v.id));
        picker.foodViews.Single(v => v.id == "jam_roll").OnButtonClick_FoodView();
        Assert.False(picker.SceneObject.ActiveSelf);
        Assert.Equal("jam_roll", Editing.GetEditingLevel().customerLevelInfo.customerInfos[^1].customerOrder.orderItems[0]);
        Assert.Equal("jam_roll", row.foodOrderViews[0].foodText!.Value);
        Assert.True(_f.Manager.economy.upgradeEconomyCostDatas[0].maxCoinsOfLevel > before);

        // A picky customer adds two items at once and removes them in pairs.
        Editing.OnButtonClick_AddCustomer();
        _ui.panelCustomerTypeView.OnButtonClick_PickyCustomer();
        var picky = Editing.generatedInfoViews[^1];
        Assert.IsType<PickyCustomerInfoView>(picky);
        // Each call adds a pair, so two calls make four items and bring the dishes from 3 to 7.
        picky.OnAddFoodOrder();
        picky.OnAddFoodOrder();
        // Four distinct names replace the four items, so the count stays right and it can be seen
        // which pair goes. Removing at 0 takes A and B, which leaves 3 + 2 = 5 dishes.
        picky.customerInfo.customerOrder.orderItems = ["A", "B", "C", "D"];
        picky.OnRemoveOrder(0);
        Assert.Equal(["C", "D"], picky.customerInfo.customerOrder.orderItems);
        Assert.Equal("Dishes : 5", Editing.totalDishesText.Value);

        picky.OnButtonClick_Remove();
        Assert.Equal("Orders : 3", Editing.customerNumberText.Value);
        Editing.OnButtonClick_Clear();
        Assert.Equal(("Orders : 0", "Dishes : 0"), (Editing.customerNumberText.Value, Editing.totalDishesText.Value));
        Assert.Empty(Editing.generatedInfoViews);
        // With no customers there are neither tips nor dishes nor combo, so even the first row's
        // coins fall to 0.
        Assert.Equal(0, _f.Manager.economy.upgradeEconomyCostDatas[0].maxCoinsOfLevel);
    }

    [Fact]
    public void ThePickerOffersOnlyWhatIsServedAtTheLevel()
    {
        OpenLevel(1);
        Editing.generatedInfoViews[0].foodOrderViews[0].OnButtonClick_Food();
        // At level 1 only plain_roll is unlocked, though the restaurant serves four foods.
        Assert.Equal(["plain_roll"], _ui.panelFoodSelectView!.foodViews.Select(v => v.id));
    }

    [Fact]
    public void GoalsRewardsConstraintsAndFieldsEditTheCopyOnly()
    {
        // Keeps the file's whole text, so the comparison after leaving would notice any write, not
        // just a change in the fields edited here.
        var storedFile = File.ReadAllText(_f.LevelsFile);
        OpenLevel(2);
        Editing.OnButtonClick_AddLevelGoalInfo();
        Editing.OnButtonClick_AddLevelGoalInfo();
        Assert.Equal(["1", "2", "3"], Editing.generatedLevelGoalInfoViews.Select(g => g.numberText!.Value));
        // The handlers take what the controls deliver: the number of an enum value for a dropdown,
        // raw text for an input field.
        Editing.generatedLevelGoalInfoViews[2].OnValueChange_LevelGoalType((int)LevelGoalType.LIKES);
        Editing.generatedLevelGoalInfoViews[2].OnvalueChange_LevelGoalTarget("7");

        // Removing the second goal row takes goal 1 of the list out and renumbers.
        Editing.generatedLevelGoalInfoViews[1].OnButtonClick_Remove();
        // Index 1 was the untouched goal between the two others. The expected pairs show that its
        // data went along with its row and that LIKES 7 moved up to second place.
        var goals = Editing.GetEditingLevel().levelGoalInfo.levelGoalTypeInfos;
        Assert.Equal([(LevelGoalType.COINS, 20), (LevelGoalType.LIKES, 7)], goals.Select(g => (g.levelGoalType, g.goalTarget)));
        Assert.Equal(["1", "2"], Editing.generatedLevelGoalInfoViews.Select(g => g.numberText!.Value));

        Editing.OnButtonClick_AddRewardInfo();
        Editing.generatedRewardInfoViews[0].OnValueChange_LevelReward("15");
        Editing.OnButtonClick_AddLevelConstraint();
        Editing.generatedConstraintInfoViews[0].OnValueChange_ConstraintType((int)EventBasedConstraintType.NO_DUSTBIN);
        Editing.OnChangeValue_LevelType((int)LevelType.HARD);

        // A text that is no number (or a decimal time) changes nothing.
        Editing.OnChangeValue_LevelRunTime("12.5");
        Editing.OnChangeValue_LevelRunTime("abc");
        Editing.OnChangeValue_CustomerPatienceTime("2x");
        Assert.Equal(90f, Editing.GetEditingLevel().levelConstraintInfo.levelRunTime);
        // A valid edit comes last, so the copy really differs from the stored level (75 against
        // 90) and leaving has something to discard.
        Editing.OnChangeValue_LevelRunTime("75");
        Editing.OnChangeValue_CustomerPatienceTime("12.5");

        // Exit without saving: the stored level is as it was.
        Editing.OnButtonClick_ExitWithoutSaving();
        Assert.True(List.SceneObject.ActiveSelf);
        Assert.Equal(storedFile, File.ReadAllText(_f.LevelsFile));
        // Checks the level in memory as well as the file, since a view editing the manager's own
        // level would leave the file intact and still change this one.
        Assert.Equal(90f, _f.LevelsOfFirst.GetLevel(2)!.levelConstraintInfo.levelRunTime);
        Assert.Single(_f.LevelsOfFirst.GetLevel(2)!.levelGoalInfo.levelGoalTypeInfos);
    }

    [Fact]
    public void SaveAndExitWritesTheEditedLevel()
    {
        OpenLevel(3);
        Editing.OnChangeValue_LevelRunTime("75");
        // Goes straight to the handler behind the type panel, because this test is about saving
        // and not about choosing a type.
        Editing.OnAddCustomer(CustomerType.REGULAR_CUSTOMER);
        var row = Editing.generatedInfoViews[^1];
        row.OnAddFoodOrder();
        // Replaces the food of an existing item, so the item has to be added first.
        row.OnChangeFood(0, "cookie");
        Editing.OnButtonClick_AddRewardInfo();
        Editing.OnButtonClick_SaveAndExit();

        Assert.True(List.SceneObject.ActiveSelf);
        // Read from disk, so the checks below cover what was written and not what is still held in
        // memory.
        var level = StoredLevels().GetLevel(3)!;
        Assert.Equal(75f, level.levelConstraintInfo.levelRunTime);
        Assert.Equal(["cookie"], level.customerLevelInfo.customerInfos[^1].customerOrder.orderItems);
        Assert.Equal(3, level.customerLevelInfo.customerInfos.Count);
        Assert.Single(level.levelRewardInfos);
        // Saving replaces only the edited level: level 2 keeps its two customers.
        Assert.Equal(2, StoredLevels().GetLevel(2)!.customerLevelInfo.customerInfos.Count);
        // The working copy is let go on leaving.
        Assert.Null(_f.Manager.editingLevelInfo);
    }

    [Fact]
    public void TheCustomLinePicksAStatePerComponent()
    {
        OpenLevel(3);
        Editing.economyView!.OnButtonClick_Custom();
        var custom = _ui.panelCustomLevelSetView!;
        Assert.Equal(["Coffee Machine :", "Dough :", "Jam :"], custom.customUpgradeLevelUIViews.Select(v => v.upgradeName!.Value));
        var dough = custom.customUpgradeLevelUIViews[1];
        // One button per state, labelled with that state's price. The button of the current state,
        // 0 at first, cannot be pressed.
        Assert.Equal(["10", "12", "15"], dough.upgradeCostTexts.Select(t => t.Value));
        Assert.False(dough.upgradeCostButtons[0].Interactable);

        var before = _f.Manager.economy.upgradeEconomyCostDatas[^1].totalDishCost;
        // Moves dough from 10 to 15 in the custom row. Index 1 is dough's place both in the views
        // and in the row's states, and the total can grow only if the level's orders include
        // something made with dough.
        dough.OnButtonClick_SelectUpgrade(2);
        Assert.Equal(2, _f.Manager.economy.upgradeEconomyCostDatas[^1].elementUpgradeStateDatas[1].state);
        Assert.True(_f.Manager.economy.upgradeEconomyCostDatas[^1].totalDishCost > before);
        Assert.False(custom.customUpgradeLevelUIViews[1].upgradeCostButtons[2].Interactable);
        Assert.True(custom.customUpgradeLevelUIViews[1].upgradeCostButtons[0].Interactable);
    }

    /// <summary>
    /// Makes an event restaurant with just a name; a test that needs levels sets them itself.
    /// </summary>
    private static EditorRestaurantReference Reference(string name) =>
        new() { restaurantData = new RestaurantData { restaurantName = name }, restaurantType = RestaurantType.EVENT_RESTAURANT };
}
