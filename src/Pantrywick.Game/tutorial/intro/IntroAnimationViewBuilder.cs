using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the first-run intro over the start screen: its own canvas above the start screen (whose input is
/// off once Play is pressed), the clip picture covering the window, the tap hint and the Skip button. The
/// clips are content ("IntroAnimation1".."IntroAnimation3"); the records here are the scene's own data.
/// </summary>
public static class IntroAnimationViewBuilder
{
    public const string SkipText = "Skip";
    public const string TapHintText = "Tap to continue";

    /// <summary>Above the start screen, below the common canvas (curtains and popups).</summary>
    public const int CanvasOrder = 50;

    /// <summary>The Skip button's centre from the top right corner, in reference units.</summary>
    public static readonly Vector2 SkipFromCorner = new(160f, 110f);

    /// <summary>The frame of the waiting clip from which the tap hint shows.</summary>
    public const int TapHintFrame = 30;

    public static IntroAnimationView Build()
    {
        var root = RectTransform.Create("IntroAnimationView");
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.ScreenMatchMode = CanvasScreenMatchMode.Expand;
        canvas.SortingOrder = CanvasOrder;
        root.SceneObject.AddComponent<GraphicRaycaster>();
        var view = root.SceneObject.AddComponent<IntroAnimationView>();
        view.myCanvas = canvas;

        // The backdrop takes every touch, so nothing of the start screen under it answers.
        var backdrop = UiKit.Fill("Backdrop", root, UiPalette.Cocoa);
        backdrop.RaycastTarget = true;

        var picture = UiKit.Image("Clip", root, "intro/intro-arrival-1.svg", new Vector2(1920f, 1080f));
        picture.PreserveAspect = false;
        picture.SceneObject.AddComponent<BackgroundCover>().artSize = new Vector2(1920f, 1080f);
        var player = root.SceneObject.AddComponent<FrameSequencePlayer>();
        player.targetImage = picture;
        view.videoPlayer = player;

        var hint = UiKit.Image("TapHint", root, "ui/toast-back.svg", new Vector2(520f, 84f));
        hint.RectTransform.AnchorMin = hint.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        hint.RectTransform.AnchoredPosition = new Vector2(0f, 90f);
        var hintLabel = UiKit.Label("Text", hint.Transform, TapHintText, 40f, new Vector2(480f, 70f), color: UiPalette.Cream, title: true);
        LocalizedLabel.Localized(hintLabel, TapHintText);
        hint.SceneObject.SetActive(false);

        var skip = UiKit.Button("SkipButton", root, "blue", SkipText, new Vector2(230f, 100f), Vector2.Zero, view.OnButtonClick_Skip, 38f);
        var skipRect = (RectTransform)skip.Transform;
        skipRect.AnchorMin = skipRect.AnchorMax = new Vector2(1f, 1f);
        skipRect.AnchoredPosition = new Vector2(-SkipFromCorner.X, -SkipFromCorner.Y);
        skip.SceneObject.AddComponent<ButtonSound>();
        if (skip.SceneObject.GetComponentInChildren<Text>() is { } skipLabel)
        {
            skipLabel.HorizontalOverflow = HorizontalWrapMode.Overflow;
            skipLabel.ResizeTextForBestFit = true;
            skipLabel.ResizeTextMinSize = 22f;
            skipLabel.ResizeTextMaxSize = 38f;
            LocalizedLabel.Localized(skipLabel, SkipText);
        }

        // The street, then the old bakery until the player taps (the hint comes up a little in), then the bakery reopened.
        view.introVideoDatas = new[]
        {
            new IntroVideoData(),
            new IntroVideoData { isLooping = true, waitForTap = true, enableAtFrame = TapHintFrame, objectsToEnable = { hint.SceneObject } },
            new IntroVideoData { disableAtFrame = 0, objectsToDisable = { hint.SceneObject } },
        };

        root.SceneObject.SetActive(false);
        return view;
    }
}
