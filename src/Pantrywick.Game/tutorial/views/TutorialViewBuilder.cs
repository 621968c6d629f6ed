using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the lesson overlay on the common canvas, inactive: touch blocker, dim with its holes, circles, ring,
/// arrow, hand and the message bubble with the chef beside it. Children draw in this order.
/// </summary>
public static class TutorialViewBuilder
{
    public static readonly Vector2 CircleSize = new(240f, 240f);
    public static readonly Vector2 HandSize = new(150f, 150f);

    /// <summary>Where the bubble waits when a step gives it no target: low on the screen, clear of the kitchen's middle.</summary>
    public static readonly Vector2 DefaultMessagePosition = new(120f, -300f);

    /// <summary>The dim's colour; its alpha is the overlay's dim level.</summary>
    public static readonly Color DimColor = Color.ParseHex("#2B1B14").WithAlpha(0f);

    public static TutorialView Build(Transform parent)
    {
        var root = UiKit.Fill("TutorialView", parent);
        var view = root.SceneObject.AddComponent<TutorialView>();

        var blocker = UiKit.Fill("RayCastBlocker", root, Color.Clear);
        blocker.RaycastTarget = true;
        blocker.SceneObject.AddComponent<TutorialBackgroundTap>().view = view;
        view.imageRayCastBlocker = blocker;

        var dimRect = UiKit.Fill("Background", root);
        var dim = dimRect.SceneObject.AddComponent<TutorialDimGraphic>();
        dim.PrepareArt();
        dim.Color = DimColor;
        dim.RaycastTarget = false;
        view.imageBg = dim;

        var secondary = UiKit.Rect("SecondaryCircle", root, CircleSize);
        view.goSecondaryCircle = secondary.SceneObject;

        var circle = UiKit.Rect("Circle", root, CircleSize);
        var hit = UiKit.Fill("CircleButton", circle, Color.Clear);
        hit.RaycastTarget = true;
        var button = hit.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(view.OnCircleClick);
        view.goCircleButton = button;
        view.goCircle = circle.SceneObject;
        dim.holes.Add(circle);
        dim.holes.Add(secondary);

        var ring = UiKit.Rect("CircleRing", root, CircleSize + new Vector2(24f, 24f));
        var ringArt = UiKit.Image("RingArt", ring, "ui/ring-highlight.svg", CircleSize + new Vector2(24f, 24f));
        ringArt.SceneObject.AddComponent<TutorialRingPulse>();
        view.goCircleRing = ring.SceneObject;

        var arrowHolder = UiKit.Rect("Arrow", root, new Vector2(96f, 120f));
        // The arrow's tip sits on the target; it points down at rotation 0, so the art hangs above the pivot.
        UiKit.Image("ArrowArt", arrowHolder, "ui/tutorial-arrow.svg", new Vector2(96f, 120f), new Vector2(0f, 150f));
        view.goArrow = arrowHolder.SceneObject;

        view.goHand = BuildHand(root).SceneObject;
        BuildMessage(root, view);

        foreach (var element in new[] { view.goCircle, view.goCircleRing, view.goSecondaryCircle, view.goHand, view.goArrow })
        {
            element!.SetActive(false);
        }

        root.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>The hand's fingertip is its pivot, so placing it on a target puts the finger on it.</summary>
    private static RectTransform BuildHand(RectTransform root)
    {
        var hand = UiKit.Rect("Hand", root, HandSize);
        var poke = UiKit.Rect("Poke", hand, HandSize);
        poke.SceneObject.AddComponent<TutorialHandPoke>();

        // The art's fingertip is at (59, 10) of its 128 × 128 box: shift the art so that point is the holder's origin.
        var art = UiKit.Image("HandArt", poke, "ui/tutorial-hand.svg", HandSize);
        art.RectTransform.AnchoredPosition = new Vector2((0.5f - (59f / 128f)) * HandSize.X, -(0.5f - (10f / 128f)) * HandSize.Y);
        return hand;
    }

    private static void BuildMessage(RectTransform root, TutorialView view)
    {
        var msg = UiKit.Rect("Message", root, new Vector2(10f, 10f), DefaultMessagePosition);
        view.goMsg = msg.SceneObject;

        var main = UiKit.Rect("MessageMainParent", msg, new Vector2(600f, 200f));
        view.messageMainParentTransform = main;
        var bubble = UiKit.Image("Bubble", main, "ui/bubble-speech.svg", Vector2.Zero);
        bubble.RectTransform.Stretch();

        // The chef leans in from the bubble's left edge and follows it as it resizes.
        var chefHolder = UiKit.Rect("Chef", main, new Vector2(300f, 375f));
        chefHolder.AnchorMin = chefHolder.AnchorMax = new Vector2(0f, 0.5f);
        chefHolder.AnchoredPosition = new Vector2(-120f, 30f);
        UiKit.Image("ChefArt", chefHolder, "story/raru-happy.svg", new Vector2(300f, 375f));
        view.goChef = chefHolder.SceneObject;

        var target = UiKit.Rect("TargetMessage", msg, new Vector2(600f, 200f));
        view.targetMessageTransform = target;
        var targetFitter = target.SceneObject.AddComponent<ContentSizeFitter>();
        targetFitter.Enabled = false;
        view.targetMessageContentSizeFitter = targetFitter;

        // The bubble art's tail takes its lowest fifth: the text sits a little above the middle, over the body.
        var text = UiKit.Label("MessageText", target, string.Empty, 44f, new Vector2(400f, 60f), new Vector2(0f, 16f));
        text.Color = UiPalette.Cocoa;
        text.SupportRichText = true;
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        view.textMsgLocalize = text;
        view.messageTextTransform = text.RectTransform;
        var textFitter = text.SceneObject.AddComponent<ContentSizeFitter>();
        textFitter.HorizontalFit = FitMode.PreferredSize;
        textFitter.VerticalFit = FitMode.PreferredSize;
        view.messageTextContentSizeFitter = textFitter;

        // The hint stands inside the body, centred just above the tail's share of the art (its border and
        // rounded corners stay clear); the bubble grows by the hint's room while it shows.
        var tap = UiKit.Label("TapToContinue", main, "Tap to continue", 30f, new Vector2(360f, 44f), color: UiPalette.Walnut);
        tap.RectTransform.AnchorMin = tap.RectTransform.AnchorMax = new Vector2(0.5f, TutorialView.BubbleTailShare);
        tap.RectTransform.Pivot = new Vector2(0.5f, 0f);
        tap.RectTransform.AnchoredPosition = new Vector2(0f, TutorialView.TapHintGap);
        tap.Alignment = TextAnchor.MiddleCenter;
        LocalizedLabel.Localized(tap, "Tap to continue");
        view.goTapToContinue = tap.SceneObject;
        view.goTapToContinue.SetActive(false);

        msg.SceneObject.SetActive(false);
        view.goChef.SetActive(false);
    }
}
