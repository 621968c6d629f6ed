/*
 * Covers the restaurant manager's handling of upgrade records: creating and validating them
 * against the content, answering queries, and judging what can be bought and how far the
 * restaurant has come. The record belongs to the player data and the manager works on the same
 * object, so a change made through either is seen by both. Content can change between sessions, so
 * validation reconciles the stored ids and states with the current components. The helpers set the
 * two inputs that most judgements depend on, the priority list and the player's level.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Content;

public sealed class RestaurantManagerTests : IDisposable
{
    private readonly KitchenScope _k = new();

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// Replaces the whole list, so a test can call it repeatedly, and calling it without arguments
    /// leaves no priorities. The order given matters to the recommendation test.
    /// </summary>
    private void SetPriorities(params (string title, int state)[] priorities)
    {
        _k.Content.upgradeInfo.upgradePriorities.Clear();
        foreach (var (title, state) in priorities)
        {
            _k.Content.upgradeInfo.upgradePriorities.Add(_k.Priority(title, state));
        }
    }

    /// <summary>
    /// Unlocking is judged by the level reached in world 1, restaurant 1, the same pair under which
    /// the record is stored.
    /// </summary>
    private void SetLevel(int levelNumber) => _k.Data.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber = levelNumber;

    [Fact]
    public void TheSavesRecordIsMadeOnceAndSharedWithTheManager()
    {
        var record = _k.Data.playerData.GetUpgradeStateData(1, 1);
        // Identity is checked, not equality: if the manager held a copy, upgrades made through it
        // would be missing from the save.
        Assert.Same(record, _k.Record);
        Assert.Equal(["Grill", "Cheese", "Cola", "Tray"], record!.upgradeStateInfos.Select(i => i.upgradableId));
        Assert.Equal([0, 0, -1, 0], record.upgradeStateInfos.Select(i => i.upgradableState));

        // A second initialisation must find the stored record and reuse it, otherwise the list
        // would grow on each visit.
        _k.Manager.InitRestaurantUpgradeInfo();
        Assert.Single(_k.Data.playerData.upgradeStateData);
        Assert.Null(_k.Data.playerData.GetCurrentOpenRestaurantUpgradeStateData()); // no task list yet
        // The open restaurant is taken from the task list data, so the query finds the record once
        // an entry for world 1, restaurant 1 exists.
        _k.Data.playerData.activeTasksData.completedTasksData.Add(new CompletedTaskListData { taskListWorldId = 1, taskListRestaurantId = 1 });
        Assert.Same(record, _k.Data.playerData.GetCurrentOpenRestaurantUpgradeStateData());

        // An event gets a record of its own that is not added to the player data, which keeps
        // event upgrades out of the regular save.
        _k.Manager.InitRestaurantUpgradeInfoForEvent();
        Assert.NotSame(record, _k.Record);
        Assert.Single(_k.Data.playerData.upgradeStateData);
    }

    [Fact]
    public void ValidationClampsKeepsUnknownIdsAndAddsNewComponents()
    {
        var record = _k.Record;
        record.Upgrade("Grill", 7);
        record.upgradeStateInfos.Add(new UpgradeStateInfo { upgradableId = "Old Fryer", upgradableState = 2 });
        record.timeUpgrades.Add(new TimeUpgrade { upgradeId = "Old Fryer", targetUpgradeIndex = 3, itemDeliveryState = ItemDeliveryState.DELIVERY_ONGOING });
        record.upgradeStateInfos.RemoveAll(i => i.upgradableId == "Tray");

        _k.Manager.ValidateUpgradeStateData();

        // Grill is cut from 7 to its last state, 2. Old Fryer has no component that could set a
        // limit, so its value stays, and the removed Tray entry returns at its default state.
        Assert.Equal(2, _k.State("Grill"));
        Assert.Equal(2, _k.State("Old Fryer"));
        Assert.Equal(0, _k.State("Tray"));
        Assert.Contains(_k.Game.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Log), m => m.Contains("\"Old Fryer\" is not in the restaurant's content"));

        // A refresh that finds the removed component's delivery due neither throws nor loses the record.
        _k.Now = 1;
        _k.Record.OnRefreshData(true);
        // The due delivery is carried out even without content for it, raising the state from 2 to
        // the target 3.
        Assert.Equal(3, _k.State("Old Fryer"));
    }

    [Fact]
    public void AStoredRecordFromBeforeAContentChangeLoadsWithoutLoss()
    {
        _k.Record.Upgrade("Grill", 2);
        _k.Record.GetStateInfo("Grill")!.isUpgradeUnlocked = true;
        // Goes through the saved text rather than keeping the object, so the unlock flag and the
        // states must survive writing and reading as well as the change of content.
        DataManager.SavePlayerData();
        Assert.True(DataManager.TryReadPlayerData(DataManager.PlayerDataText, out var loaded, out _));

        // The new content drops the Cheese and adds a Fryer.
        var newContent = KitchenScope.Burgers();
        newContent.upgradeInfo.upgradables.RemoveAll(u => u.upgradableComponent.upgradableTitle == "Cheese");
        newContent.upgradeInfo.upgradables.Add(KitchenScope.Upgradable("Fryer", 0, [new Signature("fryer")], UpgradeType.TIME, (3, 0, 0)));
        _k.Data.playerData = loaded!;
        _k.Manager.currentRestaurantData = newContent;
        _k.Manager.InitRestaurantUpgradeInfo();

        Assert.Equal(2, _k.State("Grill"));
        Assert.True(_k.Manager.GetMyUpgradeStateInfo("Grill")!.isUpgradeUnlocked);
        Assert.Equal(0, _k.State("Cheese"));
        // The state alone proves nothing, since an id that is not stored also answers 0. Finding
        // the entry shows that the dropped component's record was kept.
        Assert.NotNull(_k.Manager.GetMyUpgradeStateInfo("Cheese"));
        Assert.Equal(0, _k.State("Fryer"));
    }

    /// <summary>
    /// A missing id gives the same 0 as a component in its first state, so code that must tell them
    /// apart has to ask for the state info and check for null.
    /// </summary>
    [Fact]
    public void QueriesOfIdsThatAreNotStoredAnswerZeroOrNothing()
    {
        Assert.Equal(0, _k.Manager.GetMyUpgradeState(""));
        Assert.Equal(0, _k.Manager.GetMyUpgradeState("Nothing"));
        Assert.Null(_k.Manager.GetMyUpgradeStateInfo("Nothing"));
        Assert.Null(_k.Manager.GetMyTimeUpgradeInfo("Nothing"));
        Assert.False(_k.Manager.IsUpgradeOnGoing("Nothing"));
    }

    [Theory]
    [InlineData(1, 1000, true)] // Grill unlocked and affordable
    [InlineData(1, 50, false)] // Grill costs 100, Cheese (50) locked until level 3
    [InlineData(3, 50, true)] // Cheese is now unlocked
    public void AnyUpgradable(int level, int coins, bool expected)
    {
        SetLevel(level);
        _k.Data.playerData.coin = coins;

        Assert.Equal(expected, _k.Manager.IsAnyUpgradeComponentUpgradable());
    }

    [Fact]
    public void OnlyTheFirstRecommendedCandidateIsJudged()
    {
        SetLevel(3);
        _k.Data.playerData.coin = 60;
        SetPriorities(("Grill", 1), ("Cheese", 1));
        Assert.False(_k.Manager.IsRecommandedUpgradeComponentUpgradable()); // Grill (100) first, Cheese (50) affordable

        _k.Data.playerData.coin = 100;
        _k.Manager.OnUpgradeState(_k.Component("Grill"));
        // Coins are set again after the purchase so that the verdict rests on a known sum: 60
        // covers Cheese at 50 but would not cover Grill at 100.
        _k.Data.playerData.coin = 60;
        Assert.True(_k.Manager.IsRecommandedUpgradeComponentUpgradable()); // the running Grill delivery is passed over

        SetLevel(1);
        Assert.False(_k.Manager.IsRecommandedUpgradeComponentUpgradable()); // Cheese locked again
    }

    [Fact]
    public void PricesNeedBothCurrencies()
    {
        var cola = _k.Component("Cola");
        // The gem price is added to state 1, whose coin price 80 coins cover. Four gems fall one
        // short, and exactly five are enough.
        cola.upgradeStates[1].upgradeGemCost = 5;
        _k.Data.playerData.coin = 80;
        _k.Data.playerData.gem = 4;
        Assert.False(_k.Manager.DoesHaveEnoughCoinsAndGemsForUpgrade(cola, 1));
        _k.Data.playerData.gem = 5;
        Assert.True(_k.Manager.DoesHaveEnoughCoinsAndGemsForUpgrade(cola, 1));
        Assert.False(_k.Manager.DoesHaveEnoughCoinsAndGemsForUpgrade(cola, 2));
    }

    [Fact]
    public void ProgressCountsDeliveriesUnderWay()
    {
        SetPriorities(("Grill", 1), ("Cheese", 1), ("Tray", 1), ("Cola", 1));
        _k.Manager.OnUpgradeState(_k.Component("Grill"));
        // The delivery has only been started, yet its target state already counts as reached.
        Assert.Equal(1, _k.Manager.GetCurrentRestaurantUpgradeProgress());

        _k.Manager.OnUpgradeState(_k.Component("Cheese"));
        Assert.Equal(2, _k.Manager.GetCurrentRestaurantUpgradeProgress());
        Assert.Equal(50f, _k.Manager.GetUpgradeProgress());
        Assert.False(_k.Manager.IsAllUpgradeComplete());

        SetPriorities(("Grill", 2), ("Cheese", 1), ("Cola", 1));
        // Progress is measured against the state each priority asks for. Grill is on its way to 1,
        // not 2, and Cola is not owned, so one of three is met and the percentage comes out as the
        // whole number 33.
        Assert.Equal(33f, _k.Manager.GetUpgradeProgress());
    }

    [Fact]
    public void ARestaurantWithoutPrioritiesIsCompleteWithoutAChest()
    {
        SetPriorities();

        // With no priorities there is nothing to divide by, so progress is defined as 100. The
        // chest needs at least one priority, and Tray at state 0 meets its own from the start.
        Assert.Equal(100f, _k.Manager.GetUpgradeProgress());
        Assert.True(_k.Manager.IsAllUpgradeComplete());
        Assert.False(_k.Manager.IsUpgradeCompletionChestEarned());

        SetPriorities(("Tray", 0));
        Assert.True(_k.Manager.IsUpgradeCompletionChestEarned());
    }
}
