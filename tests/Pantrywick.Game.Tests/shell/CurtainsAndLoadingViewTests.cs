/*
 * Drives the curtain animations, the loading view and the download panels through the real view
 * builders and reads back skeleton, transform and text state. The constructor builds one canvas
 * with the curtains first and then the loading view, which is handed the curtains because it
 * follows their scale and rise. Tests start an animation, run a counted number of frames and check
 * what is shown. Most expectations are therefore frame counts times the fixed step, set against
 * the lengths in the skeleton data.
 */
using Pantrywick.Engine.Skeletons;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

/// <summary>The curtains, the loading view and the download panels as the common canvas builds them.</summary>
public sealed class CurtainsAndLoadingViewTests : IDisposable
{
    /// <summary>
    /// Twenty frames make one second; the frame counts in the tests rest on this step.
    /// </summary>
    private readonly GameTestHost _host = new(stepSeconds: 0.05f);
    private readonly CurtainsAnimationView _curtains;
    private readonly LoadingView _loading;

    public CurtainsAndLoadingViewTests()
    {
        using (Runtime.BeginBuild())
        {
            var canvas = RectTransform.Create("CommonCanvas");
            canvas.SceneObject.AddComponent<Canvas>();
            canvas.SceneObject.AddComponent<GraphicRaycaster>();
            _curtains = BootViewsBuilder.BuildCurtains(canvas);
            _loading = BootViewsBuilder.BuildLoadingView(canvas, _curtains);
        }
    }

    public void Dispose() => _host.Dispose();

    private SkeletonGraphic Left => _curtains.sideLeftCurtainSpineAnimator!;

    private SkeletonGraphic Right => _curtains.sideRightCurtainSpineAnimator!;

    private SkeletonGraphic Full => _curtains.fullCurtainSpineAnimator!;

    private SkeletonGraphic Event => _curtains.eventCurtainSpineAnimator!;

    /// <summary>
    /// For each theme, closes the side curtains and then asks for loading while they are still
    /// shown. The sides must open in their own theme as the full curtain comes down, so both kinds
    /// are active at once.
    /// </summary>
    [Theory]
    [InlineData(LevelType.NORMAL, "normal")]
    [InlineData(LevelType.HARD, "hard")]
    [InlineData(LevelType.SUPERHARD, "superhard")]
    public void ALoadingRequestWhileTheSideCurtainsAreClosedOpensThemInTheSameThemeThenDropsTheLoadingCurtain(LevelType type, string theme)
    {
        _curtains.OnPlayCurtainInAnimation(type);
        Assert.True(_curtains.SceneObject.ActiveSelf);
        Assert.True(Left.SceneObject.ActiveSelf && Right.SceneObject.ActiveSelf);
        Assert.False(Full.SceneObject.ActiveSelf);
        Assert.Equal(theme + "_in", Left.CurrentAnimationName());
        // The theme shows in the slot's attachment as well as in the animation name, so a right
        // clip with the wrong art fails here.
        Assert.Equal(theme, Left.Skeleton!.FindSlot("curtain")!.Attachment!.Name);
        // 12 frames are 0.6 s, so the request below comes well after the closing clip began.
        _host.Host.RunFrames(12);

        _curtains.OnPlayCurtainLoadingInAnimation(type, false);
        Assert.Equal(theme + "_out", Left.CurrentAnimationName());
        Assert.Equal(theme + "_out", Right.CurrentAnimationName());
        Assert.True(Full.SceneObject.ActiveSelf);
        Assert.Equal(theme + "_loading_in", Full.CurrentAnimationName());

        // Every theme waits with the normal lengths, read from the skeleton data.
        Assert.Equal(Full.GetAnimationDuration("normal_loading_in"), _curtains.GetCurtainLoadingInAnimationTime());
        Assert.Equal(0.7f, _curtains.GetCurtainLoadingInAnimationTime(), 3);
        Assert.Equal(0.6f, _curtains.GetCurtainLoadingOutAnimationTime(), 3);
    }

