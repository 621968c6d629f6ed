using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Shell.UI;

public class CountdownTests
{
    [Theory]
    [InlineData(1, 0, 5, 0, "1d 0h")]
    [InlineData(2, 23, 59, 59, "2d 23h")]
    [InlineData(0, 1, 0, 0, "1h 0m")]
    [InlineData(0, 0, 59, 59, "59m 59s")]
    [InlineData(0, 0, 1, 0, "1m 0s")]
    [InlineData(0, 0, 0, 45, "45s")]
    [InlineData(0, 0, 0, 0, "0s")]
    public void The_time_left_shows_its_two_largest_units(int days, int hours, int minutes, int seconds, string expected)
    {
        Assert.Equal(expected, RemainingTimerClock.FormatTimeLeft(new TimeSpan(days, hours, minutes, seconds)));
    }

    private static RemainingTimerClock Clock()
    {
        var clock = RectTransform.Create("Clock").SceneObject.AddComponent<RemainingTimerClock>();
        clock._timerText = clock.SceneObject.AddComponent<Text>();
        clock._timerPrefix = "Ends in ";
        return clock;
    }

    [Fact]
    public void A_countdown_redraws_each_second_and_calls_its_action_once_when_the_time_is_up()
    {
        using var ui = new UiTestScope();
        var clock = Clock();
        var ended = 0;
        clock.SetEndTime(TimeHandler.GetNowDateTime().AddSeconds(2.5), () => ended++);
        Assert.Equal("Ends in 2s", clock._timerText!.Value);

        // Pausing and resuming on the way never leaves two display routines.
        for (var i = 0; i < 3; i++)
        {
            ui.Host.SetPaused(true);
            ui.Host.SetFocus(false);
            ui.Host.SetPaused(false);
            ui.Host.SetFocus(true);
        }

        for (var frame = 0; frame < 16; frame++)
        {
            ui.Game.Clock.Advance(TimeSpan.FromSeconds(0.25));
            ui.Host.RunFrame();
        }

        Assert.Equal(1, ended);
        Assert.Null(clock._timerCoroutine);
    }

    [Fact]
    public void An_end_time_in_the_past_calls_the_action_at_the_first_step_without_drawing_a_time()
    {
        using var ui = new UiTestScope();
        var clock = Clock();
        clock._timerText!.Value = "Soon";
        var ended = 0;
        clock.SetEndTime(TimeHandler.GetNowDateTime().AddSeconds(-1), () => ended++);
        Assert.Equal(1, ended);
        Assert.Equal("Soon", clock._timerText.Value);
    }

    [Fact]
    public void A_countdown_set_for_later_or_interrupted_by_hiding_starts_on_the_next_enabling()
    {
        using var ui = new UiTestScope();
        var clock = Clock();
        clock.SceneObject.SetActive(false);
        clock.SetEndTimeForTimerDisable(TimeHandler.GetNowDateTime().AddMinutes(3), null);
        clock.SceneObject.SetActive(true);
        Assert.Equal("Ends in 3m 0s", clock._timerText!.Value);
        Assert.NotNull(clock._timerCoroutine);

        clock.SceneObject.SetActive(false);
        Assert.True(clock.isTimerDisable);
        Assert.Null(clock._timerCoroutine);
    }

    [Fact]
    public void An_end_action_that_sets_a_new_end_time_starts_a_fresh_countdown()
    {
        using var ui = new UiTestScope();
        var clock = Clock();
        clock.SetEndTime(TimeHandler.GetNowDateTime().AddSeconds(-1),
            () => clock.SetEndTime(TimeHandler.GetNowDateTime().AddSeconds(30), null));
        Assert.NotNull(clock._timerCoroutine);
        Assert.Equal("Ends in 30s", clock._timerText!.Value);
    }

    [Fact]
    public void Twenty_four_hours_from_today_ends_at_the_next_local_midnight()
    {
        using var ui = new UiTestScope();
        var clock = Clock();
        clock.SetEndTime(24f, null);
        Assert.Equal(TimeHandler.GetNowDateTime().Date.AddDays(1), clock.endTime);
        Assert.Null(clock._timerCoroutine);
    }
}
