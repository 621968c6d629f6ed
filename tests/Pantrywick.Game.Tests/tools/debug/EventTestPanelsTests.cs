/*
 * Exercises the weekly event's test panel and the token popup against live managers and player
 * data. The constructor launches the game on the event's Saturday and waits until the event has
 * started, so each test begins with loaded event data. Tests then build the view they need in
 * code, type into its fields, call the button handler themselves and compare the player's record,
 * the calendar or the token count. The game scope is created for each test and disposed after it.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using Pantrywick.Game.Tests.Events;
using Pantrywick.Game.Tests.Events.FoodTruck;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools.Debug;

/// <summary>The weekly event's test panel and the token popup, on the whole game headless under the test profile.</summary>
public sealed class EventTestPanelsTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    /// <summary>
    /// The clock is set as part of the launch, so the event manager starts up on a day when the
    /// event runs. The wait needs both conditions: the tests read EventData without a null check
    /// and expect a started event.
    /// </summary>
    public EventTestPanelsTests()
    {
        DevProfileRun.Launch(_scope, DevelopmentProfileType.TEST, now: new DateTimeOffset(FoodTruckEventModeTests.EventSaturday, TimeSpan.Zero));
        Run(() => Weekly.EventData != null && Weekly.currentEventState == EventState.Started, 2000);
    }

    public void Dispose() => _scope.Dispose();

    private static FoodTruckEventManager Weekly => FoodTruckEventManager.Instance!;

    private static PlayerData Player => SaveTestScope.Player;

    /// <summary>
    /// Callers discard the frame count, so a wait that runs out does not fail by itself; the
    /// assertions after it have to notice.
    /// </summary>
    private int Run(Func<bool> until, int maxFrames = 600) => _scope.Game.Host.RunUntil(until, maxFrames);

    /// <summary>
    /// Puts the view on a bare scene object and gives it just the three fields that the handlers
    /// under test read, so no layout of a real panel is involved.
    /// </summary>
    private EventScreenTestView Panel()
    {
        var view = new SceneObject("EventScreenTestView").AddComponent<EventScreenTestView>();
        view.eventLevelNumberInputField = DevPanelKit.Field(view.Transform, "Level", "Level", new System.Numerics.Vector2(100f, 50f), default);
        view.eventStartTimeField = DevPanelKit.Field(view.Transform, "Start", "Start", new System.Numerics.Vector2(100f, 50f), default, Pantrywick.Engine.UI.InputContentType.Standard, 30);
        view.eventEndTimeField = DevPanelKit.Field(view.Transform, "End", "End", new System.Numerics.Vector2(100f, 50f), default, Pantrywick.Engine.UI.InputContentType.Standard, 30);
        return view;
    }

    /// <summary>
    /// Setting the text without notifying leaves the explicit OnSet_LevelNumber call as the one
    /// thing that applies the value. Three frames pass before the caller checks anything.
    /// </summary>
    private void SetLevel(EventScreenTestView view, string typed)
    {
        view.eventLevelNumberInputField!.SetTextWithoutNotify(typed);
        view.OnSet_LevelNumber();
        _scope.Game.Host.RunFrames(3);
    }

    [Fact]
    public void LevelOneResetsTheProgressAndTheRoadButLeavesTheEligibilityFlags()
    {
        var view = Panel();
        // Starts at level 4 with two rewards held, so a reset to level 1 shows. The two flags get
        // opposite values, so that a handler writing the same value to both would be caught.
        Player.eventProgressData = new EventProgressData(0, 0, 4);
        Player.eventRewardsCollected = new List<string> { "a", "b" };
        Player.lastEventRewardCollected = "b";
        Player.eventPlayerData!.isEligibleForCompletionReward = true;
        Player.eventPlayerData.isEligibleForParticipationReward = false;

        SetLevel(view, "1");

        Assert.Equal(1, Player.GetCurrentEventProgressLevel().levelNumber);
        Assert.Empty(Player.eventRewardsCollected);
        Assert.Equal(string.Empty, Player.lastEventRewardCollected);
        Assert.True(Player.eventPlayerData.isEligibleForCompletionReward);
        Assert.False(Player.eventPlayerData.isEligibleForParticipationReward);
    }

    /// <summary>
    /// Reaching level n claims n - 1 road steps, but the newest is held apart. With 10 levels, for
    /// example, going to level 10 puts road[0] to road[7] in eventRewardsCollected and road[8] in
    /// lastEventRewardCollected. Unlike level one, this also sets the flags: participation yes,
    /// completion no.
    /// </summary>
    [Fact]
    public void ALaterLevelCountsTheRoadStepsBeforeItAsClaimed()
    {
        var view = Panel();
        var road = Weekly.EventRewardData!.eventRewardDataInfos;

        var last = Weekly.EventData!.levelsInfo.levelsOfInfo.Count;

        SetLevel(view, last.ToString());

        Assert.Equal(last, Player.GetCurrentEventProgressLevel().levelNumber);
        Assert.Equal(road.Take(last - 2).Select(r => r.GetRewardPrefsKey()), Player.eventRewardsCollected);
        Assert.Equal(road[last - 2].GetRewardPrefsKey(), Player.lastEventRewardCollected);
        Assert.False(Player.eventPlayerData!.isEligibleForCompletionReward);
        Assert.True(Player.eventPlayerData.isEligibleForParticipationReward);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-2")]
    [InlineData("lots")]
    [InlineData("999")]
    public void ALevelOutsideTheEventChangesNothing(string typed)
    {
        var view = Panel();
        // The level starts at 3, a value that none of the typed texts could produce, so an
        // unchanged 3 means the input was refused.
        Player.eventProgressData = new EventProgressData(0, 0, 3);

        SetLevel(view, typed);

        Assert.Equal(3, Player.GetCurrentEventProgressLevel().levelNumber);
    }

    [Theory]
    [InlineData("03/12/2024 18:30:00", true)]
    [InlineData("2024/03/12 18:30:00", false)]
    [InlineData("03/12/2024 18:30", false)]
    [InlineData("03/12/2024 6:30:00 PM", false)]
    public void OnlyADateInThePanelsFormatIsTaken(string typed, bool taken)
    {
        var view = Panel();
        var calendar = Weekly.EventDownloadDataSO!;
        // Both dates are kept before typing, since a refused text must leave the calendar's own
        // values in place and not clear them.
        var (start, end) = (calendar.startDate, calendar.endDate);

        view.eventStartTimeField!.SetTextWithoutNotify(typed);
        view.OnSet_StartTime();
        view.eventEndTimeField!.SetTextWithoutNotify(typed);
        view.OnSet_EndTime();

        Assert.Equal(taken ? (typed, typed) : (start, end), (calendar.startDate, calendar.endDate));
    }

    [Fact]
    public void TheTokenPopupAddsTheTypedTokensAndRebuildsItsKindsOnEveryOpening()
    {
        var tokens = TokenEventKit.RunInGame();
        var canvas = Pantrywick.Engine.UI.RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Pantrywick.Engine.UI.Canvas>();
        var popup = DevPanelsBuilder.TokenTestPopup(canvas, Pantrywick.Engine.UI.RectTransform.Create("Dev", canvas), default);
        var held = tokens.TokenCount;

        popup.TokenTestButtonClick();
        // The second click on an open popup must not add the kinds again: the dropdown still has
        // one option for each token type.
        popup.TokenTestButtonClick();
        Run(() => popup.cg is { Interactable: true }, 60);
        Assert.Equal(popup.tokenTypes.Count, popup.dropdown!.Options.Count);

        popup.amountText!.SetTextWithoutNotify("many");
        popup.OnSetButtonClick();
        Assert.Equal(held, tokens.TokenCount);
        popup.amountText.SetTextWithoutNotify("25");
        popup.OnSetButtonClick();
        Assert.Equal(held + 25, tokens.TokenCount);
        // One more than the player now holds: held + 25 - (held + 26) would be -1, so the whole
        // change is refused and the count is not cut to zero.
        popup.amountText.SetTextWithoutNotify((-(held + 26)).ToString());
        popup.OnSetButtonClick();
        Assert.Equal(held + 25, tokens.TokenCount);

        popup.OnCloseClick();
        Run(() => !popup.SceneObject.ActiveSelf, 60);
        // Closing empties both the name list and the dropdown, which is why the next opening ends
        // with one set of options and not two.
        Assert.Empty(popup.tokenTypesString);
        Assert.Empty(popup.dropdown.Options);
        popup.TokenTestButtonClick();
        Assert.Equal(popup.tokenTypes.Count, popup.dropdown.Options.Count);
    }
}
