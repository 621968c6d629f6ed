/*
 * Shows tutorial records on the lesson overlay and checks what appears, where it sits and how it
 * reacts to taps. Most tests take a default record from OnTarget, change a few fields, pass it to
 * ShowView and then read the overlay's elements. Dimming, visibility and element positions are set
 * inside ShowView and can be read at once, while the bubble's size, the fade and taps need frames
 * to run. Positions are compared in screen space: world targets go through the camera made in the
 * constructor, canvas targets through their own rectangles. Showing a record again replaces the
 * previous layout, which several tests rely on by showing records back to back.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Shell.UI;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>The lesson overlay on the common canvas as the start scene builds it, on a 1/40 s step so the 0.1 s fade shows its frames.</summary>
public sealed class TutorialViewTests : IDisposable
{
    private const float Step = 0.025f;
    /// <summary>
    /// Stands for the background in tap tests, so it must stay clear of the circle and the hand.
    /// </summary>
    private static readonly Vector2 Corner = new(60f, 60f);
    private readonly UiTestScope _ui = new(Step);
    private readonly Camera2D _camera;

    public TutorialViewTests()
    {
        // World targets are placed on the overlay through this camera, and the tests work out
        // their expected points with the same one.
        _camera = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        _camera.OrthographicSize = 5.4f;
        Target = new SceneObject("Oven");
        // Placed away from the world's origin, so an element that was never moved is unlikely to
        // pass as being on the target.
        Target.Transform.Position = new Vector3(3f, -2f, 0f);
    }

    private SceneObject Target { get; }

    private TutorialView View => _ui.Common.tutorialView!;

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Looks at the whole parent chain, so an element under a hidden parent counts as hidden. A
    /// missing element throws here instead of passing as not shown.
    /// </summary>
    private static bool Shown(SceneObject? element) => element!.ActiveInHierarchy;

    /// <summary>
    /// Maps the element's local origin to the screen, so positions are compared by that point and
    /// not by the middle of the rectangle.
    /// </summary>
    private static Vector2 ScreenOf(SceneObject element) => Vector2.Transform(Vector2.Zero, ((RectTransform)element.Transform).LocalToScreen());

    /// <summary>
    /// The change runs after the defaults are set, so a test can override or clear any of them,
    /// including the targets.
    /// </summary>
    private TutorialViewData OnTarget(Action<TutorialViewData>? change = null)
    {
        var data = new TutorialViewData { msgTerm = "Tap the oven", transformCircleTarget = Target.Transform, transformHandTarget = Target.Transform };
        change?.Invoke(data);
        return data;
    }

    [Theory]
    [InlineData("Tap the oven")]
    [InlineData("Serve every guest before the patience runs out: the longer they wait, the less they like it.")]
    public void TapToContinueSitsInsideTheBubblesBodyBelowTheMessage(string message)
    {
        View.ShowView(OnTarget(d =>
        {
            d.msgTerm = message;
            d.showTapToContinue = true;
        }), null);
        // The bubble takes its size from the text a frame after the record is shown, so measuring
        // straight away would use the old body.
        _ui.Host.RunFrames(4);

        var hint = RenderedInk.Of(View.goTapToContinue!.GetComponent<Text>()!);
        var text = RenderedInk.Of(View.textMsgLocalize!);
        Assert.NotNull(hint);
        Assert.NotNull(text);

        // The body is the art's part above its tail; its border is 6 of the art's 160 units, its corners 32.
        var bubble = ((RectTransform)View.messageMainParentTransform!).ScreenRect();
        // Screen Y grows downwards, so the tail lies at the YMax end and is cut off there. For a
        // bubble 320 high, 66 are taken off for the tail, and the hint must keep 12 away from the
        // body's edge.
        var bodyBottom = bubble.YMax - (bubble.Height * 33f / 160f);
        var body = Rect.MinMax(bubble.XMin, bubble.YMin, bubble.XMax, bodyBottom);
        Assert.True(RenderedInk.Inside(hint!.Value, body, bubble.Height * 6f / 160f), $"hint {hint.Value.Min}-{hint.Value.Max} not inside the body {body.Min}-{body.Max}");
        Assert.False(RenderedInk.Overlap(hint.Value, text!.Value), "the hint and the message overlap");
        Assert.True(RenderedInk.Inside(text.Value, body, 0f), "the message inside the body");
    }

    [Fact]
    public void ADefaultRecordStartsInHandModeAndTheFirstBackgroundTapFadesTheDimInOverATenthOfASecond()
    {
        View.ShowView(OnTarget(), null);
        _ui.Host.RunFrame();
        Assert.True(Shown(View.imageRayCastBlocker!.SceneObject));
        // In hand mode the blocker is active but fully clear, so it can take the background tap
        // before anything is dimmed.
        Assert.Equal(0f, View.BackgroundAlpha);
        Assert.True(Shown(View.goMsg) && Shown(View.goChef) && Shown(View.goCircle) && Shown(View.goHand));
        Assert.False(Shown(View.goCircleRing) || Shown(View.goSecondaryCircle) || Shown(View.goArrow) || Shown(View.goTapToContinue));

        InputSimulator.Tap(Corner);
        var alphas = new List<float>();
        for (var frame = 0; frame < 10; frame++)
        {
            // The alpha is read after each frame. Ten frames leave room for the tap to be handled,
            // for the fade itself and for some frames at the final value.
            _ui.Host.RunFrame();
            alphas.Add(View.BackgroundAlpha);
        }

        Assert.True(Shown(View.goCircleRing));
        // Drops the frames before the fade began, so the first entry is the fade's starting value.
        var fading = alphas.Where(a => a > 0f).ToList();
        Assert.Equal(TutorialView.DimFadeStartAlpha, fading[0]);
        Assert.Equal(TutorialView.DimAlpha, fading[^1]);
        // Comparing with the sorted list shows that the alpha never falls; equal neighbours, such
        // as the final frames, are allowed.
        Assert.Equal(fading.OrderBy(a => a), fading);

        // From the fade's first value to the dim: 0.1 s, four frames of 1/40 s (a fifth where float steps fall short).
        var frames = fading.IndexOf(TutorialView.DimAlpha);
        Assert.InRange(frames, 4, 5);

        // Only the first background tap fades: a later one leaves the dim as it is.
        InputSimulator.Tap(Corner);
        _ui.Host.RunFrames(2);
        Assert.Equal(TutorialView.DimAlpha, View.BackgroundAlpha);
    }

    /// <summary>
    /// A default record is in hand mode and starts with a dim of 0 and no ring. Refusing background
    /// taps or hiding the hand ends that mode, so dim and ring appear at once. Hiding the message
    /// keeps the mode, so its row still expects 0 and no ring. Without a background the dim is 0 as
    /// well, but the circle goes with it.
    /// </summary>
    public static TheoryData<string, Action<TutorialViewData>, float, bool, bool, bool, bool> Records => new()
    {
        // name, change, dim, circle, ring, hand, bubble with chef
        { "no background taps wanted: dim and ring at once", d => d.allowClickOnExtraArea = false, TutorialView.DimAlpha, true, true, true, true },
        { "no hand: not hand mode", d => d.showHand = false, TutorialView.DimAlpha, true, true, false, true },
        { "no background: the circle stays hidden", d => d.showBg = false, 0f, false, false, true, true },
        { "no ring", d => { d.allowClickOnExtraArea = false; d.showCircleRing = false; }, TutorialView.DimAlpha, true, false, true, true },
        { "no message", d => d.showMsg = false, 0f, true, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void TheRecordSaysWhichElementsShow(string name, Action<TutorialViewData> change, float dim, bool circle, bool ring, bool hand, bool bubble)
    {
        // Shown after a default record, as steps show back to back: the new record lays everything out again.
        View.ShowView(OnTarget(d => d.allowClickOnExtraArea = false), null);
        // No frame runs after this, so the assertions see what ShowView set by itself, without
        // help from an update.
        View.ShowView(OnTarget(change), null);
        Assert.True(dim == View.BackgroundAlpha, name);
        Assert.True(circle == Shown(View.goCircle), name);
        Assert.True(ring == Shown(View.goCircleRing), name);
        Assert.True(hand == Shown(View.goHand), name);
        Assert.True(bubble == (Shown(View.goMsg) && Shown(View.goChef)), name);
    }

    [Theory]
    [InlineData(TutorialArrowDirection.Down, 0f)]
    [InlineData(TutorialArrowDirection.Right, 90f)]
    [InlineData(TutorialArrowDirection.Up, 180f)]
    [InlineData(TutorialArrowDirection.Left, 270f)]
    public void TheArrowTurnsByItsDirection(TutorialArrowDirection direction, float degrees)
    {
        View.ShowView(OnTarget(d =>
        {
            d.showArrow = true;
            // The arrow has a target of its own and does not follow the one for the circle or the
            // hand.
            d.transformArrowTarget = Target.Transform;
            d.arrowDirection = direction;
        }), null);
        Assert.True(Shown(View.goArrow));
        // The rotation counts in quarter turns from Down at 0, and it is compared exactly, so Left
        // has to be stored as 270 and not as -90.
        Assert.Equal(degrees, View.goArrow!.Transform.LocalRotation);
    }

    [Fact]
    public void AWorldTargetIsSeenThroughTheGameplayCameraAndAResizePutsEverythingBackOnIt()
    {
        var hud = RectTransform.Create("Timer", _ui.CanvasRect);
        hud.SizeDelta = new Vector2(100f, 100f);
        hud.AnchoredPosition = new Vector2(-600f, 350f);
        View.ShowView(OnTarget(d =>
        {
            // The offset is in world units and is added before the camera projects the point, so
            // its length on the screen changes with the view.
            d.handOffset = new Vector3(0.5f, 0f, 0f);
            d.transformMsgTarget = hud;
        }), null);
        // No frame has run yet, so these three checks cover the placement done by ShowView. The
        // ones after the resize cover the update in a frame.
        AssertOn(View.goCircle!, _camera.WorldToScreenPoint(Target.Transform.Position));
        AssertOn(View.goHand!, _camera.WorldToScreenPoint(Target.Transform.Position + new Vector3(0.5f, 0f, 0f)));
        // The bubble's target is on the canvas, so its expected point comes from its rectangle and
        // the camera plays no part.
        AssertOn(View.goMsg!, ScreenOf(hud.SceneObject));

        // A taller window moves the kitchen's screen point; the next frame re-places circle, hand and bubble.
        Screen.SetSize(1080, 1350);
        _ui.Host.RunFrame();
        AssertOn(View.goCircle!, _camera.WorldToScreenPoint(Target.Transform.Position));
        AssertOn(View.goHand!, _camera.WorldToScreenPoint(Target.Transform.Position + new Vector3(0.5f, 0f, 0f)));
        AssertOn(View.goMsg!, ScreenOf(hud.SceneObject));
    }

    [Fact]
    public void AReferenceResolvesThroughItsPlacesListAndOneThatResolvesToNothingLeavesTheElementWhereItWas()
    {
        var button = RectTransform.Create("PlayButton", _ui.CanvasRect);
        button.AnchoredPosition = new Vector2(500f, -300f);
        _ui.Common.commonCanvasTutorialReferences!.Add("Play", button);
        var common = new TransformReference(TutorialReferencePlace.COMMON_CANVAS, "Play");
        View.ShowView(OnTarget(d =>
        {
            // With the direct target cleared, the circle has only the reference to go by.
            d.transformCircleTarget = null;
            d.transformCircleReference = common;
        }), null);
        AssertOn(View.goCircle!, ScreenOf(button.SceneObject));
        Assert.Same(button, View.GetReferenceTransform(common));

        // No gameplay interface (on the map), a wrong case or a map place: nothing, and the circle stays put.
        var before = ScreenOf(View.goCircle!);
        foreach (var missing in new[]
                 {
                     new TransformReference(TutorialReferencePlace.GAMEPLAY_SCENE, "Play"),
                     new TransformReference(TutorialReferencePlace.COMMON_CANVAS, "play"),
                     new TransformReference(TutorialReferencePlace.MAP_SCENE, "Play"),
                 })
        {
            Assert.Null(View.GetReferenceTransform(missing));
            View.ShowView(OnTarget(d =>
            {
                d.transformCircleTarget = null;
                d.transformCircleReference = missing;
            }), null);
            AssertOn(View.goCircle!, before);
        }
    }

    [Fact]
    public void ALongMessageWrapsAtTheLargestWidthAndTheBubbleIsItsTextPlusThePaddingsAFrameLater()
    {
        var text = View.messageTextTransform!;
        View.ShowView(OnTarget(d => d.msgTerm = "Hi!"), null);
        // The text's own width is ready as soon as ShowView returns; only the bubble around it
        // needs a frame.
        var shortWidth = text.Rect.Width;
        Assert.InRange(shortWidth, 1f, View.maxMessageSize.X);
        var shortHeight = text.Rect.Height;

        View.ShowView(OnTarget(d => d.msgTerm = string.Concat(Enumerable.Repeat("Put the dough in the oven and wait. ", 6))), null);
        // The message is 36 characters repeated 6 times, 216 in all, far too long for one line, so
        // the width must equal the limit exactly and the height has to grow instead.
        Assert.Equal(View.maxMessageSize.X, text.Rect.Width);
        Assert.True(text.Rect.Height > 2f * shortHeight);
        Assert.True(View.textMsgLocalize!.Lines.Count > 2);

        _ui.Host.RunFrame();
        // The paddings are added once to both width and height, and the bubble's main parent takes
        // the same size within that frame.
        Assert.Equal(new Vector2(text.Rect.Width, text.Rect.Height) + View.popUpPaddings, View.targetMessageTransform!.SizeDelta);
        Assert.Equal(View.targetMessageTransform.SizeDelta, View.messageMainParentTransform!.SizeDelta);

        // A short text after a long one gets its own width back.
        View.ShowView(OnTarget(d => d.msgTerm = "Hi!"), null);
        Assert.Equal(shortWidth, text.Rect.Width);
    }

    [Fact]
    public void ATapOnTheCircleCallsTheStepsActionAndTheBackKeyLeavesTheOverlayUp()
    {
        var taps = 0;
        // Background taps are refused in this record, so the action can only be reached through
        // the circle.
        View.ShowView(OnTarget(d => d.allowClickOnExtraArea = false), () => taps++);
        _ui.Host.RunFrame();
        InputSimulator.Tap(ScreenOf(View.goCircle!));
        _ui.Host.RunFrames(3);
        // The extra frames would reveal a tap that is counted again; the action must run exactly
        // once.
        Assert.Equal(1, taps);

        // The back key must not close the overlay, so only HideView takes it down.
        View.OnBackButtonPressed();
        Assert.True(View.SceneObject.ActiveSelf);
        View.HideView();
        Assert.False(View.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Allows less than half a screen unit of distance, enough for rounding in the transforms but
    /// too little to hide a wrong target.
    /// </summary>
    private static void AssertOn(SceneObject element, Vector2 screen)
    {
        var at = ScreenOf(element);
        Assert.True(Vector2.Distance(at, screen) < 0.5f, $"{element.Name} at {at}, target at {screen}");
    }
}
