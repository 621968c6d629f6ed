/*
 * Tests the offer strips on a bare canvas, without the map or its managers. Strip builds the real
 * strip, swaps its content for test buttons that record whether they were told they are seen, and
 * then activates the holder so that the paging routine starts. The tests move time on by frames of
 * a quarter second and read the current page, the dots and the buttons' records. Frame counts
 * matter here, because the frames spent in setup already belong to the first five-second wait.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Offers;

/// <summary>The home view's offer strips as built for it: paging every five seconds of scaled time, the page dots and removal.</summary>
public sealed class OffersStripTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly RectTransform _canvas;

    public OffersStripTests()
    {
        _canvas = RectTransform.Create("MapCanvas");
        _canvas.SceneObject.AddComponent<Canvas>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>A strip with <paramref name="pages"/> test buttons, built inactive and then shown as the home view shows it.</summary>
    private OffersButtonView Strip(int pages)
    {
        var holder = UiKit.Rect("Home", _canvas, new Vector2(1920f, 1080f));
        // Inactive while it is being filled, so the strip first wakes with the test pages in
        // place.
        holder.SceneObject.SetActive(false);
        var strip = OffersStripBuilder.BuildOffersStrip(holder);

        // The launch offer has no manager here: its button takes itself out when shown. Pages of our own instead.
        strip.buttons.Clear();
        var content = strip.contentTransform!.SceneObject;
        // Takes child 0 each time because every immediate destruction shortens the list. A
        // destruction put off to the end of the frame would leave the count unchanged and the loop
        // would not end.
        while (content.ChildCount > 0)
        {
            SceneObject.DestroyImmediate(content.GetChild(0));
        }

        for (var i = 0; i < pages; i++)
        {
            var page = UiKit.Rect("Page" + i, strip.contentTransform, OffersStripBuilder.PageSize);
            var button = page.SceneObject.AddComponent<TestOfferButton>();
            button.id = "offer" + i;
            strip.AddButton(button);
        }

        holder.SceneObject.SetActive(true);
        // Lets the strip start its routine and settle. These frames count towards the first page's
        // time, so changing their number shifts the timing test below.
        _game.Host.RunFrames(2);
        return strip;
    }

    /// <summary>
    /// A frame is 0.25 second, so 12 seconds is 48 frames; a remainder smaller than a frame is cut
    /// off.
    /// </summary>
    private void RunSeconds(float seconds) => _game.Host.RunFrames((int)(seconds / 0.25f));

    private static int ActiveDots(OffersButtonView strip) => strip.offerScrollButtonStateView!.indicatingDots.Count(d => d.ActiveSelf);

    /// <summary>
    /// Page 2 of 3 is the last and turns to 0. A lone page is its own first and last, so it stays
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(3, 0, 1)]
    [InlineData(3, 1, 2)]
    [InlineData(3, 2, 0)]
    public void EveryFiveSecondsTheStripTurnsOnePageAndFromTheLastBackToTheFirst(int pages, int from, int next)
    {
        var strip = Strip(pages);
        strip.scrollSnap!.GoToPage(from);
        _game.Host.RunFrames(1);

        // Three frames into the routine's first five seconds: just short of them nothing turns, then one page.
        RunSeconds(OfferStripPaging.PageSeconds - 1f);
        // With five-second pages, 3 frames of setup and 16 from the four seconds make 4.75
        // seconds, just short of a turn. The next four frames reach 5.75: past the first turn and
        // far from a second.
        Assert.Equal(from, strip.scrollSnap.CurrentPage);
        RunSeconds(1f);
        Assert.Equal(next, strip.scrollSnap.CurrentPage);

        // The current page's button alone is told it is seen.
        var visible = strip.buttons.Cast<TestOfferButton>().Select(b => b.visible).ToArray();
        Assert.Equal(Enumerable.Range(0, pages).Select(i => i == next).ToArray(), visible);
    }

    [Fact]
    public void PagingWaitsOnScaledTimeAndStopsWhileTheGameIsPaused()
    {
        var strip = Strip(3);
        // The time scale is static and would outlive this test, so the finally block puts it back
        // even when the assertion fails.
        GameTime.TimeScale = 0f;
        try
        {
            // Twelve unpaused seconds would turn two pages, so staying on 0 shows that the wait
            // uses scaled time.
            RunSeconds(12f);
            Assert.Equal(0, strip.scrollSnap!.CurrentPage);
        }
        finally
        {
            GameTime.TimeScale = 1f;
        }

        // The extra half second covers the frame in which the wait completes, without coming near
        // a second turn.
        RunSeconds(OfferStripPaging.PageSeconds + 0.5f);
        Assert.Equal(1, strip.scrollSnap.CurrentPage);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void DotsShowOnlyBeyondTheMinimumAndTheCurrentPagesDotIsFullSize(int pages, int dots)
    {
        var strip = Strip(pages);
        // Dots need more pages than this minimum: one page shows none, two pages show two.
        Assert.Equal(1, strip.offerScrollButtonStateView!.minViewRequirement);
        Assert.Equal(dots, ActiveDots(strip));
        if (dots > 0)
        {
            var all = strip.offerScrollButtonStateView.indicatingDots;
            Assert.Equal(Vector3.One, all[0].Transform.LocalScale);
            // Only the dots in use are checked, since the list can hold more dots than there are
            // pages.
            Assert.All(all.Skip(1).Take(pages - 1), d => Assert.Equal(new Vector3(0.5f), d.Transform.LocalScale));

            strip.scrollSnap!.GoToPage(1);
            // Called directly, so the sizes are checked without waiting for a frame.
            strip.offerScrollButtonStateView.UpdateView();
            Assert.Equal(new Vector3(0.5f), all[0].Transform.LocalScale);
            Assert.Equal(Vector3.One, all[1].Transform.LocalScale);
        }
    }

    [Fact]
    public void ARemovedOfferLeavesTheStripAtOnceAndTheLastOneHidesTheStrip()
    {
        var strip = Strip(2);
        Assert.Equal(2, ActiveDots(strip));

        Assert.True(strip.RemoveButton("offer0"));
        // In the same frame: the pages and dots count without it.
        Assert.Equal(1, strip.GetTotalActiveViews());
        // One page is left, which is not beyond the minimum, so both dots go and not just the
        // removed page's.
        Assert.Equal(0, ActiveDots(strip));
        Assert.Equal(new[] { "offer1" }, strip.buttons.Select(b => b.GetID()));

        // An unknown id returns false and leaves the strip shown.
        Assert.False(strip.RemoveButton("nothing"));
        Assert.True(strip.SceneObject.ActiveSelf);
        Assert.True(strip.RemoveButton("offer1"));
        Assert.False(strip.SceneObject.ActiveSelf);

        // An offer that arrives later shows the strip again.
        var page = UiKit.Rect("Late", strip.contentTransform!, OffersStripBuilder.PageSize);
        var late = page.SceneObject.AddComponent<TestOfferButton>();
        strip.AddButton(late);
        // The newcomer is told it is seen only as frames run, not inside AddButton.
        _game.Host.RunFrames(1);
        Assert.True(strip.SceneObject.ActiveInHierarchy);
        Assert.True(late.visible);
    }

    [Fact]
    public void TheSpecialOffersStripPagesWhatIsPutIntoItsContent()
    {
        var holder = UiKit.Rect("Home", _canvas, new Vector2(1920f, 1080f));
        holder.SceneObject.SetActive(false);
        var strip = OffersStripBuilder.BuildSpecialOffersStrip(holder);
        for (var i = 0; i < 2; i++)
        {
            // Plain rects with no offer button and no AddButton call: this strip counts what lies
            // in its content.
            UiKit.Rect("Page" + i, strip.contentTransform!, OffersStripBuilder.PageSize);
        }

        holder.SceneObject.SetActive(true);
        _game.Host.RunFrames(2);
        Assert.Equal(2, strip.GetTotalActiveViews());
        Assert.Equal(2, strip.offerScrollButtonStateView!.indicatingDots.Count(d => d.ActiveSelf));
        RunSeconds(OfferStripPaging.PageSeconds + 0.5f);
        Assert.Equal(1, strip.scrollSnap!.CurrentPage);
    }

    /// <summary>
    /// Keeps only the last of the two notices. As visible starts false, a button that was never
    /// told anything reads as unseen.
    /// </summary>
    public sealed class TestOfferButton : BaseOfferButton
    {
        public string id = string.Empty;
        public bool visible;

        public override void OnOfferButtonVisible() => visible = true;

        public override void OnOfferButtonInvisible() => visible = false;

        public override string GetID() => id;
    }
}
