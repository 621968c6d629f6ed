using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Text;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the pieces views are made of from the game's UI kit: rectangles, sliced art, labels in the
/// shipped font, buttons that swap to their pressed art, and popups with their dim, frame and ribbon.
/// </summary>
public static partial class UiKit
{
    public static RectTransform Rect(string name, Transform? parent, Vector2 size, Vector2 anchored = default)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchored;
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        return rect;
    }

    /// <summary>An image of an art file ("ui/panel.svg"), drawn sliced when the art has slice borders.</summary>
    public static Image Image(string name, Transform? parent, string art, Vector2 size, Vector2 anchored = default)
    {
        var image = Rect(name, parent, size, anchored).SceneObject.AddComponent<Image>();
        image.Sprite = Sprites.Get("art/" + art);
        image.Type = Sprites.BorderOf("art/" + art) != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A plain colour fill, for dims and blockers.</summary>
    public static Image Fill(string name, Transform parent, Color color)
    {
        var image = Fill(name, parent).SceneObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(string name, Transform parent, string text, float fontSize, Vector2 size, Vector2 anchored = default,
        Color? color = null, Color? outline = null, bool title = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Rect(name, parent, size, anchored).SceneObject.AddComponent<Text>();
        label.Font = title ? Fonts.Title : Fonts.Body;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? UiPalette.Cocoa;
        if (outline is { } o)
        {
            label.OutlineColor = o;
            label.OutlineWidth = 3f;
        }

        label.RaycastTarget = false;
        label.Value = text;
        return label;
    }

    /// <summary>A coloured button ("green", "blue", "red", "yellow", "purple") with a cream label.</summary>
    public static Button Button(string name, Transform parent, string colour, string text, Vector2 size, Vector2 anchored, Action onClick, float fontSize = 34f)
    {
        var art = $"ui/button-{colour}.svg";
        var image = Image(name, parent, art, size, anchored);
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectionTransition.SpriteSwap;
        button.PressedSprite = Sprites.Get($"art/ui/button-{colour}-pressed.svg");
        button.OnClick.AddListener(onClick);
        // The face sits above the button's bottom lip, so the label is centred on the face.
        Label("Label", image.Transform, text, fontSize, new Vector2(size.X - 24f, size.Y - 20f), new Vector2(0f, 5f),
            UiPalette.Cream, UiPalette.ButtonOutline(colour), title: true);
        return button;
    }

    /// <summary>A round icon button ("ui/button-close.svg").</summary>
    public static Button IconButton(string name, Transform parent, string art, Vector2 size, Vector2 anchored, Action onClick)
    {
        var image = Image(name, parent, art, size, anchored);
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A popup: a full-screen root with its group fader, a dim that also stops taps reaching what lies
    /// below, and a framed panel with a title ribbon. The frame and the ribbon are its animated parts; the
    /// caller adds its contents to the frame and may add more parts. The popup starts hidden.
    /// </summary>
    public static T Popup<T>(string name, Transform parent, string title, Vector2 frameSize, out RectTransform frame, string frameArt = "ui/popup-frame.svg", string ribbonArt = "ui/ribbon-title.svg")
        where T : PopUpView, new()
    {
        var root = Fill(name, parent);
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<T>();
        view.cg = root.SceneObject.AddComponent<CanvasGroup>();
        view.bg = Fill("Dim", root, view.animationProfile.bgColor.Evaluate(1f));
        frame = Image("Frame", root, frameArt, frameSize).RectTransform;
        frame.GetComponentSafe<Image>().RaycastTarget = true;
        var ribbon = Image("Ribbon", frame, ribbonArt, new Vector2(Math.Min(frameSize.X - 40f, 520f), 112f), new Vector2(0f, frameSize.Y / 2f + 6f));
        var titleLabel = Label("Title", ribbon.Transform, title, 44f, new Vector2(ribbon.RectTransform.SizeDelta.X - 150f, 70f), new Vector2(0f, 10f),
            UiPalette.Cream, UiPalette.Cocoa, title: true);

        // A long title (a longer language, a set reason such as "Out of customers!") shrinks onto the ribbon's one line.
        titleLabel.HorizontalOverflow = HorizontalWrapMode.Overflow;
        titleLabel.ResizeTextForBestFit = true;
        titleLabel.ResizeTextMinSize = 24f;
        titleLabel.ResizeTextMaxSize = 44f;
        view.objects = new[] { frame.SceneObject, ribbon.SceneObject };
        return view;
    }

    /// <summary>
    /// A list that scrolls up and down inside <paramref name="viewport"/>, which it masks: the content hangs from
    /// the viewport's top centre, <paramref name="top"/> below it, stacks its children <paramref name="spacing"/>
    /// apart from the top and grows to fit them.
    /// </summary>
    public static ScrollRect VerticalScrollList(RectTransform viewport, Vector2 contentSize, float top, float spacing, out VerticalLayoutGroup layout)
    {
        viewport.SceneObject.AddComponent<RectMask2D>();
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Rect("Content", viewport, contentSize);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = new Vector2(0f, top);
        layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport;
        return scroll;
    }

    /// <summary>Adds a part that scales in after the others.</summary>
    public static void AddPart(PopUpView view, SceneObject part) => view.objects = view.objects.Append(part).ToArray();

    private static T GetComponentSafe<T>(this RectTransform rect) where T : class => rect.SceneObject.GetComponent<T>()!;
}
