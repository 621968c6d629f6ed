/*
 * Checks ScrollRect and ScrollSnap: inertia, elastic and clamped edges, the normalized position,
 * dragging, the wheel and paging. The constructor builds one vertical scroll view that most tests
 * share and read through Y; the paging test builds its own horizontal one. Tests set a velocity or
 * position, or queue pointer input through the simulator, then run frames, as the movement happens
 * there. StopMovement is called where leftover glide would blur the next measurement.
 */
using System.Numerics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.UI;

using Input = Pantrywick.Engine.Input.Input;

public sealed class ScrollTests : UiFixture
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollTests()
    {
        // A 400×300 viewport over a 400×1000 column, top-aligned.
        var view = Rect("view", CanvasRect, new Vector2(400f, 300f));
        view.SceneObject.AddComponent<RectMask2D>();
        view.SceneObject.AddComponent<Image>();
        _content = RectTransform.Create("content", view);
        // Anchored and pivoted on the view's top edge, the content has y 0 at the top of the list
        // and 1000 - 300 = 700 at its end. Y is therefore the distance scrolled.
        _content.AnchorMin = new Vector2(0f, 1f);
        _content.AnchorMax = new Vector2(1f, 1f);
        _content.Pivot = new Vector2(0.5f, 1f);
        _content.SizeDelta = new Vector2(0f, 1000f);
        _scroll = view.SceneObject.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _scroll.Horizontal = false;
        Host.RunFrame();
    }

    private float Y => _content.AnchoredPosition.Y;

    [Fact]
    public void InertiaCarriesTheContentAndDecaysToRest()
    {
        _scroll.Velocity = new Vector2(0f, 600f);
        var positions = new List<float>();
        for (var i = 0; i < 240; i++)
        {
            Host.RunFrame();
            positions.Add(Y);
        }

        // Moves up monotonically, slows down every frame, and comes to rest inside the range.
        for (var i = 1; i < positions.Count; i++)
        {
            Assert.True(positions[i] >= positions[i - 1]);
        }

        // Compares an early step with one about sixty frames later. The check above already holds
        // if the content merely never moves back.
        Assert.True(positions[1] - positions[0] > positions[60] - positions[59]);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        // ∫ 600·0.135^t dt = 600 / ln(1/0.135) ≈ 299 units, less the sub-1-unit tail.
        Assert.InRange(Y, 290f, 300f);
    }

    [Fact]
    public void ElasticContentSpringsBackAfterOverscroll()
    {
        // At -120 the content hangs below the view's top edge. One frame must bring it part of the
        // way back, neither leaving it there nor jumping to 0.
        _content.AnchoredPosition = new Vector2(0f, -120f);
        Host.RunFrame();
        Assert.True(Y > -120f && Y < 0f);
        Host.RunFrames(60);
        Assert.Equal(0f, Y, 1);

        // This is 200 past the far end, so the spring has to pull it back to 700, not to the top.
        _content.AnchoredPosition = new Vector2(0f, 900f);
        Host.RunFrames(60);
        Assert.Equal(700f, Y, 1);
    }

    [Fact]
    public void ClampedContentStopsAtTheEdge()
    {
        _scroll.MovementType = ScrollMovementType.Clamped;
        // Fast enough to run past the end within the thirty frames, so that only the clamp can
        // hold it at exactly 700.
        _scroll.Velocity = new Vector2(0f, 5000f);
        Host.RunFrames(30);
        Assert.Equal(700f, Y, 2);
    }

    [Fact]
    public void NormalizedPositionMapsTopToOneAndBottomToZero()
    {
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
        _scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(700f, Y, 2);
        _scroll.VerticalNormalizedPosition = 0.5f;
        // The scale runs against Y: the position is (1 - value) × 700, so 0.5 gives 350.
        Assert.Equal(350f, Y, 2);
    }

    [Fact]
    public void DragScrollsAndTheWheelMovesByItsSensitivity()
    {
        var seen = new List<Vector2>();
        _scroll.OnValueChanged.AddListener(seen.Add);
        InputSimulator.Press(new Vector2(960f, 600f));
        // Sixteen moves of 10 pixels. Screen y runs down, so a falling y drags the content up and
        // raises Y. With the press and the release that makes eighteen events, and eighteen frames
        // are run for them.
        for (var y = 590f; y >= 440f; y -= 10f)
        {
            InputSimulator.Drag(new Vector2(960f, y));
        }

        InputSimulator.Release(new Vector2(960f, 440f));
        Host.RunFrames(18);
        // 160 pixels up at scale 1 (the part before the drag threshold included), then a little glide.
        Assert.InRange(Y, 160f, 185f);
        Assert.NotEmpty(seen);

        // Ends the glide, so that the difference measured below is the wheel's alone.
        _scroll.StopMovement();
        var before = Y;
        InputSimulator.Wheel(new Vector2(960f, 540f), -1f);
        Host.RunFrame();
        Assert.Equal(before + _scroll.ScrollSensitivity, Y, 2);
    }

    /// <summary>
    /// A slow frame loop sees a drag in few frames: pressed in one and released in the next, or the whole gesture
    /// (press, move, release, as the window heard it) inside one frame. The content still follows it all the way,
    /// and the press's own start counts, not the point where the drag threshold was crossed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADragSeenInOneOrTwoFramesMovesTheContentTheWholeWay(bool oneFrame)
    {
        var press = new Vector2(960f, 640f);
        var release = new Vector2(960f, 480f);
        if (oneFrame)
        {
            // The frame's own position is where the pointer ended. The press point travels only
            // with the pointer-down entry, so the distance of 640 - 480 = 160 must be taken from
            // there.
            var frame = new InputFrame { PointerPosition = release };
            frame.AddPointerDown(press);
            frame.AddPointerUp(release);
            Input.Feed(frame);
            Host.RunFrame();
        }
        else
        {
            InputSimulator.Press(press);
            InputSimulator.Release(release);
            Host.RunFrames(2);
        }

        _scroll.StopMovement();
        Assert.Equal(160f, Y, 1);
        Assert.False(_scroll.IsDragging);
    }

    [Fact]
    public void PageListGlidesToPagesAndReportsChanges()
    {
        var view = Rect("pages", CanvasRect, new Vector2(300f, 200f));
        var content = RectTransform.Create("content", view);
        // With anchor and pivot on the left edge, page n shows at x = -300 × n, so page 2 is at
        // -600.
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(900f, 200f);
        for (var i = 0; i < 3; i++)
        {
            var page = RectTransform.Create("page" + i, content);
            page.AnchorMin = page.AnchorMax = new Vector2(0f, 0.5f);
            page.Pivot = new Vector2(0f, 0.5f);
            page.SizeDelta = new Vector2(300f, 200f);
            page.AnchoredPosition = new Vector2(i * 300f, 0f);
        }

        view.SceneObject.AddComponent<Image>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        var snap = view.SceneObject.AddComponent<ScrollSnap>();
        var changes = new List<int>();
        snap.OnPageChanged.AddListener((_, index) => changes.Add(index));
        Host.RunFrame();
        Assert.Equal(0, snap.NearestPage());

        snap.ScrollToPage(2);
        Host.RunUntil(() => !snap.IsSnapping, 120);
        Assert.Equal(-600f, content.AnchoredPosition.X, 1);
        Assert.Equal(2, snap.CurrentPage);

        // Page 2 is the last one, so this must leave the page as it is and report no change.
        snap.NextPage();
        Host.RunUntil(() => !snap.IsSnapping, 120);
        Assert.Equal(2, snap.CurrentPage);

        // A short, fast flick to the right turns back one page although the list moved less than half a page.
        InputSimulator.Press(new Vector2(960f, 540f));
        InputSimulator.Drag(new Vector2(980f, 540f));
        InputSimulator.Drag(new Vector2(1020f, 540f));
        InputSimulator.Drag(new Vector2(1060f, 540f));
        InputSimulator.Release(new Vector2(1060f, 540f));
        // The press, three moves and release need their frames first. Before the release no snap
        // is running, and the wait below could end at once.
        Host.RunFrames(5);
        Host.RunUntil(() => !snap.IsSnapping, 120);
        Assert.Equal(1, snap.CurrentPage);
        // Only real changes are listed: neither the starting page 0 nor the step past the end
        // appears.
        Assert.Equal(new[] { 2, 1 }, changes);
    }
}
