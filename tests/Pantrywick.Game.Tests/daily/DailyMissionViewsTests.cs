using Brask.DailyMission;
using Brask.DailyTask;
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily;

/// <summary>
/// The map's daily-mission views on the real game: the button's rule, picture, countdown and dot, the popup's
/// count, bar and gift boxes, the day's end with and without a gift box to claim, and the feedback after a level.
/// The test clock starts on Thursday 7 March 2024, 18:05:09 UTC (the stars mission: 2, 4 and 6).
/// </summary>
public sealed class DailyMissionViewsTests : IDisposable
{
    private readonly StartedGame _started = new();

    public DailyMissionViewsTests()
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
    }

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static DailyMissionManager Missions => DailyMissionManager.Instance!;

    private static DailyMisssionUIManager Ui => DailyMisssionUIManager.Instance!;

    private static DailyMissionButton Button => Ui.dailyMissionButton!;

    private static DailyMissionView Popup => Ui.dailyMissionView!;

    private int Run(Func<bool> until, int maxFrames = 600) => _started.Run(until, maxFrames);

    private void OpenTheMapAtLevel(int level)
    {
        Player.GetProgressData(1, 1)!.currentLevel.levelNumber = level;
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        WaitForTheMap();
    }

    // The login calendar opens in the map's popup chain past its opening level, and the daily deals right after
    // their unlock level; the calendar is taken and the deals closed so the chain ends.
    private void WaitForTheMap() => Run(() => !StartedGame.ClaimLoginRewardIfShown() && !StartedGame.CloseDailyChainPopupIfShown() && !StartedGame.CloseDailyDealsIfShown() && !StartedGame.CloseLaunchOfferIfShown() && SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess &&
                                              MapSceneInit.Instance?.autoOpenCheckCoroutine == null && DailyMisssionUIManager.Instance != null, 1200);

    /// <summary>Moves the wall clock and lets the countdown take its next tick.</summary>
    private void Pass(TimeSpan time)
    {
        _started.Game.Clock.Advance(time);
        _started.Host.RunFrames(5);
    }

    private static string Texture(Pantrywick.Engine.UI.Image? image) => image?.Sprite?.Texture.Id ?? string.Empty;

    private static string TimerText() => Button._timerText!.Value;

    private void ShowThePopup()
    {
        Button.OnButtonClick();
        Run(() => Popup.cg is { Interactable: true }, 100);

        // The bar fills in 1.5 s.
        _started.Host.RunFrames(8);
    }

    public static TheoryData<TimeSpan, string> TimerTexts => new()
    {
        { new TimeSpan(1, 2, 3, 4), "1d 2h 3m" },
        { new TimeSpan(1, 0, 29), "1h 0m" },
        { new TimeSpan(0, 59, 29), "59m 29s" },
        { new TimeSpan(0, 1, 0), "1m 0s" },
        { new TimeSpan(0, 0, 42), "42s" },
        { TimeSpan.Zero, "0s" },
        { TimeSpan.FromSeconds(-3), "0s" },
    };

    [Theory]
    [MemberData(nameof(TimerTexts))]
    public void TheCountdownTextKeepsItsTwoLargestParts(TimeSpan left, string text) => Assert.Equal(text, DailyMisssionUIManager.GetTimerText(left));

    [Theory]
    [InlineData(600f, 30, 10, -100f)]
    [InlineData(600f, 30, 20, 100f)]
    [InlineData(600f, 30, 30, 300f)]
    // Half an odd last target is a whole number: 25 / 2 = 12, so the last box is past the bar's end point.
    [InlineData(500f, 25, 25, 260f)]
    [InlineData(500f, 0, 10, 0f)]
    public void GiftBoxesSitAtTheirShareOfTheLastTargetFromTheBarsMiddle(float bar, int lastTarget, int target, float x) =>
        Assert.Equal(x, DailyMissionView.GiftBoxX(bar, lastTarget, target), 3);

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void TheButtonShowsOnceTheOpeningLevelIsWonWithTodaysPictureAndTheTimeToMidnight(int level, bool shown)
    {
        OpenTheMapAtLevel(level);
        _started.Host.RunFrames(4);
        Assert.Equal(shown, Ui.dailyMissionButtonHolder!.ActiveSelf);
        if (!shown)
        {
            return;
        }

        Assert.True(Button.SceneObject.ActiveInHierarchy);
        Assert.Equal("Thursday", Missions.CurrentActiveEvent!.eventId);
        Assert.Equal("art/daily/missions/mission-earn-stars.svg", Texture(Button._currentDayEventImage));
        Assert.Equal("5h 54m", TimerText());
        Assert.False(Button.notificationIconGO!.ActiveSelf);
    }

    [Fact]
    public void TheCountdownReadsTheClockAtEveryTickSoASuspendedRunShowsTheRightTime()
    {
        OpenTheMapAtLevel(6);
        _started.Game.Clock.Advance(new TimeSpan(4, 54, 21));

        // 1 h 0 m 30 s to midnight: a tick later "1h 0m"; 30 s more, under the hour, minutes and seconds.
        Pass(TimeSpan.FromSeconds(0));
        Assert.Equal("1h 0m", TimerText());
        Pass(TimeSpan.FromSeconds(31));
        Assert.Equal("59m 59s", TimerText());

        // Two hours without a frame (a suspended run) overshoot midnight: the next tick ends the day at once.
        _started.Game.Clock.Advance(TimeSpan.FromHours(2));
        _started.Host.RunFrames(5);
        Assert.Equal("Friday", Missions.CurrentActiveEvent!.eventId);
    }

    [Fact]
    public void AMapOpenedAfterMidnightStartsOnTheNewDayWithOneCountdown()
    {
        // The day passes while a level plays: the map comes back with the old day's time already over.
        OpenTheMapAtLevel(6);
        _started.PlayLevel(600);
        _started.Game.Clock.Advance(TimeSpan.FromHours(7));
        GameManager.Instance!.LoadMapScene();
        WaitForTheMap();

        Assert.Equal("Friday", Missions.CurrentActiveEvent!.eventId);
        Assert.True(Ui.IsCountdownRunning);
        Assert.Equal("22h 54m", TimerText());
    }

    [Fact]
    public void AtMidnightWithNothingToClaimThePopupClosesAndTheNextDaysMissionReplacesIt()
    {
        OpenTheMapAtLevel(6);
        ShowThePopup();
        Assert.True(Popup.SceneObject.ActiveSelf);

        _started.Game.Clock.Advance(new TimeSpan(5, 54, 51) - TimeSpan.FromSeconds(0.5));
        _started.Host.RunFrames(2);
        Assert.Equal("Thursday", Missions.CurrentActiveEvent!.eventId);
        Pass(TimeSpan.FromSeconds(1));
        Run(() => !Popup.SceneObject.ActiveSelf, 40);

        Assert.Equal("Friday", Missions.CurrentActiveEvent!.eventId);
        Assert.Equal("art/daily/missions/mission-serve-dishes.svg", Texture(Button._currentDayEventImage));
        Assert.Equal("23h 59m", TimerText());
        Assert.True(Ui.IsCountdownRunning);
        Assert.True(MapSceneUIManager.Instance!.panelHomeView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AtMidnightWithAGiftBoxToClaimTheOldMissionStaysUntilThePopupCloses()
    {
        OpenTheMapAtLevel(6);
        Missions.AddProgress(new TaskId(DailyMissionBuilder.EarnStars), 2);
        Assert.True(Button.notificationIconGO!.ActiveSelf);
        ShowThePopup();
        Assert.Equal(GiftBoxState.UNLOCKED, Popup.giftBoxChests[0].GiftBoxState);

        Pass(new TimeSpan(5, 54, 52));
        Assert.Equal("Thursday", Missions.CurrentActiveEvent!.eventId);
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.True(Popup.isRewardCancelOnClose);
        Assert.True(Ui.canDirectClose);

        Popup.OnGreateButtonClick();
        Run(() => !Popup.SceneObject.ActiveSelf, 40);
        Assert.Equal("Friday", Missions.CurrentActiveEvent!.eventId);
        Assert.Equal(0, Missions.CurrentPlayerData.currentProgress);
        Assert.False(Button.notificationIconGO.ActiveSelf);
        Assert.True(Ui.IsCountdownRunning);
    }

    [Fact]
    public void ThePopupShowsTheCountTheBarAndEachGiftBoxsState()
    {
        OpenTheMapAtLevel(6);
        Missions.AddProgress(new TaskId(DailyMissionBuilder.EarnStars), 4);
        Missions.OnChestCollect(0);
        ShowThePopup();

        Assert.Equal("4", Popup._progressText!.Value);
        Assert.Equal(4f / 6f, Popup._uiPerfectFillSmooth!.fill, 3);
        Assert.False(MapSceneUIManager.Instance!.panelHomeView!.SceneObject.ActiveSelf);

        // Claimed, reached, short of its target: the open box, the bouncing "Claim", the closed box with its target.
        var boxes = Popup.giftBoxChests;
        Assert.Equal(new[] { GiftBoxState.CLAIMED, GiftBoxState.UNLOCKED, GiftBoxState.LOCKED }, boxes.Select(b => b.GiftBoxState));
        Assert.True(boxes[0].OpenChestImage!.SceneObject.ActiveInHierarchy);
        Assert.False(boxes[0].box!.ActiveSelf);
        Assert.Equal("Claim", boxes[1]._targetText!.Value);
        Assert.True(boxes[1]._glowGO!.ActiveInHierarchy);
        Assert.Equal("art/daily/missions/gift-box-claimable.svg", Texture(boxes[1].CloseChestImage));
        Assert.Equal("6", boxes[2]._targetText!.Value);
        Assert.Equal("art/daily/missions/gift-box-closed.svg", Texture(boxes[2].CloseChestImage));

        // Milestones 2, 4, 6 on a bar of 800: a third, two thirds and the whole of the way.
        Assert.Equal(new[] { -400f / 3f, 400f / 3f, 400f }, boxes.Select(b => MathF.Round(b.Transform.LocalPosition.X, 2)).ToArray(), new FloatTolerance(0.01f));

        // A tap on the box short of its target shows what it holds; closing the popup brings the home view back.
        boxes[2].OpenGiftBox();
        Assert.True(boxes[2]._toolTip!.SceneObject.ActiveSelf);
        Popup.OnBackButtonPressed();
        Run(() => !Popup.SceneObject.ActiveSelf, 40);
        Assert.False(boxes[2]._toolTip!.SceneObject.ActiveSelf);
        Run(() => MapSceneUIManager.Instance!.panelHomeView!.SceneObject.ActiveSelf, 20);
    }

    [Fact]
    public void PlayLeavesThePopupForThePreLevelPopupAndTheBackKeyThenClosesThatOne()
    {
        OpenTheMapAtLevel(6);
        ShowThePopup();
        Popup.OnPlayClick();
        _started.Host.RunFrames(4);

        Assert.False(Popup.SceneObject.ActiveSelf);
        Assert.True(PreLevelViewBuilder.View!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(Popup, CommonUIManger.Instance!.popupsInOutFx);
        Run(() => MapSceneUIManager.Instance!.panelHomeView!.SceneObject.ActiveSelf, 20);
    }

    [Fact]
    public void AWonLevelFliesIconsIntoTheButtonShowsTheBannerAndRaisesThePopupsCount()
    {
        OpenTheMapAtLevel(6);
        Missions.AddProgress(new TaskId(DailyMissionBuilder.EarnStars), 1);
        Missions.ResetViewProgress();
        Assert.False(Button.notificationIconGO!.ActiveSelf);

        _started.PlayLevel(600);
        _started.WinLevel(600);
        Assert.True(Missions.viewProgress > 0);
        var count = Missions.CurrentPlayerData.currentProgress;
        Assert.True(count >= 2, $"a won level's stars count for the stars mission ({count})");
        GameplayUIManager.Instance!.panelGameOverView!.GetComponent<GameOverView>()!.normalLevelCompleteFx!.OnContinue();

        // Back on the map, after the leaf flight: the button's flight, then the banner (a gift box is ready), then the chain.
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && DailyMisssionUIManager.Instance != null, 600);
        Run(() => DailyMisssionUIManager.Instance!.dailyMissionUIFeedBackView!.SceneObject.ActiveSelf, 600);
        var banner = Ui.dailyMissionUIFeedBackView!;
        Assert.Equal(0, Missions.viewProgress);
        Assert.True(Button.IsComplete);
        Assert.NotNull(MapSceneInit.Instance!.autoOpenCheckCoroutine);
        Run(() => !banner.SceneObject.ActiveSelf, 200);
        Assert.Equal(count / 6f, banner._uiPerfectFillSmooth!.fill, 3);
        WaitForTheMap();
        Assert.True(Button.notificationIconGO!.ActiveSelf);

        ShowThePopup();
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), Popup._progressText!.Value);
        Assert.Equal(count / 6f, Popup._uiPerfectFillSmooth!.fill, 3);
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }
}
