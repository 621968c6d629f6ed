/*
 * Checks who answers the back key: the top popup first, then the open view, then a rule set for
 * the active scene. PressBack sends the key through the input simulator and runs the frames that
 * deliver it, so the tests look at the state after a whole press. A running tutorial blocks the
 * key even when a popup is open.
 */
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
    public void TheBackKeyClosesTheTopPopupFirstThenTheOneBelow()
    {
        using var ui = new UiTestScope();
        var a = ui.Popup("A", parts: 0);
        var b = ui.Popup("B", parts: 0);
        a.ShowView();
        b.ShowView();

        PressBack(ui);
        Assert.False(b.SceneObject.ActiveSelf);
        Assert.True(a.SceneObject.ActiveSelf);
        // Closing B must leave A with its background on, as A is now on top.
        Assert.True(a.bg!.Enabled);

        PressBack(ui);
        Assert.False(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutAPopupTheOpenViewGetsTheKeyAndAWaitingViewIgnoresIt()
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

        // HideView clears openBaseView at once, without a frame in between.
        processing.HideView();
        Assert.Null(ui.Common.openBaseView);
    }

    [Fact]
    public void TheKeyIsIgnoredWhileATutorialRuns()
    {
        using var ui = new UiTestScope();
        var popup = ui.Popup("A", parts: 0);
        popup.ShowView();
        // Set after the popup is open, so it is the key that is held back and not the opening.
        CommonUIManger.isTutorialRunning = () => true;
        PressBack(ui);
        Assert.True(popup.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(SceneLoader.GamePlaySceneName, SceneType.GamePlay, true)]
    [InlineData(SceneLoader.MapSceneName, SceneType.Map_Scene, true)]
    [InlineData(SceneLoader.HomeUISceneName, SceneType.Home_UI, false)]
    public void WithNothingOpenTheActiveScenesRuleRunsInTheLevelAndMapScenesOnly(string sceneName, SceneType type, bool runs)
    {
        using var ui = new UiTestScope();
        // The canvas must outlive LoadScene, since the test goes on using the UI after it.
        SceneObject.KeepAlive(ui.CanvasRect.SceneObject);
        SceneManager.Register(sceneName, _ => { });
        SceneManager.LoadScene(sceneName);
        var calls = 0;
        // The rule is set for the home scene too, so its count of 0 shows that the key passes over
        // a rule that exists.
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
