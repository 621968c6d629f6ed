using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Scenes;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Shell.UI;

public class BackKeyTests
{
    private static void PressBack(UiTestScope ui)
    {
        // The press frame and the release frame.
        InputSimulator.Back();
        ui.Host.RunFrames(2);
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_first_then_the_one_below()
    {
        using var ui = new UiTestScope();
        var a = ui.Popup("A", parts: 0);
        var b = ui.Popup("B", parts: 0);
        a.ShowView();
        b.ShowView();

        PressBack(ui);
        Assert.False(b.SceneObject.ActiveSelf);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.True(a.bg!.Enabled);

        PressBack(ui);
        Assert.False(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_popup_the_open_view_gets_the_key_and_a_waiting_view_ignores_it()
    {
        using var ui = new UiTestScope();
        var processing = ui.Common.processingView!;
        processing.ShowView();
        Assert.Same(processing, ui.Common.openBaseView);
        PressBack(ui);
        Assert.True(processing.SceneObject.ActiveSelf);

        // A popup over the waiting view still answers the key.
        var popup = ui.Popup("Over", parts: 0);
        popup.ShowView();
        PressBack(ui);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.True(processing.SceneObject.ActiveSelf);

        processing.HideView();
        Assert.Null(ui.Common.openBaseView);
    }

    [Fact]
    public void The_key_is_ignored_while_a_tutorial_runs()
    {
        using var ui = new UiTestScope();
        var popup = ui.Popup("A", parts: 0);
        popup.ShowView();
        CommonUIManger.isTutorialRunning = () => true;
        PressBack(ui);
        Assert.True(popup.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(SceneLoader.GamePlaySceneName, SceneType.GamePlay, true)]
    [InlineData(SceneLoader.MapSceneName, SceneType.Map_Scene, true)]
    [InlineData(SceneLoader.HomeUISceneName, SceneType.Home_UI, false)]
    public void With_nothing_open_the_active_scenes_rule_runs_in_the_level_and_map_scenes_only(string sceneName, SceneType type, bool runs)
    {
        using var ui = new UiTestScope();
        SceneObject.KeepAlive(ui.CanvasRect.SceneObject);
        SceneManager.Register(sceneName, _ => { });
        SceneManager.LoadScene(sceneName);
        var calls = 0;
        ui.Common.SetSceneBackKeyRule(type, () => calls++);
        Assert.Equal(type, CommonUIManger.GetActiveSceneType());

        PressBack(ui);
        Assert.Equal(runs ? 1 : 0, calls);

        // An open popup takes the key before the scene's rule.
        var popup = ui.Popup("A", parts: 0);
        popup.ShowView();
        PressBack(ui);
        Assert.Equal(runs ? 1 : 0, calls);
    }
}
