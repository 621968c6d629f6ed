using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Shell.UI;

public class PopupStackTests
{
    [Fact]
    public void Only_the_top_of_two_and_three_popups_dims_and_closing_gives_the_dim_back()
    {
        using var ui = new UiTestScope();
        var a = ui.Popup("A");
        var b = ui.Popup("B");
        var c = ui.Popup("C");

        a.ShowView();
        b.ShowView();
        Assert.Equal(new[] { a, b }, ui.Common.popupsInOutFx);
        Assert.False(a.bg!.Enabled);
        Assert.True(b.bg!.Enabled);

        c.ShowView();
        Assert.Equal(new[] { a, b, c }, ui.Common.popupsInOutFx);
        Assert.False(a.bg.Enabled);
        Assert.False(b.bg.Enabled);
        Assert.True(c.bg!.Enabled);

        c.HideView();
        Assert.Equal(new[] { a, b }, ui.Common.popupsInOutFx);
        Assert.True(b.bg.Enabled);
        Assert.False(a.bg.Enabled);

        b.HideView();
        Assert.True(a.bg.Enabled);
        Assert.Equal(new[] { a }, ui.Common.popupsInOutFx);
    }

    [Fact]
    public void Showing_a_popup_twice_keeps_one_entry_and_a_destroyed_bottom_entry_empties_the_stack()
    {
        using var ui = new UiTestScope();
        var a = ui.Popup("A");
        var b = ui.Popup("B");
        a.ShowView();
        a.ShowView();
        Assert.Single(ui.Common.popupsInOutFx);

        SceneObject.DestroyImmediate(a.SceneObject);
        b.ShowView();
        Assert.Equal(new[] { b }, ui.Common.popupsInOutFx);
    }

    [Fact]
    public void Show_and_hide_run_on_real_time_while_the_time_scale_is_zero()
    {
        using var ui = new UiTestScope();
        var popup = ui.Popup("A", parts: 2);
        GameTime.TimeScale = 0f;
        var shown = 0;
        popup.ShowView(() => shown++);
        Assert.False(popup.cg!.Interactable);

        // Two parts 0.25 s apart, then one frame: done on the third frame.
        ui.Host.RunFrames(2);
        Assert.Equal(0, shown);
        ui.Host.RunFrame();
        Assert.Equal(1, shown);
        Assert.True(popup.cg.Interactable);
        ui.Host.RunFrames(2);
        Assert.All(popup.objects, part => Assert.Equal(1f, part.Transform.LocalScale.X));
        Assert.Equal(1f, popup.cg.Alpha);

        var activeWhenHidden = true;
        popup.HideView(() => activeWhenHidden = popup.SceneObject.ActiveSelf);
        Assert.Empty(ui.Common.popupsInOutFx);
        ui.Host.RunUntil(() => !popup.SceneObject.ActiveSelf, 8);
        Assert.False(activeWhenHidden);
        Assert.Equal(0f, popup.cg.Alpha);
    }

    [Fact]
    public void A_popup_without_parts_shows_after_one_frame_and_hides_at_once()
    {
        using var ui = new UiTestScope();
        var popup = ui.Popup("Empty", parts: 0);
        var shown = false;
        popup.ShowView(() => shown = true);
        Assert.False(shown);
        ui.Host.RunFrame();
        Assert.True(shown);

        var hidden = false;
        popup.HideView(() => hidden = true);
        Assert.True(hidden);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Hiding_a_popup_that_is_not_shown_still_runs_the_callers_action()
    {
        using var ui = new UiTestScope();
        var popup = ui.Popup("A");
        var ran = false;
        popup.HideView(() => ran = true);
        Assert.True(ran);
    }

    [Fact]
    public void A_popup_shown_without_the_stack_is_not_reached_by_the_back_key()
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
