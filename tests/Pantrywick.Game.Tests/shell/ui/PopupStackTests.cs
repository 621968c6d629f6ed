/*
 * Checks the stack of open popups, ui.Common.popupsInOutFx, and the animated showing and hiding
 * around it. ShowView puts a popup on top and moves the dim background to it; HideView takes it
 * off at once, while the object may stay active until its animation ends.
 * ShowBaseViewWithAnimation shows a popup without the stack, and the back key then passes it by.
 * The parts argument of ui.Popup sets how many pieces are animated, which decides whether hiding
 * takes time.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Shell.UI;

public class PopupStackTests
{
    [Fact]
    public void OnlyTheTopOfTwoAndThreePopupsDimsAndClosingGivesTheDimBack()
    {
        using var ui = new UiTestScope();
        var a = ui.Popup("A");
        var b = ui.Popup("B");
        var c = ui.Popup("C");

        a.ShowView();
        b.ShowView();
        // The list runs from bottom to top in the order of showing, and only its last entry keeps
        // its bg enabled.
        Assert.Equal(new[] { a, b }, ui.Common.popupsInOutFx);
        Assert.False(a.bg!.Enabled);
        Assert.True(b.bg!.Enabled);

        c.ShowView();
        Assert.Equal(new[] { a, b, c }, ui.Common.popupsInOutFx);
        Assert.False(a.bg.Enabled);
        Assert.False(b.bg.Enabled);
        Assert.True(c.bg!.Enabled);

        c.HideView();
        // No frame has run since HideView, so leaving the stack and giving back the dim do not
        // wait for the hide animation.
        Assert.Equal(new[] { a, b }, ui.Common.popupsInOutFx);
        Assert.True(b.bg.Enabled);
        Assert.False(a.bg.Enabled);

        b.HideView();
        Assert.True(a.bg.Enabled);
        Assert.Equal(new[] { a }, ui.Common.popupsInOutFx);
    }

    [Fact]
    public void ShowingAPopupTwiceKeepsOneEntryAndADestroyedBottomEntryEmptiesTheStack()
    {
        using var ui = new UiTestScope();
        var a = ui.Popup("A");
        var b = ui.Popup("B");
        a.ShowView();
        a.ShowView();
        // A second entry for the same popup would stay behind after a single HideView.
        Assert.Single(ui.Common.popupsInOutFx);

        // Destroying without hiding leaves a dead entry in the stack; the next ShowView has to
        // clear it before b is added.
        SceneObject.DestroyImmediate(a.SceneObject);
        b.ShowView();
        Assert.Equal(new[] { b }, ui.Common.popupsInOutFx);
    }

    [Fact]
    public void ShowAndHideRunOnRealTimeWhileTheTimeScaleIsZero()
    {
        using var ui = new UiTestScope();
        var popup = ui.Popup("A", parts: 2);
        GameTime.TimeScale = 0f;
        var shown = 0;
        popup.ShowView(() => shown++);
        Assert.False(popup.cg!.Interactable);

        // Two parts 0.25 s apart, each scaling for 0.5 s, over a 0.5 s fade: no input until every one has ended.
        var frames = ui.Host.RunUntil(() =>
        {
            // Checked in each frame: input may open only once the shown action has run.
            Assert.True(shown == 1 || !popup.cg.Interactable);
            return shown == 1;
        }, 12);
        // The second part starts at 0.25 s and ends at 0.75 s, which is three frames of 0.25 s;
        // the range allows a few more around that.
        Assert.InRange(frames, 4, 6);
        Assert.True(popup.cg.Interactable);
        Assert.All(popup.objects, part => Assert.Equal(1f, part.Transform.LocalScale.X));
        Assert.Equal(1f, popup.cg.Alpha);
        Assert.Contains("A" + PopUpView.ReadySuffix, ui.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Log));

        // Starts as true, so the later check fails if the action never runs as well as if it runs
        // while the popup is still active.
        var activeWhenHidden = true;
        popup.HideView(() => activeWhenHidden = popup.SceneObject.ActiveSelf);
        Assert.Empty(ui.Common.popupsInOutFx);
        ui.Host.RunUntil(() => !popup.SceneObject.ActiveSelf, 8);
        Assert.False(activeWhenHidden);
        Assert.Equal(0f, popup.cg.Alpha);
    }

    /// <summary>
    /// Without parts, showing still waits for the fade, but hiding has nothing to wait for: the
    /// action runs and the object goes inactive inside the HideView call.
    /// </summary>
    [Fact]
    public void APopupWithoutPartsShowsOnceItsFadeHasEndedAndHidesAtOnce()
    {
        using var ui = new UiTestScope();
        var popup = ui.Popup("Empty", parts: 0);
        var shown = false;
        popup.ShowView(() => shown = true);
        Assert.False(shown);
        ui.Host.RunUntil(() => shown, 6);
        Assert.Equal(1f, popup.cg!.Alpha);

        var hidden = false;
        popup.HideView(() => hidden = true);
        Assert.True(hidden);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void HidingAPopupThatIsNotShownStillRunsTheCallersAction()
    {
        using var ui = new UiTestScope();
        var popup = ui.Popup("A");
        var ran = false;
        popup.HideView(() => ran = true);
        // The action runs within the call, so a caller that carries on from it is not held up by a
        // popup that was never open.
        Assert.True(ran);
    }

    [Fact]
    public void APopupShownWithoutTheStackIsNotReachedByTheBackKey()
    {
        using var ui = new UiTestScope();
        var popup = ui.Popup("A", parts: 0);
        popup.ShowBaseViewWithAnimation();
        Assert.Empty(ui.Common.popupsInOutFx);
        InputSimulator.Back();
        ui.Host.RunFrames(3);
        Assert.True(popup.SceneObject.ActiveSelf);
    }
}
