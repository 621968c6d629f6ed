/*
 * Loads the effects gallery scene and lets its director run one full cycle at 0.1 s per frame,
 * checking the toggle, the cards and the counter at fixed moments.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Fx;

public sealed class FxGallerySceneTests : IDisposable
{
    private readonly TestHost _host = new(0.1f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void GalleryRunsItsCycleWithoutErrors()
    {
        FxGallerySceneBuilder.Register();
        SceneManager.LoadScene(FxGallerySceneBuilder.SceneName);
        var director = SceneObject.FindObjectOfType<FxGalleryDirector>()!;
        var toggle = SceneObject.FindObjectOfType<UIToggleSmooth>()!;
        var cards = SceneObject.FindObjectsOfType<UIAnimationView>();

        // The checks fall at about 1 s, with everything shown, at 3 s, with cards faded out and
        // the counter at 100, and at 3.2 s, when the cycle is counted and the next has switched
        // the toggle on.
        _host.RunFrames(10);
        Assert.True(toggle.isOn);
        Assert.All(cards, c => Assert.Equal(1f, c.GetComponent<CanvasGroup>()!.Alpha));

        _host.RunFrames(20);
        Assert.False(toggle.isOn);
        Assert.All(cards, c => Assert.Equal(0f, c.GetComponent<CanvasGroup>()!.Alpha));
        Assert.Equal("100", director.counter!.targetText!.Value);
        _host.RunFrames(2);
        Assert.Equal(1, director.cycles);
        Assert.True(toggle.isOn);
    }
}
