/*
 * Checks how the fill bars turn a fraction into the right edge of their rectangle, at once or over
 * time. Bar builds the usual setup, a bar stretched over a 400-wide parent, and the tests read
 * OffsetMax, where 0 means full and minus the parent's width means empty.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Fx;

public sealed class FillBarTests : IDisposable
{
    private readonly TestHost _host = new(0.25f);

    public FillBarTests() => _host.RunFrame();

    public void Dispose() => _host.Dispose();

    /// <summary>A 400-wide frame with a bar stretched over it.</summary>
    private static UIPerfectFill Bar()
    {
        var frame = RectTransform.Create("frame");
        frame.SizeDelta = new Vector2(400f, 40f);
        var bar = RectTransform.Create("bar", frame);
        // Stretched anchors with no size delta make the bar as wide as its parent, so its width is
        // 400 plus OffsetMax.X.
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = Vector2.One;
        bar.SizeDelta = Vector2.Zero;
        return bar.SceneObject.AddComponent<UIPerfectFill>();
    }

    /// <summary>
    /// The offset is 400 × (fraction − 1), so 0.25 gives −300. Fractions outside 0..1 are clamped
    /// for the edge only: 1.5 gives 0, yet the fill field keeps 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, -300f)]
    [InlineData(1.5f, 0f)]
    [InlineData(-1f, -400f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, -400f)]
    public void FillMovesTheRightEdgeByTheParentsWidth(float fraction, float offsetMaxX)
    {
        var fill = Bar();
        fill.Fill(fraction);
        var rect = (RectTransform)fill.Transform;
        Assert.Equal(offsetMaxX, rect.OffsetMax.X, 3);
        Assert.Equal(0f, rect.OffsetMax.Y);
        Assert.Equal(fraction, fill.fill);
        Assert.Equal(400f + offsetMaxX, rect.Rect.Width, 3);
    }

    [Fact]
    public void FillMeasuresTheParentAgainEachTime()
    {
        var fill = Bar();
        fill.Fill(0.5f);
        ((RectTransform)fill.Transform.Parent!).SizeDelta = new Vector2(200f, 40f);
        // Half of the new width gives −100; a width kept from the first call would give −200.
        fill.Fill(0.5f);
        Assert.Equal(-100f, ((RectTransform)fill.Transform).OffsetMax.X, 3);
    }

    [Fact]
    public void AnimatedFillRunsOnRealTimeAndEndsOnTheTarget()
    {
        var fill = Bar();
        fill.Fill(0f);
        GameTime.TimeScale = 0f;
        _host.RunFrame();
        // The first step is taken inside the call: 0.25 s of 1 s gives 400 × (0.25 − 1) = −300.
        // Two more frames reach 0.75, and the rest must stop exactly at 1 with no routine left
        // running.
        fill.Fill(1f, 1f);
        Assert.Equal(-300f, ((RectTransform)fill.Transform).OffsetMax.X, 3);
        _host.RunFrames(2);
        Assert.Equal(0.75f, fill.fill, 4);
        _host.RunFrames(3);
        Assert.Equal(1f, fill.fill);
        Assert.Equal(0, Runtime.LiveRoutineCount);
    }

    [Fact]
    public void FixedWidthFill()
    {
        var rect = RectTransform.Create("bar");
        var fill = rect.SceneObject.AddComponent<UIPerfectFill2>();
        fill.Fill(0.5f);
        // This bar has no parent rectangle; its offset is the fraction less one, 0.5 − 1.
        Assert.Equal(-0.5f, rect.OffsetMax.X, 5);
    }

    [Fact]
    public void ABarWithoutAParentRectangleIsReported()
    {
        // The expected error is announced before the call that logs it. A plain object has no
        // rectangle, so Fill reports that and leaves the field at 0.
        _host.ExpectError("needs a rectangle inside a parent rectangle");
        var fill = new SceneObject("loose").AddComponent<UIPerfectFill>();
        fill.Fill(0.5f);
        Assert.Equal(0f, fill.fill);
    }
}
