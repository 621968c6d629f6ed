/*
 * Tests two developer panels inside a launched game: the one on the pause view, which ends a level
 * at will, and the one that moves restaurant upgrades. The pause tests play level 6, open the
 * pause view and press the panel's handlers. Most upgrade tests replace the restaurant manager's
 * data with a small fixture and call a panel made in code, so the expected states can be worked
 * out by hand; the last one goes through the real shop. The fixture must be installed after the
 * launch, since it writes into the running manager.
 */
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools.Debug;

/// <summary>The level's pause test panel and the upgrade test panel, on the whole game headless.</summary>
public sealed class TestPanelsTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private static GameManager Game => GameManager.Instance!;

    private int Run(Func<bool> until, int maxFrames = 600) => _scope.Game.Host.RunUntil(until, maxFrames);

    private static PauseView Pause => GameplayUIManager.Instance!.panelPauseView!;

    private static GamePauseTestView PauseTest => Pause.SceneObject.GetComponent<GamePauseTestView>()!;

    /// <summary>
    /// Sets the level in the record first, because PlayCurrentLevel plays whatever level is
    /// current, then waits until play has really begun and no sequence is running.
    /// </summary>
    private void PlayLevel()
    {
        DataManager.Instance!.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber = 6;
        LevelManagersBuilder.PlayCurrentLevel();
        Run(() => Game.gameState == GameState.GAMEPLAY && !Game.currentMode!.IsSequenceRunning && GameplayManager.Instance?.gameplayState == GameplayState.PLAYING);
    }

    /// <summary>
    /// The test profile shows the panel without the menu, production hides it, and the production
    /// test profile is tried with the hidden menu opened.
    /// </summary>
    [Theory]
    [InlineData(DevelopmentProfileType.TEST, false, true)]
    [InlineData(DevelopmentProfileType.PRODUCTION, false, false)]
    [InlineData(DevelopmentProfileType.PRODUCTION_TEST, true, true)]
    public void ThePausePanelShowsUnderItsSwitchOrAfterTheHiddenMenu(DevelopmentProfileType type, bool menuOpened, bool shown)
    {
        DevProfileRun.Launch(_scope, type);
        // The flag is static, so each case sets it explicitly, after the launch and before the
        // pause view is shown.
        KeySequenceDetector.isKeySequenceSuccessfull = menuOpened;
        PlayLevel();

        Pause.ShowView();

        Assert.Equal(shown, PauseTest.viewParent!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WinAndLoseEndTheLevelAndCloseThePause(bool win)
    {
        DevProfileRun.Launch(_scope, DevelopmentProfileType.TEST);
        PlayLevel();
        Pause.ShowView();

        if (win)
        {
            PauseTest.OnButtonClick_Win();
            Run(() => GameplayUIManager.Instance!.panelGameOverView!.ActiveSelf);
            Assert.True(GameplayUIManager.Instance!.panelGameOverView!.ActiveSelf);
        }
        else
        {
            PauseTest.OnButtonClick_Lose();
            // A forced loss comes to rest at PAUSED and not at the game over panel, so this branch
            // waits for a different state and checks that time is recorded as the broken
            // constraint.
            Run(() => Game.gameState == GameState.PAUSED && !Game.currentMode!.IsSequenceRunning);
            Assert.Equal(ConstraintType.TIME, GameplayManager.CurrentGamePlayData.violatedConstraint);
        }

        // Closing the pause view takes some frames, so it gets a short wait of its own before the
        // check.
        Run(() => !Pause.SceneObject.ActiveSelf, 40);
        Assert.False(Pause.SceneObject.ActiveSelf);
        Assert.Equal(win, GameplayManager.CurrentGamePlayData.isWin);
    }

    /// <summary>Three upgradables of 8, 6 and 7 states with defaults 0, 5 and 1, at states 2, 5 and 3.</summary>
    private static UpgradeStateData UpgradeFixture()
    {
        var manager = RestaurantManager.Instance!;
        var data = new RestaurantData();
        var record = new UpgradeStateData();
        // State numbers start at 0, so 8, 6 and 7 states give the highest states 7, 5 and 6. B
        // starts with its default equal to its highest state, so it can move neither up nor down.
        foreach (var (id, states, start) in new[] { ("A", 8, 0), ("B", 6, 5), ("C", 7, 1) })
        {
            var component = new UpgradableComponent { upgradableTitle = id, defaultUpgradeState = start };
            for (var i = 0; i < states; i++)
            {
                component.upgradeStates.Add(new UpgradeState());
            }

            data.upgradeInfo.upgradables.Add(new SingleUpgradeInfo { upgradableComponent = component });
        }

        record.upgradeStateInfos.AddRange(new[] { ("A", 2), ("B", 5), ("C", 3) }.Select(s => new UpgradeStateInfo { upgradableId = s.Item1, upgradableState = s.Item2 }));
        manager.currentRestaurantData = data;
        manager.upgradeStateData = record;
        return record;
    }

    /// <summary>
    /// Makes a new array, so a result kept from before an action is a snapshot that later changes
    /// to the record do not touch.
    /// </summary>
    private static int[] States(UpgradeStateData record) => record.upgradeStateInfos.Select(i => i.upgradableState).ToArray();

    private static RestaurantUpgradeTestView UpgradePanel =>
        Pantrywick.Engine.Core.SceneObject.FindObjectsOfType<RestaurantUpgradeTestView>(includeInactive: true).First();

    [Fact]
    public void IncreaseAndDecreaseAlignEveryUpgradableOnOneStateAboveOrBelowTheHighestWithinItsRange()
    {
        DevProfileRun.Launch(_scope, DevelopmentProfileType.TEST);
        var record = UpgradeFixture();
        var panel = new Pantrywick.Engine.Core.SceneObject("Panel").AddComponent<RestaurantUpgradeTestView>();

        panel.OnUpgradeIncrease();
        // The highest state is B's 5, so the target is 6. A rises from 2 and C from 3 straight to
        // 6, while B stops at its own highest state, 5.
        Assert.Equal(new[] { 6, 5, 6 }, States(record));

        // The panel has changed the record, so a new fixture puts the states back to 2, 5 and 3
        // before the next action.
        record = UpgradeFixture();
        panel.OnUpgradeDecrease();
        // One below the highest 5 gives the target 4. A and C therefore go up to 4, although the
        // button is a decrease, and B stays at 5 because it may not fall below its default.
        Assert.Equal(new[] { 4, 5, 4 }, States(record));

        record = UpgradeFixture();
        panel.OnUpgradeAllMax();
        Assert.Equal(new[] { 7, 5, 6 }, States(record));
    }

    [Fact]
    public void IncreaseDeliversARunningDeliveryInsteadOfRaisingItAndForwardingMovesOnlyRunningOnes()
    {
        DevProfileRun.Launch(_scope, DevelopmentProfileType.TEST);
        var record = UpgradeFixture();
        var panel = new Pantrywick.Engine.Core.SceneObject("Panel").AddComponent<RestaurantUpgradeTestView>();
        var typed = DevPanelKit.Field(panel.Transform, "Minutes", "Minutes", new System.Numerics.Vector2(100f, 50f), default);
        panel.timeToForwardIF = typed;
        var delivery = new TimeUpgrade(90f, "C", 4);
        record.timeUpgrades.Add(delivery);
        // The due time is kept before forwarding, since the panel changes the delivery object
        // itself.
        var due = delivery.timeOfUpgradeComplete;

        typed.SetTextWithoutNotify("soon");
        panel.ForwardAllDeliveryTime();
        // Text that is not a number moves nothing.
        Assert.Equal(due, delivery.timeOfUpgradeComplete);
        typed.SetTextWithoutNotify("30");
        panel.ForwardAllDeliveryTime();
        // The field holds minutes and the due time counts seconds, so 30 typed minutes bring it
        // forward by 1800.
        Assert.Equal(due - 30 * 60, delivery.timeOfUpgradeComplete, 3);

        panel.OnUpgradeIncrease();
        // C has a running delivery, so it takes the delivered state 4 and not the common target 6,
        // and the delivery is removed. Forwarding had to be tested first, while the delivery still
        // existed.
        Assert.Equal(new[] { 6, 5, 4 }, States(record));
        Assert.Empty(record.timeUpgrades);
    }

    [Fact]
    public void TheShopsUpgradeStripAsksFirstAndShowsOnlyUnderItsSwitch()
    {
        DevProfileRun.Launch(_scope, DevelopmentProfileType.TEST);
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess);
        Pantrywick.Engine.Core.SceneObject.FindObjectsOfType<Pantrywick.Engine.UI.Button>().Single(b => b.Name == "UpgradeShopButton").Press();
        // An open shop is not enough: the headers must have been generated as well before the
        // strip is looked up.
        Run(() => UpgradeShop.IsOpen && UpgradeShop.ShopView!.panelUpgradeView!.GetGeneratedHeaders().Count > 0, 900);
        var panel = UpgradePanel;
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        Assert.True(panel.viewParent!.ActiveSelf);
        var manager = RestaurantManager.Instance!;
        var record = manager.upgradeStateData!;
        var before = States(record);
        // Last states are keyed by title, because the record names its upgradables by id and need
        // not list them in the same order.
        var last = manager.currentRestaurantData!.upgradeInfo.upgradables.Select(u => u.upgradableComponent)
            .ToDictionary(c => c.upgradableTitle, c => c.LastState);

        panel.OnButtonClick_UpgradeAllEquipments();
        Assert.True(panel.confirmActionView!.SceneObject.ActiveSelf);
        // Asking must change nothing yet; the states move only after the confirmation below.
        Assert.Equal(before, States(record));
        panel.confirmActionView.OnButtonClick_Confirm();
        Assert.All(record.upgradeStateInfos, i => Assert.Equal(last[i.upgradableId], i.upgradableState));
        _scope.Game.Host.RunFrames(2);
        Assert.False(panel.confirmActionView.SceneObject.ActiveSelf);

        GameProfile.Current!.isShowRestaurantUpgradeTestView = false;
        // Switching the object off and on makes the panel read its switch again, and with the
        // profile's switch now off the strip stays hidden.
        panel.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(true);
        Assert.False(panel.viewParent.ActiveSelf);
    }
}
