using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the heroine's speech bubble on the map canvas, beneath every panel.</summary>
public static class MapRaruDialogueViewBuilder
{
    public static readonly Vector2 BubbleSize = new(460f, 170f);

    public static MapRaruDialogueView Build(RectTransform canvas)
    {
        var holder = UiKit.Fill("MapRaruDialogueView", canvas);
        holder.SceneObject.SetSiblingIndex(0);
        var view = holder.SceneObject.AddComponent<MapRaruDialogueView>();
        view.coverGroup = holder.SceneObject.AddComponent<CanvasGroup>();

        var bubble = UiKit.Image("Bubble", holder, "ui/bubble-speech.svg", BubbleSize);
        bubble.RaycastTarget = true;

        // The art's tail takes the bottom 33 of its 160 units: the text sits in the body above it.
        var text = UiKit.Label("DialogueText", bubble.Transform, string.Empty, 30f, new Vector2(BubbleSize.X - 56f, BubbleSize.Y - 60f), new Vector2(0f, 16f));
        var button = bubble.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(view.OnButtonClick_DialogueView);

        var follow = bubble.SceneObject.AddComponent<CanvasFollowObject>();
        follow.rt = bubble.RectTransform;
        follow.canvasRT = canvas;

        // The follower keeps the bubble's centre inside these bounds: inset by half the bubble, it stays whole on screen.
        var bounds = UiKit.Fill("BubbleBounds", holder);
        bounds.OffsetMin = (BubbleSize / 2f) + new Vector2(10f, 10f);
        bounds.OffsetMax = -((BubbleSize / 2f) + new Vector2(10f, 10f));
        follow.maxBoundsRT = bounds;

        // Above her head at every zoom, the tail (left of the art's middle) pointing down at her.
        follow.minMaxForYOffset = new Vector2(250f, 170f);
        follow.followOffset = new Vector2(110f, 0f);

        view.dialogueText = text;
        view.dialogueBubbleObject = bubble.SceneObject;
        view.dialogueTapButton = button;
        view.canvasFollowObject = follow;
        bubble.SceneObject.SetActive(false);
        holder.SceneObject.SetActive(false);
        return view;
    }
}
