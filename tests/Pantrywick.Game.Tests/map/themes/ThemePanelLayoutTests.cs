/*
 * Builds the theme panel on a bare canvas at a wide and a 4:3 screen size and measures where the
 * ad button's parts land on screen. It compares the drawn extent of the word, not its layout box,
 * with the icon's rectangle.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map.Themes;

/// <summary>The theme panel as drawn: the ad button's icon beside its word, not over it.</summary>
public sealed class ThemePanelLayoutTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheAdIconStandsClearOfUnlock(int width, int height)
    {
        Pantrywick.Engine.Rendering.Screen.SetSize(width, height);
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var panel = RenderElementChangeViewBuilder.Build(canvas, null);
        panel.SceneObject.SetActive(true);
        panel.watchAdButton!.SceneObject.SetActive(true);
        // The ad button is shown and the select button hidden, the state the panel takes for a
        // theme that still needs an ad.
        panel.selectButton!.SceneObject.SetActive(false);
        _game.Host.RunFrames(2);

        var word = panel.watchAdButton.SceneObject.GetComponentsInChildren<Text>().Single(t => t.Value == "Unlock");
        var ink = RenderedInk.Of(word);
        // A word that draws nothing has no ink, and the overlap check would then have nothing to
        // measure.
        Assert.NotNull(ink);
        var icon = ((RectTransform)panel.watchAdButton.Transform.Find("AdIcon")!).ScreenRect();
        Assert.False(RenderedInk.Overlap(ink!.Value, icon), $"the ad icon {icon.Min}-{icon.Max} covers \"Unlock\" {ink.Value.Min}-{ink.Value.Max}");
        Assert.True(RenderedInk.Inside(ink.Value, ((RectTransform)panel.watchAdButton.Transform).ScreenRect(), 0f), "the word inside its button");
    }
}
