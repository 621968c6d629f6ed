/*
 * Drives the booster views through their click handlers and events, and compares what they show
 * with the handler's active list and the player's stock. Pre-game buttons are built alone on a
 * small popup, while the start strip and the in-level buttons need a level that is loading or
 * running. Progress is set to level 7 before a test body runs, and stock starts at 3 in these
 * tests. The active list is shared by the views through the handler, so a test builds its view
 * after setting the stock, progress or infinite record it depends on.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Boosters;

/// <summary>The booster buttons, the level-start strip and the in-level buttons' answers to taps.</summary>
public sealed class BoosterViewsTests : IDisposable
{
    private readonly BoosterLevel _level = new();

    // Past every unlock level of the shipped table but the waiter's (level 8).
    public BoosterViewsTests() => BoosterLevel.Player.restaurantProgressDatas[^1].currentLevel = new Level(1, 1, 7);

    public void Dispose() => _level.Dispose();

    private static BoostersHandler Handler => BoosterLevel.Handler;

    /// <summary>A pre-game button on a popup of the map, enabled (so it initialises).</summary>
    private static BoosterUIView PreGameButton(BoosterType type)
    {
        // Built in one scope, as a scene builder does: the button wakes with its parts in place.
        using var scope = Runtime.BeginBuild();
        var canvas = RectTransform.Create("Popup");
        canvas.SceneObject.AddComponent<Canvas>();
        return InLevelBoostersBuilder.BuildButton(canvas, type, ActivationType.ON_GAME_START, System.Numerics.Vector2.Zero);
    }

    [Fact]
    public void APreGameButtonSelectsAndDeselectsWithoutSpendingAndAnOpeningStartsDeselected()
    {
        var button = PreGameButton(BoosterType.INSTANT_COOK);
        Assert.True(button.boosterCountParent!.ActiveSelf);
        Assert.Equal("3", button.boosterNumberText!.Value);

        // A first tap puts the type into the handler's shared list and a second tap takes it out
        // again. Stock is still 3 afterwards, because a choice before the level costs nothing yet.
        button.OnButtonClick_OnBooster();
        Assert.True(button.isBoosterActive);
        Assert.True(button.boosterEnabledParent!.ActiveSelf);
        Assert.Equal(new[] { BoosterType.INSTANT_COOK }, Handler.activeBoosters);

        button.OnButtonClick_OnBooster();
        Assert.False(button.isBoosterActive);
        Assert.Empty(Handler.activeBoosters);
        Assert.Equal(3, BoosterLevel.Stock(BoosterType.INSTANT_COOK));

        // The button is selected a third time and then closed and reopened. Enabling it again must
        // clear the type from the shared list as well as the highlight, or a choice would leak
        // into the next opening.
        button.OnButtonClick_OnBooster();
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        Assert.Empty(Handler.activeBoosters);
        Assert.False(button.boosterEnabledParent.ActiveSelf);
    }

    [Fact]
    public void AButtonWithoutStockShowsTheBuyBadgeAndATapOffersThePurchaseInsteadOfSelecting()
    {
        // Stock is emptied before the button is built, because the button picks its badge when it
        // is enabled.
        BoosterLevel.Player.SetBoosterQuantity(BoosterType.NO_FOOD_BURN, 0);
        var button = PreGameButton(BoosterType.NO_FOOD_BURN);
        Assert.True(button.boosterBuyParent!.ActiveSelf);
        Assert.False(button.boosterCountParent!.ActiveSelf);
        button.OnButtonClick_OnBooster();
        Assert.Empty(Handler.activeBoosters);
        // The purchase offer is observed through its log line, which also carries the pause flag,
        // False for a popup on the map.
        Assert.Contains(_level.Scope.Game.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Log), l => l.Contains("Booster purchase popup: NO_FOOD_BURN (pause False)"));
    }

    [Fact]
    public void ALockedButtonShowsOnlyItsLockAndATapAsksForTheUnlockHint()
    {
        BoosterUIView? hinted = null;
        // The hint is a static hook on the view class, so the test can catch which button asked
        // for it without a real hint on screen.
        BoosterUIView.showUnlockHint = view => hinted = view;
        var button = PreGameButton(BoosterType.WAITER);
        Assert.True(button.boosterLockView!.ActiveSelf);
        Assert.False(button.boosterUnlockView!.ActiveSelf);
        Assert.False(button.boosterCountParent!.ActiveSelf);
        button.OnButtonClick_OnBoosterLockedView();
        Assert.Same(button, hinted);
        Assert.Empty(Handler.activeBoosters);
    }

    [Fact]
    public void AnInfiniteBoostersButtonCountsDownIgnoresTapsAndTurnsNormalWhenItEnds()
    {
        // Two minutes of infinite use give the 120 seconds expected on the timer below.
        BoosterLevel.Player.AddInfinateBooster(BoosterType.INSTANT_COOK, 2);
        var button = PreGameButton(BoosterType.INSTANT_COOK);
        Assert.True(button.isInfinateBoosterOn);
        Assert.True(button.infinateAmountView!.ActiveSelf);
        Assert.False(button.boosterCountParent!.ActiveSelf);
        Assert.Equal(Utility.GetTimeInMinutesAndSeconds(120), button.infinateBoosterTimerText!.Value);
        button.OnButtonClick_OnBooster();
        Assert.Empty(Handler.activeBoosters);

        // Three minutes pass the two-minute record. The tick is then raised by hand, and the
        // button answers it by dropping the record and going back to the untouched stock of 3.
        _level.Scope.Game.Clock.Advance(TimeSpan.FromMinutes(3));
        ClockManager.RaiseOnSystemTimeTick(0);
        Assert.False(button.isInfinateBoosterOn);
        Assert.True(button.boosterCountParent.ActiveSelf);
        Assert.Null(BoosterLevel.Player.GetInfinateBoosterQuantityData(BoosterType.INSTANT_COOK));
        Assert.Equal(3, BoosterLevel.Stock(BoosterType.INSTANT_COOK));
    }

    [Fact]
    public void TheStartStripFliesTheActiveBoostersWithStaggeredWaitsBeforePlay()
    {
        // Level 9 lies past the waiter's unlock at 8, so the three choices below are accepted.
        BoosterLevel.Player.restaurantProgressDatas[^1].currentLevel = new Level(1, 1, 9);
        foreach (var type in new[] { BoosterType.NO_FOOD_BURN, BoosterType.WAITER, BoosterType.DOUBLE_COINS })
        {
            Assert.True(Handler.ActivateBooster(type, ActivationType.ON_GAME_START));
        }

        // The level is started here and the wait for gameplay comes at the end of the test,
        // because the strip's flights happen in between.
        LevelManagersBuilder.PlayCurrentLevel();
        _level.Run(() => GameplayUIManager.Instance?.panelBoosterView is { } s && s.boosterStripUIInfo.Any(i => i.boosterParentGO is { ActiveSelf: true }), 800);
        var strip = GameplayUIManager.Instance!.panelBoosterView!;
        var shown = strip.boosterStripUIInfo.Where(i => i.boosterParentGO is { ActiveSelf: true }).ToList();
        // The order is copied, so later changes to the handler's list cannot shift the indexes
        // used for the expected waits.
        var order = Handler.activeBoosters.ToList();
        Assert.Superset(new HashSet<BoosterType> { BoosterType.NO_FOOD_BURN, BoosterType.WAITER, BoosterType.DOUBLE_COINS }, order.ToHashSet());

        // Each slot leaves when its flight starts.
        var left = new Dictionary<BoosterType, float>();
        _level.Run(() =>
        {
            // A slot that has gone inactive is timed on the first frame it is seen so; the key
            // check keeps later frames from overwriting that time.
            foreach (var slot in shown.Where(i => !i.boosterParentGO!.ActiveSelf && !left.ContainsKey(i.boosterType)))
            {
                left[slot.boosterType] = GameTime.Time;
            }

            // Types are counted once, since the dictionary holds one time per type even if two
            // slots were to share it.
            return left.Count == shown.Select(i => i.boosterType).Distinct().Count();
        }, 800);

        // The flight of the i-th active type starts i × 0.15 s after the flight before it.
        var flown = order.Where(left.ContainsKey).ToList();
        // Without this guard a short list would skip the loop below and the timing would pass
        // unchecked.
        Assert.True(flown.Count >= 3);
        for (var k = 1; k < flown.Count; k++)
        {
            // The wait uses the position in the full active list, not the position among the flown
            // types, so a type without a slot still takes up an index.
            var i = order.IndexOf(flown[k]);
            // For three types at indexes 0, 1 and 2 the gaps are 0.15 s and 0.30 s, so the last
            // leaves about 0.45 s after the first. One frame is allowed on top because a departure
            // is noticed on a frame boundary.
            Assert.InRange(left[flown[k]] - left[flown[k - 1]], i * 0.15f, (i * 0.15f) + GameTime.DeltaTime + 0.001f);
        }
        _level.WaitForGameplay();
        Assert.False(strip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void InLevelButtonsFollowTheLevelsInputSwitchAndShowTheirStockAfterAUse()
    {
        _level.Play();
        var skates = SceneObject.Find("JET_SKETBooster")!.GetComponent<BoosterUIView>()!;
        // The event reaches the button without a direct call, so the test covers the subscription
        // as well as the switch.
        InputManager.RaiseOnSetInputButtonState(false);
        Assert.False(skates.boosterTapButton!.Interactable);
        InputManager.RaiseOnSetInputButtonState(true);
        Assert.True(skates.boosterTapButton.Interactable);

        var clicks = 0;
        // An own listener counts the taps that reach the button, so a tap delivered twice would
        // show as 2 even if the booster refused the second one.
        skates.boosterTapButton.OnClick.AddListener(() => clicks++);
        Pantrywick.Game.Tests.Shell.UiTap.Tap(skates.boosterTapButton);
        _level.RunFrames(3);
        Assert.Equal(1, clicks);
        Assert.True(Handler.IsActive(BoosterType.JET_SKET));
        _level.RunFrames(2);
        // While the skates run, the timer image takes the place of the count, which comes back
        // with 2 after one use from a stock of 3.
        Assert.True(skates.boosterTimerImage!.SceneObject.ActiveSelf);
        Assert.False(skates.boosterCountParent!.ActiveSelf);

        _level.Run(() => !skates.boosterTimerImage.SceneObject.ActiveSelf, 100);
        Assert.True(skates.boosterCountParent.ActiveSelf);
        Assert.Equal("2", skates.boosterNumberText!.Value);
    }

    [Fact]
    public void APauseToggleListsAChosenBoosterForThePopupAndIsInertForOneAlreadyActive()
    {
        _level.Play();
        // The skates are active before the toggles are built, so their toggle must find that state
        // when it wakes.
        Assert.True(Handler.ActivateBooster(BoosterType.JET_SKET, ActivationType.INSTANT));
        var chosen = new List<BoosterType>();
        BoosterUIPauseView Toggle(BoosterType type)
        {
            // The build scope lets the toggle wake after its type, its shared list and its child
            // objects are set. Both toggles write to the same chosen list.
            using var scope = Runtime.BeginBuild();
            var obj = new SceneObject(type + "Toggle");
            var view = obj.AddComponent<BoosterUIPauseView>();
            view.boosterType = type;
            view.pauseActiveBoosters = chosen;
            view.boosterEnabledParent = new SceneObject("Selected", obj);
            view.boosterCountParent = new SceneObject("Count", obj);
            return view;
        }

        var cook = Toggle(BoosterType.INSTANT_COOK);
        var skates = Toggle(BoosterType.JET_SKET);
        Assert.True(skates.isBoosterOn);
        Assert.True(skates.boosterEnabledParent!.ActiveSelf);
        // A tap on a booster already in use must not list it, or the popup would hand it over for
        // a second activation.
        skates.OnButtonClick_OnBooster();
        Assert.Empty(chosen);

        cook.OnButtonClick_OnBooster();
        Assert.Equal(new[] { BoosterType.INSTANT_COOK }, chosen);
        cook.OnButtonClick_OnBooster();
        Assert.Empty(chosen);
        cook.OnButtonClick_OnBooster();
        // The toggles themselves only edit the list; the activation and the charge, from 3 to 2,
        // come with this call.
        Handler.OnActivateBoosters(chosen);
        Assert.Contains(BoosterType.INSTANT_COOK, Handler.activeBoosters);
        Assert.Equal(2, BoosterLevel.Stock(BoosterType.INSTANT_COOK));
    }
}
