/*
 * Checks the countdown clock: the wording of the time left, the redraw over time, and the moment
 * its end action runs. Tests that need a live clock open a UiTestScope first, then build the clock
 * with Clock() and set an end relative to TimeHandler.GetNowDateTime(). Frames are run by hand, so
 * a test can tell what happens inside the SetEndTime call from what waits for the next frame. The
 * _timerCoroutine field shows whether a display routine is still running.
 */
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
    public void TheTimeLeftShowsItsTwoLargestUnits(int days, int hours, int minutes, int seconds, string expected)
    {
        // Smaller units are cut off, not rounded: 2 days 23:59:59 gives "2d 23h". A second unit of
        // zero is still written ("1d 0h"), and below one minute the seconds stand alone.
        Assert.Equal(expected, RemainingTimerClock.FormatTimeLeft(new TimeSpan(days, hours, minutes, seconds)));
    }

    /// <summary>
    /// Sets by hand the text and prefix that the clock draws with. The prefix ends in a space
    /// because it is joined directly to the formatted time.
    /// </summary>
    private static RemainingTimerClock Clock()
    {
        var clock = RectTransform.Create("Clock").SceneObject.AddComponent<RemainingTimerClock>();
        clock._timerText = clock.SceneObject.AddComponent<Text>();
        clock._timerPrefix = "Ends in ";
        return clock;
    }

    [Fact]
    public void ACountdownRedrawsEachSecondAndCallsItsActionOnceWhenTheTimeIsUp()
    {
        using var ui = new UiTestScope();
        var clock = Clock();
        var ended = 0;
        clock.SetEndTime(TimeHandler.GetNowDateTime().AddSeconds(2.5), () => ended++);
        // The text is there before a frame has run, and 2.5 s left reads as 2s because the
        // fraction is dropped.
        Assert.Equal("Ends in 2s", clock._timerText!.Value);

        // Pausing and resuming on the way never leaves two display routines.
        for (var i = 0; i < 3; i++)
        {
            ui.Host.SetPaused(true);
            ui.Host.SetFocus(false);
            ui.Host.SetPaused(false);
            ui.Host.SetFocus(true);
        }

        // The advances add up to 16 × 0.25 = 4 s, well past the 2.5 s end, so a repeated call of
        // the end action would show in the count.
        for (var frame = 0; frame < 16; frame++)
        {
            ui.Game.Clock.Advance(TimeSpan.FromSeconds(0.25));
            ui.Host.RunFrame();
        }

        Assert.Equal(1, ended);
        Assert.Null(clock._timerCoroutine);
    }

    [Fact]
    public void AnEndTimeInThePastCallsTheActionOnTheNextFrameWithoutDrawingATime()
    {
        using var ui = new UiTestScope();
        var clock = Clock();
        // A marker text: if the clock drew anything for a run-out end, "Soon" would be
        // overwritten.
        clock._timerText!.Value = "Soon";
        var ended = 0;
        clock.SetEndTime(TimeHandler.GetNowDateTime().AddSeconds(-1), () => ended++);
        // SetEndTime must not call the action itself, even when the end is already past; the call
        // belongs to the next frame.
        Assert.Equal(0, ended);
        ui.Host.RunFrame();
        Assert.Equal(1, ended);
        ui.Host.RunFrames(5);
        Assert.Equal(1, ended);
        Assert.Equal("Soon", clock._timerText.Value);
    }

    [Fact]
    public void ACountdownSetForLaterOrInterruptedByHidingStartsOnTheNextEnabling()
    {
        using var ui = new UiTestScope();
        var clock = Clock();
        // The end is stored while the clock is inactive, and enabling it starts the countdown and
        // draws the first text without a frame.
        clock.SceneObject.SetActive(false);
        clock.SetEndTimeForTimerDisable(TimeHandler.GetNowDateTime().AddMinutes(3), null);
        clock.SceneObject.SetActive(true);
        Assert.Equal("Ends in 3m 0s", clock._timerText!.Value);
        Assert.NotNull(clock._timerCoroutine);

        // Hiding a running clock drops its routine and sets isTimerDisable.
        clock.SceneObject.SetActive(false);
        Assert.True(clock.isTimerDisable);
        Assert.Null(clock._timerCoroutine);
    }

    [Fact]
    public void AnEndActionThatSetsANewEndTimeStartsAFreshCountdown()
    {
        using var ui = new UiTestScope();
        var clock = Clock();
        clock.SetEndTime(TimeHandler.GetNowDateTime().AddSeconds(-1),
            () => clock.SetEndTime(TimeHandler.GetNowDateTime().AddSeconds(30), null));
        ui.Host.RunFrame();
        // The new countdown is started from inside the old one's end action, so ending the old one
        // must not clear the routine that the action has just started.
        Assert.NotNull(clock._timerCoroutine);
        Assert.Equal("Ends in 30s", clock._timerText!.Value);
    }

    /// <summary>An end action that sets a run-out end again, directly or by hiding and showing the clock, is called once a frame, never into itself.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEndActionThatSetsAnotherPastEndIsCalledOnceAFrameNotIntoItself(bool throughEnabling)
    {
        using var ui = new UiTestScope();
        var clock = Clock();
        var ended = 0;
        var depth = 0;
        var deepest = 0;
        // Sets another past end from within the end action. The depth counter would reach 2 if
        // setting that end called the action straight away instead of leaving it to a later frame.
        void Again()
        {
            ended++;
            depth++;
            deepest = Math.Max(deepest, depth);
            var past = TimeHandler.GetNowDateTime().AddDays(-2);
            if (throughEnabling)
            {
                clock.SceneObject.SetActive(false);
                clock.SetEndTimeForTimerDisable(past, Again);
                clock.SceneObject.SetActive(true);
            }
            else
            {
                clock.SetEndTime(past, Again);
            }

            depth--;
        }

        clock.SetEndTime(TimeHandler.GetNowDateTime().AddDays(-3), Again);
        Assert.Equal(0, ended);
        ui.Host.RunFrames(4);
        Assert.Equal(4, ended);
        Assert.Equal(1, deepest);
    }

    /// <summary>
    /// The float overload counts hours from the start of today, not from now: with 24, a clock set
    /// at 15:00 ends nine hours later. It fills endTime but starts no display routine.
    /// </summary>
    [Fact]
    public void TwentyFourHoursFromTodayEndsAtTheNextLocalMidnight()
    {
        using var ui = new UiTestScope();
        var clock = Clock();
        clock.SetEndTime(24f, null);
        Assert.Equal(TimeHandler.GetNowDateTime().Date.AddDays(1), clock.endTime);
        Assert.Null(clock._timerCoroutine);
    }
}
