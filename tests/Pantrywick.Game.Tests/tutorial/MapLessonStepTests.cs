using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>The theme lesson on the map: it waits for the panel, keeps it from being cancelled, then goes on at a press.</summary>
public sealed class MapLessonStepTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    [Fact]
    public void TheThemeLessonWaitsForThePanelThenShowsAfterItsWaitAndEndsAtTheNextPress()
    {
        var ui = new SceneObject("MapUi").AddComponent<MapSceneUIManager>();
        var panel = new SceneObject("Themes").AddComponent<RenderElementChangeView>();
        panel.cancelButton = new SceneObject("Cancel", panel.SceneObject).AddComponent<Button>();
        ui.panelRenderElementChangeView = panel;
        var view = CommonUIManger.Instance!.tutorialView!;
        var step = new SceneObject("Step").AddComponent<DynamicElementChangeStep>();
        step.viewShowWaitTime = 1f;
        var completed = 0;

        step.StartStep(() => completed++);
        _started.Host.RunFrames(20);
        Assert.False(view.SceneObject.ActiveSelf);

        // The panel opens through its own call: cancelling is off, and the bubble comes after the wait.
        panel.CallViewAction();
        Assert.False(panel.cancelButton.Interactable);
        _started.Host.RunFrames(3);
        Assert.False(view.SceneObject.ActiveSelf);
        _started.Host.RunFrames(2);
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Same(step.viewData, view.data);

        panel.CallThemeSelectAction();
        Assert.True(step.isThemeSelected);
        Assert.Equal(0, completed);
        InputSimulator.Press(new Vector2(10f, 10f));
        _started.Host.RunFrames(1);
        Assert.Equal(1, completed);
        Assert.False(view.SceneObject.ActiveSelf);
    }
}
