/*
 * Tests the image, fill and text animations of the UI: the sliding toggle, percent and glow bars,
 * the count-up label, the flipbook, the tickmark and the scrolling tile. Toggle, Bar and Count
 * build small UI trees with simple numbers, and a test then starts an animation and steps the host
 * by 0.25 s a frame. The toggle, the percent bar and the count-up take their first step inside the
 * starting call, so their values are already a quarter of the way along before a frame has run.
 * Expected values must allow for that extra step.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Fx;

public sealed class UIImageAnimationTests : IDisposable
{
    private readonly TestHost _host = new(0.25f);

    public UIImageAnimationTests() => _host.RunFrame();

    public void Dispose() => _host.Dispose();

    private static Image NewImage(string name, Transform? parent = null) =>
        RectTransform.Create(name, parent).SceneObject.AddComponent<Image>();

    /// <summary>
    /// The end points lie at -40 and 40 under the same parent as the knob, so a full slide covers
    /// 80 units and a step of 0.25 moves the knob by 20.
    /// </summary>
    private static UIToggleSmooth Toggle()
    {
        var track = RectTransform.Create("track");
        var off = RectTransform.Create("off", track);
        off.AnchoredPosition = new Vector2(-40f, 0f);
        var on = RectTransform.Create("on", track);
        on.AnchoredPosition = new Vector2(40f, 0f);
        var fill = NewImage("fill", track);
        var knob = RectTransform.Create("knob", track);
        var toggle = track.SceneObject.AddComponent<UIToggleSmooth>();
        toggle.startPoint = off;
        toggle.endPoint = on;
        toggle.fillbar = fill;
        toggle.handle = knob;
        toggle.speed = 1f;
        toggle.curve = FxFixtures.Line();
        return toggle;
    }

    [Fact]
    public void ToggleSlidesOnRealTimeAndFlipsAtOnce()
    {
        var toggle = Toggle();
        // Puts the knob and the fill at the off state without animating, which gives the slide a
        // known start.
        toggle.UpdateUI();
        Assert.Equal(-40f, toggle.handle!.LocalPosition.X);
        Assert.Equal(0f, toggle.fillbar!.FillAmount);
        var heard = new List<bool>();
        toggle.onValueChanged += heard.Add;

        GameTime.TimeScale = 0f;
        _host.RunFrame();
        // The flag and the event change inside this call while the knob has only made its first
        // step, from -40 to -20. Listeners therefore hear the new value before the slide is over.
        toggle.Animate();
        Assert.True(toggle.isOn);
        Assert.Equal([true], heard);
        var xs = new List<float> { toggle.handle.LocalPosition.X };
        for (var i = 0; i < 4; i++)
        {
            _host.RunFrame();
            xs.Add(toggle.handle.LocalPosition.X);
        }

        // The time scale is zero throughout, so the movement comes from real time. The repeated 40
        // shows that the knob stays put once it has arrived.
        Assert.Equal([-20f, 0f, 20f, 40f, 40f], xs);
        Assert.Equal(1f, toggle.fillbar.FillAmount);
    }

    [Fact]
    public void TappingDuringASlideJumpsToTheFarPointAndSlidesBack()
    {
        var toggle = Toggle();
        toggle.UpdateUI();
        toggle.Animate();
        _host.RunFrame();
        toggle.Animate();
        Assert.False(toggle.isOn);
        // The first slide had reached 0 when the second tap came. The way back still starts from
        // the far point at 40 and takes its first step at once: 40 - 20 = 20, with the fill at 1 -
        // 0.25 = 0.75.
        Assert.Equal(20f, toggle.handle!.LocalPosition.X, 4);
        Assert.Equal(0.75f, toggle.fillbar!.FillAmount, 4);
    }

    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    public void PercentTextRoundsHalvesToEven(float value, string text) =>
        Assert.Equal(text, CommonImageFillAnimation.PercentText(value));

    /// <summary>
    /// Anchors from zero to one with no size delta stretch the bar over its parent, so it takes the
    /// frame's 400 by 40.
    /// </summary>
    private static UIPerfectFill Bar()
    {
        var frame = RectTransform.Create("frame");
        frame.SizeDelta = new Vector2(400f, 40f);
        var bar = RectTransform.Create("bar", frame);
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = Vector2.One;
        bar.SizeDelta = Vector2.Zero;
        return bar.SceneObject.AddComponent<UIPerfectFill>();
    }

    [Fact]
    public void FillAnimationsEndOnTheirTargetsWithTextAndGlow()
    {
        var bar = Bar();
        var text = RectTransform.Create("percent").SceneObject.AddComponent<Text>();
        var percent = FxFixtures.Build<CommonImageFillAnimation>("percent", p =>
        {
            p.uiPerfectFill = bar;
            p.canAnimateText = true;
            p.textProgress = text;
        });
        percent.StartFillAnimation(0.2f, 0.7f, 1f);
        // The first step stands at 0.2 + 0.5 * 0.25 = 0.325, which the text shows as 32%.
        Assert.Equal("32%", text.Value);
        _host.RunFrames(4);
        Assert.Equal(0.7f, bar.fill, 5);
        Assert.Equal("70%", text.Value);

        var glow = NewImage("glow");
        var animation = FxFixtures.Build<UIFillBarAnimation>("bar", a =>
        {
            a.fillbar = bar;
            // The value acts as a duration in seconds here: with 0.5 the animation is over within
            // two frames.
            a.speed = 0.5f;
            a.curve = Curve.Linear(0f, 0f, 1f, 0.8f);
            a.glowImages = [glow];
            a.glowGradients = [Gradient.Between(Color.Black, Color.White)];
        });
        animation.AnimateFillEffect(0f, 1f);
        animation.AnimateFillEffect(0.5f, 1f);
        // The second call replaces the first run; two live routines would both write the same bar.
        Assert.Equal(1, Runtime.LiveRoutineCount);
        _host.RunFrames(2);
        // The curve stops at 0.8 at the end of its keys: the end value follows the curve, not the target.
        Assert.Equal(0.9f, bar.fill, 5);
        // The glow is fully white while the fill stands at 0.9, so its colour follows the progress
        // of the run and not the fill.
        Assert.Equal(Color.White, glow.Color);
        Assert.Equal(0, Runtime.LiveRoutineCount);
    }

    /// <summary>A count-up onto a label, at one unit of its linear curve per second.</summary>
    private static (TextLerpWithCurve Count, Text Text) Count()
    {
        var text = RectTransform.Create("count").SceneObject.AddComponent<Text>();
        var count = FxFixtures.Build<TextLerpWithCurve>("count", c =>
        {
            c.targetText = text;
            c.target = c.Transform;
            c.speed = 1f;
            // Both axis curves are constant, which leaves the text curve as the only one that
            // changes during the run.
            c.xAxisCurve = c.yAxisCurve = Curve.Constant(0f, 1f, 0f);
            c.textCurve = FxFixtures.Line();
        });
        return (count, text);
    }

    [Fact]
    public void CountEndsShowingTheTargetAndRoundsUp()
    {
        var (count, text) = Count();
        count.Play(0f, 10.2f, "x{0}");
        // The steps are 2.55, 7.65 and 10.2, and each is rounded up, so the label passes 3 and 8
        // and ends on 11, above the target itself.
        Assert.Equal("x3", text.Value);
        _host.RunFrames(2);
        Assert.Equal("x8", text.Value);
        _host.RunFrame();
        Assert.Equal("x11", text.Value);
    }

    [Fact]
    public void ASlowCountKeepsItsTextUntilTheNumberChangesAndWinsOverAnotherWriter()
    {
        var (count, text) = Count();
        count.Play(0f, 1f, "{0}");
        var shown = text.Value;
        _host.RunFrame();
        // The count goes from 0.25 to 0.5 and both round up to 1. The same string instance shows
        // that no new text was built for an unchanged number.
        Assert.Same(shown, text.Value);

        // Something else writes the label mid-count: the count's next frame shows its number again.
        text.Value = "other";
        _host.RunFrame();
        Assert.Equal("1", text.Value);

        // A new play with another form writes in that form even where the number is the same.
        count.Play(1f, 1f, "x{0}");
        Assert.Equal("x1", text.Value);
    }

    [Fact]
    public void FlipbookAndTickAndTile()
    {
        var a = Sprite.Create(Textures.Register("test/f1", 4f, 4f));
        var b = Sprite.Create(Textures.Register("test/f2", 4f, 4f));
        var image = NewImage("flip");
        GameTime.TimeScale = 0f;
        _host.RunFrame();
        // The flipbook starts without a call from the test, and it moves on while the time scale
        // is zero, so it runs on real time.
        FxFixtures.Build<UIImageAnimation>("flipbook", f =>
        {
            f.sprites = [a, b];
            f.image = image;
            f.duration = 0.5f;
        });
        Assert.Same(a, image.Sprite);
        _host.RunFrames(2);
        Assert.Same(b, image.Sprite);

        GameTime.TimeScale = 1f;
        var tick = NewImage("tick");
        // The tick's own scale is set before the animation is built, because that scale, and not
        // one, is what it has to return to after starting from zero.
        tick.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var fill = FxFixtures.Build<CommonTickmarkFill>("tick", t =>
        {
            t.image = tick;
            t.objectAnimationTime = 0.5f;
            t.startScale = Vector3.Zero;
        });
        fill.FillVaue();
        Assert.Equal(ImageType.Filled, tick.Type);
        Assert.Equal(FillMethod.Radial180, tick.FillMethod);
        Assert.Equal(FillOrigin.Top180, tick.FillOrigin);
        _host.RunFrames(2);
        Assert.Equal(1f, tick.FillAmount);
        Assert.Equal(new Vector3(2f, 2f, 1f), tick.Transform.LocalScale);

        var raw = RectTransform.Create("tile").SceneObject.AddComponent<RawImage>();
        var tile = FxFixtures.Build<UITileAnimation>("tile", t =>
        {
            t.target = raw;
            t.speed = 0.5f;
            t.end = new Vector2(1f, 0f);
            t.scale = new Vector2(2f, 2f);
        });
        tile.Animate();
        _host.RunFrames(2);
        // The first two numbers are the end offset and the last two the tiling scale, reached
        // after two frames, or 0.5 s.
        Assert.Equal(new Rect(1f, 0f, 2f, 2f), raw.UvRect);
    }
}