    [Fact]
    public void TheLoadingCurtainAdvancesOnScaledTimeAndHidesTheViewAfterTheNormalOutLength()
    {
        _curtains.OnPlayCurtainLoadingInAnimation(LevelType.NORMAL, false);
        var bone = Full.Skeleton!.FindBone("curtain")!;
        // Taken before any frame has run, this is the height from which the curtain falls.
        var top = bone.WorldPosition.Y;
        // 7 frames are 0.35 s, half of the 0.7 s clip; the 8 that follow reach 0.75 s, past its
        // end, where the bone rests at 540.
        _host.Host.RunFrames(7);
        var halfway = bone.WorldPosition.Y;
        _host.Host.RunFrames(8);
        Assert.True(top > halfway && halfway > 540f + 1f, $"{top} > {halfway} > 541");
        Assert.Equal(540f, bone.WorldPosition.Y, 1);

        // The time scale holds the curtain where it is.
        GameTime.TimeScale = 0f;
        _curtains.OnPlayCurtainLoadingOutAnimation(LevelType.NORMAL);
        // 30 frames would be 1.5 s, far more than the 0.6 s out length, yet the view stays because
        // both the clip and the wait to hide count scaled time.
        _host.Host.RunFrames(30);
        Assert.True(_curtains.SceneObject.ActiveSelf);
        Assert.Equal(540f, bone.WorldPosition.Y, 1);
        GameTime.TimeScale = 1f;

        // 0.6 s at 0.05 s a frame: hidden on the 12th or 13th frame, and the curtains reset.
        _host.Host.RunFrames(11);
        Assert.True(_curtains.SceneObject.ActiveSelf);
        _host.Host.RunFrames(2);
        Assert.False(_curtains.SceneObject.ActiveSelf);
        Assert.False(Full.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ALoadingOutWithAnUnknownLevelTypePlaysNothingButStillHides()
    {
        _curtains.OnPlayCurtainLoadingInAnimation(LevelType.HARD, false);
        _host.Host.RunFrames(15);
        // No clip is chosen for this value, so the earlier one stays current. The hide does not
        // depend on the clip: it waits the normal 0.6 s, which the 13 frames (0.65 s) below cover.
        _curtains.OnPlayCurtainLoadingOutAnimation((LevelType)7);
        Assert.Equal("hard_loading_in", Full.CurrentAnimationName());
        _host.Host.RunFrames(13);
        Assert.False(_curtains.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnEventLoadingRequestDuringTheClosingEventCurtainOpensItThenDropsTheEventLoadingCurtain()
    {
        _curtains.OnEventPlay_CurtainInAnimation();
        Assert.Equal("event_curtain_in", Event.CurrentAnimationName());

        var played = new List<string>();
        // The listener is added after event_curtain_in has started, so the list holds only what
        // the loading request plays, in order. Both clips run on the one event skeleton, while the
        // level themes use a separate full curtain for loading.
        Event.AnimationState!.Start += entry => played.Add(entry.Animation.Name);
        _curtains.OnEventPlay_CurtainLoadingInAnimation();
        Assert.Equal(new[] { "event_curtain_out", "event_loading_in" }, played);
        Assert.True(Event.SceneObject.ActiveSelf);
        Assert.True(_curtains.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheCloudsComeInRunIntoTheirLoopAndGoOutSwitchingThemselvesOff()
    {
        _curtains.OnPlayInAnimation(CurtainsType.CLOUDS, true);
        var clouds = _curtains.spineCurtainsComponentList.Single().skeletonGraphic!;
        Assert.Equal("clouds_in", clouds.CurrentAnimationName());
        // 16 frames are 0.8 s, enough for the in clip to end and hand over to the loop with no
        // further call.
        _host.Host.RunFrames(16);
        Assert.Equal("clouds_loop", clouds.CurrentAnimationName());

        _curtains.OnPlayOutAnimation(CurtainsType.CLOUDS);
        Assert.Equal("clouds_out", clouds.CurrentAnimationName());
        _host.Host.RunFrames(16);
        // It is the graphic's parent that is switched off, so the check looks there and not at the
        // graphic.
        Assert.False(clouds.SceneObject.Parent!.ActiveSelf);
        Assert.False(_curtains.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Resizes the window while the curtain is closed, over wide, narrow, equal and portrait
    /// shapes, and checks that the art is fitted again without a new play call.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(640, 480)]
    public void TheCurtainsCoverTheWindowAtOneScaleOnBothAxesAndFitAgainAfterAResize(int width, int height)
    {
        // Covering both axes while touching on at least one pins the scale to the larger of the
        // two ratios. An area of 1080 by 1920 needs 0.5625 across and 1.778 up, so the scale is
        // 1.778 and the art becomes about 3413 by 1920. Half a unit is allowed for rounding.
        void AssertCovers()
        {
            var area = ((RectTransform)_curtains.Transform).Rect;
            var s = _curtains.CurtainScale;
            Assert.True(1920f * s >= area.Width - 0.5f && 1080f * s >= area.Height - 0.5f, $"{1920f * s}x{1080f * s} covers {area.Width}x{area.Height}");
            Assert.True(MathF.Abs((1920f * s) - area.Width) < 0.5f || MathF.Abs((1080f * s) - area.Height) < 0.5f, "no larger than needed");
            foreach (var skeleton in new[] { Left, Right, Full, Event })
            {
                Assert.Equal(s, skeleton.Transform.LocalScale.X, 4);
                Assert.Equal(s, skeleton.Transform.LocalScale.Y, 4);
            }
        }

        Screen.SetSize(1280, 720);
        _host.Host.RunFrame();
        _curtains.OnPlayCurtainLoadingInAnimation(LevelType.NORMAL, false);
        _host.Host.RunFrame();
        // Fixes the starting point at scale 1, so a different scale after the resize must come
        // from a new fit.
        Assert.Equal(1f, _curtains.CurtainScale, 4);

        Screen.SetSize(width, height); // the window changes shape while the curtain is closed
        _host.Host.RunFrames(2);
        AssertCovers();
        Assert.True(_curtains.isInit);
    }

    [Fact]
    public void TheLoadingViewSitsInTheMedallionAtTheCurtainsScaleAndRisesWithTheCurtain()
    {
        Screen.SetSize(1080, 1920);
        _curtains.OnPlayCurtainLoadingInAnimation(LevelType.NORMAL, false);
        // 20 frames are 1 s, past the 0.7 s clip, so the curtain is at rest before the view is
        // shown.
        _host.Host.RunFrames(20);
        _loading.ShowView();
        _host.Host.RunFrames(10);
        var plate = _loading.Transform.Find("Medallion")!;
        var s = _curtains.CurtainScale;
        Assert.Equal(1920f / 1080f, s, 3);
        Assert.Equal(new Vector3(s, s, 1f), plate.LocalScale);
        // The offset grows with the art: 40 times 1.778 is about 71.1.
        Assert.Equal(40f * s, ((RectTransform)plate).AnchoredPosition.Y, 2);
        var block = (RectTransform)_loading.Transform.Find("TipAndBar")!;
        // At full scale a width of 1180 would overflow the 1080 window, so the block's scale may
        // be at most about 0.915.
        Assert.True(block.LocalScale.X * 1180f <= 1080f, "the tip fits the portrait window");
        // The limit is -110 times the curtain scale, about -195.6. The left side uses the block's
        // own scale, which differs from the curtain's here.
        Assert.True(block.AnchoredPosition.Y + (-144f * block.LocalScale.Y) <= (40f - 150f) * s, "the tip hangs below the medallion");

        _curtains.OnPlayCurtainLoadingOutAnimation(LevelType.NORMAL);
        _loading.HideView();
        // 0.2 s into the 0.6 s out clip, so the curtain is still moving and the two positions are
        // compared in mid-rise.
        _host.Host.RunFrames(4);
        var rise = ((RectTransform)_loading.Transform).AnchoredPosition.Y;
        Assert.True(rise > 50f, $"the view rises with the curtain ({rise})");
        Assert.Equal(_curtains.LoadingCurtainRise(), rise, 2);
    }

    [Fact]
    public void TheLoadingTextCyclesZeroOneAndTwoDotsTwoScaledSecondsEachAndNeverShowsThree()
    {
        _loading.ShowView();
        var seen = new List<string>();
        // 260 frames are 13 s: six full texts of 2 s, or 40 frames, and 20 frames of a seventh.
        // The text is read before each frame, so the first sample is the state right after
        // ShowView.
        for (var i = 0; i < 260; i++)
        {
            seen.Add(_loading.loadingText!.Value);
            _host.Host.RunFrame();
        }

        Assert.Equal(new[] { "Loading", "Loading.", "Loading..", "Loading", "Loading.", "Loading..", "Loading" }, Runs(seen));
        // The seventh run is cut off at 20 samples, so only the first six are measured.
        Assert.Equal(Enumerable.Repeat(40, 6), RunLengths(seen).Take(6));
        Assert.DoesNotContain("Loading...", seen);
    }

    [Fact]
    public void TheLoadingViewShowsTheRestaurantsFoodAndATipThatChangesOnATap()
    {
        _loading.ShowView();
        _host.Host.RunFrames(12);
        Assert.Equal("art/loading/food-cupcake.svg", _loading.imageRestaurantFood!.Sprite!.Texture.Id);
        Assert.Equal(0f, _loading.loadingBar!.fill);
        // The data holds translation keys while the label shows translated text, so the keys are
        // translated before comparing.
        var tips = _loading.loadingViewTipsData.listLoadingViewTips.Select(GameLocalizationManager.GetTranslation).ToList();
        Assert.Contains(_loading.loadingTipText!.Value, tips);

        var shown = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            UiTap.Tap(_loading);
            _host.Host.RunFrames(2);
            shown.Add(_loading.loadingTipText.Value);
        }

        // The order of tips is left open: twelve taps must show at least three different ones.
        // Subset takes the allowed set first and the seen set second.
        Assert.True(shown.Count > 2);
        Assert.Subset(tips.ToHashSet(), shown);

        _loading.tipIndex = 0;
        _loading.SetNextTip();
        _loading.SetNextTip();
        // Two calls from index 0 end on tips[1], so a call shows the tip at the index and then
        // moves on; moving first would end one tip further.
        Assert.Equal(tips[1], _loading.loadingTipText.Value);

        // Once set, this hook's sprite replaces the restaurant's cupcake seen above.
        LoadingViewRestaurantFoodImage.eventLoadingSprite = () => "art/loading/food-taco.svg";
        Assert.Equal("art/loading/food-taco.svg", _loading.loadingViewRestaurantFoodImage.GetCurrentRestaurantFoodSprite());
    }

    [Fact]
    public void TheDownloadPanelShowsMegabytesAndOnlyAnimatesWhenItChangesState()
    {
        MainDownloadProgressView panel;
        using (Runtime.BeginBuild())
        {
            var canvas = RectTransform.Create("HomeCanvas");
            canvas.SceneObject.AddComponent<Canvas>();
            panel = StartScreenBuilder.BuildDownloadPanel(canvas);
        }

        // The update shows the panel by itself, and a total of zero bytes must still give plain
        // zeros in the text and the bar.
        panel.UpdateDownloadView(0f, 0);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal("Downloading... (0.00/0.00 MB)", panel.downloadText!.Value);
        Assert.Equal(0f, panel.fillImage!.fill);

        panel.UpdateDownloadView(0.25f, 10 * 1024 * 1024);
        Assert.Equal("Downloading... (2.50/10.00 MB)", panel.downloadText.Value);
        // Despite its name the field holds megabytes: a quarter of 10 MB is 2.5, with 1024 * 1024
        // bytes to one.
        Assert.Equal(2.5, panel.downloadBytes, 3);

        // Hidden after the animation's length; a show during that wait changes nothing.
        // The authored in clip pops the panel to its size.
        _host.Host.RunFrames(8);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
        panel.HideView();
        panel.ShowView();
        // After 0.25 s the panel is still active but already shrunk; the four frames below bring
        // the wait to 0.45 s, by which time it is off.
        _host.Host.RunFrames(5);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.InRange(panel.Transform.LocalScale.X, 0f, 0.9f);
        _host.Host.RunFrames(4);
        Assert.False(panel.SceneObject.ActiveSelf);
        // Hiding a panel that is already off must leave it off.
        panel.HideView();
        Assert.False(panel.SceneObject.ActiveSelf);

        Assert.Equal("(1.00/3.00 MB)", MainDownloadProgressView.FormatDownloadText(string.Empty, 1024 * 1024, 3 * 1024 * 1024));

        // The plain bar view starts empty and uses the same megabyte text.
        DownloadView plain;
        using (Runtime.BeginBuild())
        {
            var root = RectTransform.Create("DownloadView");
            root.SceneObject.SetActive(false);
            plain = root.SceneObject.AddComponent<DownloadView>();
            plain.barImage = RectTransform.Create("Bar", root).SceneObject.AddComponent<Image>();
            plain.barImage.Type = ImageType.Filled;
            plain.progressText = RectTransform.Create("Text", root).SceneObject.AddComponent<Text>();
        }

        // A leftover fill is set so that the reset to 0 in ShowView can be seen.
        plain.barImage.FillAmount = 0.6f;
        plain.ShowView();
        Assert.Equal(0f, plain.barImage.FillAmount);
        // The starting text has no decimals; the two-decimal form comes only with the first
        // update.
        Assert.Equal("(0/0 MB)", plain.progressText.Value);
        plain.UpdateView(0.5f, 4 * 1024 * 1024);
        Assert.Equal(0.5f, plain.barImage.FillAmount);
        Assert.Equal("(2.00/4.00 MB)", plain.progressText.Value);
    }

    /// <summary>
    /// Drops a text only when it equals the one just before it, so later returns are kept: a, a, b,
    /// a gives a, b, a, where Distinct would give a, b.
    /// </summary>
    private static List<string> Runs(List<string> seen) => seen.Where((text, i) => i == 0 || seen[i - 1] != text).ToList();

    /// <summary>
    /// Gives the length of each run in the order that Runs lists them: a, a, b, a gives 2, 1, 1. An
    /// empty list gives an empty result.
    /// </summary>
    private static List<int> RunLengths(List<string> seen)
    {
        var lengths = new List<int>();
        for (var i = 0; i < seen.Count; i++)
        {
            // The index test comes first so that seen[-1] is never read. A new run starts at 0
            // because the increment below counts its first item as well.
            if (i == 0 || seen[i] != seen[i - 1])
            {
                lengths.Add(0);
            }

            lengths[^1]++;
        }

        return lengths;
    }
}
