/*
 * Checks that a Slider takes its value from the pointer's place across its width, keeps it in
 * range and reports changes once. The constructor builds a slider whose reported values collect in
 * _changes; tests then either queue pointer input and run frames, or set the value directly and
 * read it back.
 */
using System.Numerics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.UI;

public sealed class SliderTests : UiFixture
{
    private readonly Slider _slider;
    private readonly RectTransform _fill;
    private readonly List<float> _changes = new();

    /// <summary>A 400-wide slider centred on the 1920x1080 canvas, from 0 to 10, its fill a child.</summary>
    public SliderTests()
    {
        var rect = Rect("slider", CanvasRect, new Vector2(400f, 40f));
        rect.SceneObject.AddComponent<Image>();
        _fill = RectTransform.Create("fill", rect);
        _fill.SceneObject.AddComponent<Image>();
        _slider = rect.SceneObject.AddComponent<Slider>();
        _slider.FillRect = _fill;
        _slider.MaxValue = 10f;
        // Added after the range is set, so that _changes starts with what the tests do.
        _slider.OnValueChanged.AddListener(_changes.Add);
        Host.RunFrame();
    }

    [Fact]
    public void APressAndADragSetTheValueByWhereThePointerLiesAcrossIt()
    {
        // The slider spans x 760 to 1160, so 860 is a quarter of the way: value 2.5, with the
        // fill's right anchor at 0.25.
        InputSimulator.Press(new Vector2(860f, 540f));
        Host.RunFrame();
        Assert.Equal(2.5f, _slider.Value, 3);
        Assert.Equal(new Vector2(0.25f, 1f), _fill.AnchorMax);

        InputSimulator.Drag(new Vector2(1060f, 540f));
        // Far past the right end: the drag still counts outside the slider, and the value stops at
        // 10.
        InputSimulator.Drag(new Vector2(2000f, 540f));
        InputSimulator.Release(new Vector2(2000f, 540f));
        Host.RunFrames(3);
        Assert.Equal(10f, _slider.Value);
        Assert.Equal(10f, _changes[^1]);
    }

    /// <summary>
    /// NaN fails every comparison and would pass through a plain clamp, so it has its own case and
    /// must end at the minimum.
    /// </summary>
    [Theory]
    [InlineData(-3f, false, 0f)]
    [InlineData(12f, false, 10f)]
    [InlineData(3.4f, true, 3f)]
    [InlineData(float.NaN, false, 0f)]
    public void AValueIsKeptBetweenTheEndsAndRoundedWhenWholeNumbersAreAsked(float set, bool whole, float expected)
    {
        _slider.WholeNumbers = whole;
        _slider.Value = set;
        Assert.Equal(expected, _slider.Value);
    }

    [Fact]
    public void OnlyAChangeIsReportedAndSettingWithoutNotifyReportsNothing()
    {
        _slider.Value = 4f;
        _slider.Value = 4f;
        _slider.SetValueWithoutNotify(6f);
        // The second 4 is no change and the 6 is stored silently, which leaves one report.
        Assert.Equal(new[] { 4f }, _changes);
        Assert.Equal(6f, _slider.Value);
    }
}
