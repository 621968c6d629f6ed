/*
 * Puts the event at a chosen moment and asks the views and hooks around it how they respond. Start
 * sets the rig's clock, restarts the manager, ticks once and then writes the lives into the
 * record; after that a test builds the components it needs and calls their handlers directly.
 * Moments are given in hours from the event's start, so negative hours lie before it. Where saving
 * matters, another Restart shows what was kept.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Events.FoodTruck;

/// <summary>The event's life-restore popup, the top bar's counter and play button, the event button's condition, the chain members and the event tutorial.</summary>
public sealed class EventLivesAndHooksTests : IDisposable
{
    private readonly EventRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static PlayerData Player => EventRig.Player;

    private FoodTruckEventManager Start(DateTime now, int lives = 5)
    {
        _rig.SetNow(now);
        var manager = _rig.Restart(EventRig.Content());
        _rig.Tick();
        // Written after the restart and the tick, so that neither replaces them. The spend time is
        // the rig's present moment, so no waiting time towards another life has built up.
        EventRig.Record.currentLives = lives;
        EventRig.Record.lastLivesSpendTime = TimeHandler.GetNowTickTime();
        return manager;
    }

    private static RectTransform Canvas()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        return canvas;
    }

    [Fact]
    public void GemsBuyTheMissingLivesAtTheirPriceAndTheLivesAreSavedBeforeTheyFly()
    {
        // A full set of 5 lives costs 50 gems, so one life costs 10 and the 3 missing ones 30.
        _rig.Tuning = new EventSystemData { gemsAmountForFullLife = 50 };
        Start(EventRig.Start.AddHours(1), lives: 2);
        Player.gem = 100;
        var popup = LifeRestoreViewBuilder.BuildEvent(Canvas());
        popup.ShowView();
        Assert.Equal("30", popup.gemsBuyAmountText!.Value);

        popup.OnGemPurchaseClick();
        popup.OnGemPurchaseClick();

        // The second click finds no life missing and charges nothing: 100 - 30 = 70, not 40.
        Assert.Equal((70, 5), (Player.gem, EventRig.Record.currentLives));
        _rig.Restart(EventRig.Content());
        Assert.Equal((70, 5), (Player.gem, EventRig.Record.currentLives));
    }

    [Fact]
    public void AnAdsLivesMayPassTheMaximumAreSavedAndTheCounterReadsFull()
    {
        Start(EventRig.Start.AddHours(1), lives: 4);
        var popup = LifeRestoreViewBuilder.BuildEvent(Canvas());
        popup.ShowView();

        // The ad adds 2 lives, so 4 become 6 although a full set is 5. The life above the maximum
        // is kept, also across the restart.
        popup.OnAdShowSuccessful();

        Assert.Equal(6, EventRig.Record.currentLives);
        _rig.Restart(EventRig.Content());
        Assert.Equal(6, EventRig.Record.currentLives);

        var counter = new SceneObject("Lives").AddComponent<EventLifeSystemTopBar>();
        counter.currentLivesCount = new SceneObject("Count").AddComponent<Text>();
        counter.currentLivesTimeText = new SceneObject("Time").AddComponent<Text>();
        counter.OnLifeRefresh();
        Assert.Equal(("6", "Full"), (counter.currentLivesCount.Value, counter.currentLivesTimeText.Value));
    }

    /// <summary>
    /// 80 hours after the start the event has ended and neither colour shows. A waiting completion
    /// prize goes further and hides the whole button, whatever the time.
    /// </summary>
    [Theory]
    [InlineData(-2.0, true, false)]
    [InlineData(1.0, false, true)]
    [InlineData(80.0, false, false)]
    public void ThePlayButtonIsGrayBeforeTheStartGreenWhileRunningAndGoneAfterTheEnd(double hoursFromStart, bool gray, bool green)
    {
        Start(EventRig.Start.AddHours(hoursFromStart));
        var button = new SceneObject("Play").AddComponent<EventPlayButtonViewComponent>();
        (button.greenButton, button.grayButton) = (new SceneObject("Green"), new SceneObject("Gray"));

        button.OnRefreshTopBarComponent();

        Assert.Equal((gray, green), (button.grayButton.ActiveSelf, button.greenButton.ActiveSelf));
        EventRig.Record.isEligibleForCompletionReward = true;
        button.OnRefreshTopBarComponent();
        Assert.False(button.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Level 14 fails and 15 passes. Two hours before the start already counts as the pre-start and
    /// thirty hours does not; after the end the button comes back if a prize can still be claimed.
    /// </summary>
    [Theory]
    [InlineData(14, -2.0, false, false)]
    [InlineData(15, -2.0, false, true)]
    [InlineData(15, 1.0, false, true)]
    [InlineData(15, -30.0, false, false)]
    [InlineData(15, 80.0, false, false)]
    [InlineData(15, 80.0, true, true)]
    public void TheEventButtonShowsPastLevel14FromThePreStartAndAfterTheEndWhileAPrizeWaits(int level, double hoursFromStart, bool prize, bool shown)
    {
        Start(EventRig.Start.AddHours(hoursFromStart));
        Player.GetProgressData(1, 1)!.currentLevel.levelNumber = level;
        EventRig.Record.isEligibleForParticipationReward = prize;

        Assert.Equal(shown, new SceneObject("Button").AddComponent<EventButtonEnableMonoCondition>().IsConditionPassed());
    }

    [Fact]
    public void BackFromAnEventLevelTheChainOpensTheScreenAndWaitsUntilItCloses()
    {
        Start(EventRig.Start.AddHours(1));
        var loader = new SceneObject("SceneLoader").AddComponent<SceneLoader>();
        var canvas = Canvas();
        var home = HomeViewBuilder.Build(canvas);
        var screen = EventScreenViewBuilder.Build(canvas, home);
        var member = new SceneObject("Chain").AddComponent<EventScreenAutoOpen>();
        member.eventScreenView = screen;
        loader.sceneLoadData = new SceneLoadData { showEventScreen = false };
        Assert.False(member.OnStartAutoOpenCheck().IsRunning);

        loader.sceneLoadData = new SceneLoadData { showEventScreen = true };
        var routine = member.OnStartAutoOpenCheck();
        Assert.True(screen.SceneObject.ActiveSelf);
        // Opening the screen also uses up the load data, so the same return from a level cannot
        // open it twice.
        Assert.Null(loader.GetSceneLoadData());
        _rig.Game.Host.RunFrames(10);
        // The chain waits for this routine, so it has to keep running while the screen is open and
        // end after the screen is hidden.
        Assert.True(routine.IsRunning);

        screen.HideView();
        _rig.Game.Host.RunUntil(() => !routine.IsRunning, 200);

        // The announcement member has nothing to open here, and its routine ends at once so that
        // it does not hold up the chain.
        var announcement = new SceneObject("Announcement").AddComponent<EventAnnouncementAutoOpenChecker>();
        Assert.False(announcement.OnCheckForPopUpOpen());
        Assert.False(announcement.OnStartAutoOpenCheck().IsRunning);
    }

    [Fact]
    public void AnEventTutorialPlayedThisWeekPlaysAgainInTheNextEvent()
    {
        Start(EventRig.Start.AddHours(1));
        var tutorial = new SceneObject("Lesson").AddComponent<EventTutorial>();
        tutorial.prefsKey = "EventLesson1";
        Assert.True(tutorial.CanStart());

        tutorial.OnTutorialPlayed();
        Assert.False(tutorial.CanStart());
        _rig.Restart(EventRig.Content());
        Assert.False(tutorial.CanStart());

        // Setting up the event's player data afresh clears the played mark, which the restart
        // above had kept. The mark therefore lasts for one event and not for the whole save.
        Player.InitEventPlayerData();
        Assert.True(tutorial.CanStart());
    }
}
