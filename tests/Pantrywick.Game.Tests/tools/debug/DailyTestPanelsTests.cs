/*
 * Exercises the developer panels for the daily reward calendar, the prize wheel, the gem adverts
 * and the daily tasks, plus the camera's slider rows, against a launched headless game. A test
 * builds a panel or row in code or opens the map's own tuning view, sets its input, calls the
 * handler or moves the slider, then reads the outcome from live managers, the player's record or
 * camera settings. The calendar and wheel panels share one stored number of minutes, so tests that
 * compare them first delete or set it. The launch must come first, because managers are reached
 * through static instances.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools.Debug;

/// <summary>The daily features' developer panels and the camera's slider rows, on the whole game headless under the test profile.</summary>
public sealed class DailyTestPanelsTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test and each InlineData row, so every
    /// case gets its own launch and its own scope to dispose.
    /// </summary>
    public DailyTestPanelsTests() => DevProfileRun.Launch(_scope, DevelopmentProfileType.TEST);

    public void Dispose() => _scope.Dispose();

    private static InputField Field(Behaviour owner, string name) =>
        DevPanelKit.Field(owner.Transform, name, name, new System.Numerics.Vector2(100f, 50f), default, InputContentType.Standard, 12);

    /// <summary>
    /// Wires by hand the input fields the tests type into. The two boxes named Minutes belong to
    /// different panels but end up in the same preference, so typing in one changes what the other
    /// reports.
    /// </summary>
    private static (DailyRewardTestView Reward, DailySpinTestView Spin) Panels()
    {
        var reward = new SceneObject("DailyRewardTestView").AddComponent<DailyRewardTestView>();
        reward.dailyRewardResetTimeInputField = Field(reward, "Minutes");
        reward.dailyRewardDayInputField = Field(reward, "Day");
        var spin = new SceneObject("DailySpinTestView").AddComponent<DailySpinTestView>();
        spin.spinResetTimeField = Field(spin, "Minutes");
        spin.spinRewardIndexField = Field(spin, "Index");
        return (reward, spin);
    }

    [Fact]
    public void BothDailyPanelsShowTheirFeaturesMinutesUntilOneStoresTheSharedValue()
    {
        var (reward, spin) = Panels();
        // With the key gone there is no shared value to read, so each panel falls back to the
        // minutes configured for its own feature.
        Prefs.DeleteKey(DailyRewardTestView.rewardsResetTimePlayerPrefsKey);
        var login = DailyRewardManager.Instance!.dailyRewardDataSO;
        Assert.Equal(login.timeToGiveRewardsInMinutes, DailyRewardTestView.TimeToResetRewards);
        Assert.Equal(DailySpinManager.Instance!.dailySpinDataSO.timeToResetFreeSpinInMinutes, spin.TimeToResetSpin);

        // The text is set silently, so it is the handler call below that stores it. The 5 minutes
        // then show on the wheel's panel and reach the calendar's data as 5 * 60 = 300 seconds;
        // the 7 typed on the wheel's side travels back as 420.
        reward.dailyRewardResetTimeInputField!.SetTextWithoutNotify("5");
        reward.OnButtonClick_SetTime();

        Assert.Equal(5, spin.TimeToResetSpin);
        Assert.Equal(300d, login.GetRewardTimeInSeconds());

        spin.spinResetTimeField!.SetTextWithoutNotify("7");
        spin.OnButtonClick_SetTimer();
        Assert.Equal(7, DailyRewardTestView.TimeToResetRewards);
        Assert.Equal(420d, login.GetRewardTimeInSeconds());
    }

    /// <summary>
    /// Both halves start from a stored 9, so an expected 9 means the input was ignored. On the
    /// wheel's panel -1 ends like unreadable text, while 0 and -4 are stored as typed.
    /// </summary>
    [Theory]
    [InlineData("0", 0, 9)]
    [InlineData("-4", -4, 9)]
    [InlineData("-1", 9, 9)]
    [InlineData("soon", 9, 9)]
    public void TheSpinPanelStoresZeroAndNegativesButTheCalendarsPanelIgnoresThem(string typed, int afterSpin, int afterReward)
    {
        var (reward, spin) = Panels();
        DailyRewardTestView.TimeToResetRewards = 9;

        spin.spinResetTimeField!.SetTextWithoutNotify(typed);
        spin.OnButtonClick_SetTimer();
        Assert.Equal(afterSpin, spin.TimeToResetSpin);

        // The wheel's panel may just have overwritten the shared value with 0 or -4, so it is put
        // back to 9 before the calendar's panel is tried.
        DailyRewardTestView.TimeToResetRewards = 9;
        reward.dailyRewardResetTimeInputField!.SetTextWithoutNotify(typed);
        reward.OnButtonClick_SetTime();
        Assert.Equal(afterReward, DailyRewardTestView.TimeToResetRewards);

        // A stored period of 0 or less is no period: the calendar keeps its own.
        Prefs.SetInt(DailyRewardTestView.rewardsResetTimePlayerPrefsKey, 0);
        Assert.Equal(DailyRewardManager.Instance!.dailyRewardDataSO.timeToGiveRewardsInMinutes * 60d, DailyRewardManager.Instance.dailyRewardDataSO.GetRewardTimeInSeconds());
    }

    /// <summary>
    /// The index is a marker for the test body: -2 stands for the last day, whose number is only
    /// known at run time, and -1 for the first.
    /// </summary>
    [Theory]
    [InlineData("1", -1)]
    [InlineData("last", -2)]
    [InlineData("0", -1)]
    [InlineData("99", -1)]
    [InlineData("x", -1)]
    public void TheTypedDayBecomesTheNextToClaimAndAnyOtherTextMeansDayOne(string typed, int index)
    {
        var (reward, _) = Panels();
        var days = DailyRewardManager.Instance!.dailyRewardDataSO.daysRewardData.Count;
        reward.dailyRewardDayInputField!.SetTextWithoutNotify(typed == "last" ? days.ToString() : typed);

        reward.OnButtonClick_SetRewardDay();

        // Both indices become the day before; the refresh that follows makes the entered day today's, to claim.
        var before = index == -2 ? days - 2 : -1;
        // Days are typed from one but recorded from zero. With seven days, "last" types 7, before
        // is 5 and the record must read (6, 5); day one gives (0, -1), where -1 means nothing
        // collected yet.
        var record = SaveTestScope.Player.dailyRewardPlayerData!;
        Assert.Equal((before + 1, before), (record.currentDay, record.lastRewardCollectedDay));
        Assert.Equal(DailyRewardState.TO_CLAIM, DailyRewardManager.Instance.dailyRewardState);
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("-1", -1)]
    [InlineData("999", -1)]
    [InlineData("two", -1)]
    public void AForcedPrizeIndexCountsOnlyWhenItIsAPrizeOfTheWheel(string typed, int index)
    {
        var (_, spin) = Panels();
        spin.spinRewardIndexField!.SetTextWithoutNotify(typed);

        Assert.Equal(index, spin.GetSpinRewardIndex());
        spin.OnRewardIndexChanged();
        // The panel reports "no forced prize" as -1, but the manager holds null for it, so the two
        // forms are matched here.
        Assert.Equal(index == -1 ? null : index, DailySpinManager.Instance!.testPanelRewardIndex);
    }

    [Fact]
    public void TheGemsPanelSetsTheResetInHoursAndTheTasksPanelBringsTheResetNearer()
    {
        var gems = new SceneObject("WatchAdGemTestView").AddComponent<WatchAdGemTestView>();
        gems.spinResetTimeField = Field(gems, "Minutes");
        var lives = MetaSystemManager.Instance!.metaSystemData;
        var before = lives.resetTimeOfGemsAdWatch;
        gems.spinResetTimeField.SetTextWithoutNotify("later");
        // Text that is not a number leaves the reset time as it was.
        gems.OnButtonClick_SetTimer();
        Assert.Equal(before, lives.resetTimeOfGemsAdWatch);
        gems.spinResetTimeField.SetTextWithoutNotify("90");
        gems.OnButtonClick_SetTimer();
        // The box takes minutes and the setting holds hours: 90 / 60 = 1.5.
        Assert.Equal(1.5f, lives.resetTimeOfGemsAdWatch);

        var tasks = new SceneObject("DailyTaskTestView").AddComponent<DailyTaskTestView>();
        tasks.time = Field(tasks, "Minutes");
        var record = SaveTestScope.Player.dailyTaskSystemData!;
        var last = record.lastTaskResetTime;
        tasks.time.SetTextWithoutNotify("30");
        tasks.OnButtonClick_ChangeTime();
        // The last reset is moved 30 * 60 = 1800 seconds into the past, so more of the waiting
        // time counts as already gone.
        Assert.Equal(last - 1800d, record.lastTaskResetTime);
        // The call is itself the check: an exception for 99 would fail the test.
        tasks.OnButtonClick_TestTaskComplete(99);
    }

    [Fact]
    public void ASliderRowShowsItsRangeTakesTheLiveValueAndPassesChangesOn()
    {
        var live = 0.4f;
        var changes = new List<float>();
        var holder = RectTransform.Create("Row");
        var row = holder.SceneObject.AddComponent<ElementSetting>();
        // The row is switched off while its fields and listeners are attached, so that switching
        // it on below runs the refresh with everything in place.
        holder.SceneObject.SetActive(false);
        row.minValueOfSlider = 0f;
        row.maxValueOfSlider = 2.5f;
        row.rangeText = UiKit.Label("Range", holder, string.Empty, 20f, default);
        row.currentValueText = UiKit.Label("Value", holder, string.Empty, 20f, default);
        row.sliderOfSetting = DevPanelKit.Slider(holder, new System.Numerics.Vector2(300f, 30f), default);
        row.sliderOfSetting.OnValueChanged.AddListener(_ => row.OnValueChange());
        // Setting the slider silently keeps the refresh from reporting the live value back as a
        // change, which is why the list is still empty after activation.
        row.refreshActionToCall.AddListener(r => r.sliderOfSetting!.SetValueWithoutNotify(live));
        row.actionToCall.AddListener(changes.Add);

        holder.SceneObject.SetActive(true);
        Assert.Equal("[0 - 2.5]", row.rangeText.Value);
        Assert.Equal("0.4", row.currentValueText.Value);
        Assert.Empty(changes);

        row.sliderOfSetting.Value = 2f;
        Assert.Equal(new[] { 2f }, changes);
        Assert.Equal("2", row.currentValueText.Value);

        // A row without a slider has no value to pass on: its label keeps the dash and the list
        // still holds only the earlier 2.
        var bare = new SceneObject("Bare").AddComponent<ElementSetting>();
        bare.currentValueText = UiKit.Label("Value", RectTransform.Create("BareText"), "-", 20f, default);
        bare.actionToCall.AddListener(changes.Add);
        bare.OnValueChange();
        Assert.Equal("-", bare.currentValueText.Value);
        Assert.Single(changes);
    }

    [Fact]
    public void TheCameraTuningViewStopsMapPanningUntilItClosesAndItsRowsStartAtTheLiveValues()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        _scope.Game.Host.RunUntil(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 900);
        var input = MapInputHandler.Instance!;
        var camera = input.panAndZoomCamera!;
        // Set explicitly, so that the false after the first toggle can only come from the view
        // opening.
        camera.isInteractable = true;
        var setting = camera.currentPanAndZoomSetting!;
        var view = input.panAndZoomSettingsView!;

        view.Toggle();

        Assert.False(camera.isInteractable);
        var rows = view.SceneObject.GetComponentsInChildren<ElementSetting>();
        // The order of rows matters: the fourth, rows[3], is the pan inertia that the next step
        // changes through its slider.
        Assert.Equal(new[] { setting.panSensitivity.X, setting.panSensitivity.Y, setting.scrollMultiplier, setting.camPanInertia }, rows.Select(r => r.sliderOfSetting!.Value));
        rows[3].sliderOfSetting!.Value = 2f;
        Assert.Equal(2f, setting.camPanInertia);

        view.Toggle();
        Assert.True(camera.isInteractable);
    }
}
