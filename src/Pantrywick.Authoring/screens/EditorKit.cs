using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Text;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>
/// The editor's plain widgets: flat panels, labels, buttons, number fields and option lists in a few colours, sized
/// in canvas units of the 1920x1080 reference so that they read at 1280x720. No art: the editor runs on any content copy.
/// </summary>
public static class EditorKit
{
    public static readonly Color Backdrop = Color.ParseHex("#2B2A33");
    public static readonly Color Panel = Color.ParseHex("#3B3A46");
    public static readonly Color Inset = Color.ParseHex("#F4EEE2");
    public static readonly Color Ink = Color.ParseHex("#26242C");
    public static readonly Color Light = Color.ParseHex("#F7F3EA");
    public static readonly Color Action = Color.ParseHex("#3E7CC0");
    public static readonly Color Confirm = Color.ParseHex("#3F8F2E");
    public static readonly Color Danger = Color.ParseHex("#B83A32");
    public static readonly Color Neutral = Color.ParseHex("#6C6878");

    public const float TextSize = 28f;

    /// <summary>A screen-space canvas with its hit switch; the root of a scene's screens.</summary>
    public static RectTransform Canvas(string name)
    {
        var rect = RectTransform.Create(name);
        rect.SceneObject.AddComponent<Canvas>();
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        return rect;
    }

    /// <summary>A rectangle centred on <paramref name="anchored"/> (canvas units, y up) of its parent's centre.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 anchored = default)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchored;
        return rect;
    }

    public static Image Box(string name, Transform parent, Color color, Vector2 size, Vector2 anchored = default, bool blocks = false)
    {
        var image = Rect(name, parent, size, anchored).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = blocks;
        return image;
    }

    /// <summary>A full-size view: an object filling its parent that starts hidden, with an opaque or dimming backdrop that takes the clicks.</summary>
    public static T View<T>(string name, Transform parent, Color backdrop) where T : BaseView, new()
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        var fill = rect.SceneObject.AddComponent<Image>();
        fill.Color = backdrop;
        fill.RaycastTarget = true;
        rect.SceneObject.SetActive(false);
        return rect.SceneObject.AddComponent<T>();
    }

    public static Text Label(string name, Transform parent, string text, Vector2 size, Vector2 anchored = default,
        float fontSize = TextSize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft, bool title = false)
    {
        var label = Rect(name, parent, size, anchored).SceneObject.AddComponent<Text>();
        label.Font = title ? Fonts.Title : Fonts.Body;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? Light;
        label.RaycastTarget = false;
        label.Value = text;
        return label;
    }

    public static Button Button(string name, Transform parent, string text, Vector2 size, Vector2 anchored, Action onClick, Color? color = null, float fontSize = TextSize)
    {
        var image = Box(name, parent, color ?? Action, size, anchored, blocks: true);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        var label = Label("Label", image.Transform, text, Vector2.Zero, default, fontSize, Light, TextAnchor.MiddleCenter, title: true);
        label.RectTransform.Stretch();
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return button;
    }

    public static Text ButtonLabel(Button button) => button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;

    /// <summary>A one-line text field; <paramref name="onChanged"/> hears every change of its text.</summary>
    public static InputField Field(string name, Transform parent, Vector2 size, Vector2 anchored, Action<string>? onChanged = null, bool readOnly = false)
    {
        var box = Box(name, parent, readOnly ? Inset.WithAlpha(0.6f) : Inset, size, anchored, blocks: true);
        var text = Label("Text", box.Transform, string.Empty, Vector2.Zero, default, TextSize, Ink);
        text.RectTransform.Stretch();
        text.RectTransform.OffsetMin = new Vector2(12f, 2f);
        text.RectTransform.OffsetMax = new Vector2(-12f, -2f);
        var field = box.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.TextComponent = text;
        field.ReadOnly = readOnly;
        if (onChanged != null)
        {
            field.OnValueChanged.AddListener(t => onChanged(t));
        }

        return field;
    }

    /// <summary>A caption and a field beside it, the caption <paramref name="captionWidth"/> wide.</summary>
    public static InputField CaptionedField(string caption, Transform parent, float width, float captionWidth, Vector2 anchored, Action<string>? onChanged = null, bool readOnly = false)
    {
        Label(caption + " Caption", parent, caption, new Vector2(captionWidth, 48f), anchored + new Vector2((captionWidth - width) / 2f, 0f));
        return Field(caption, parent, new Vector2(width - captionWidth - 10f, 48f), anchored + new Vector2(captionWidth / 2f + 5f, 0f), onChanged, readOnly);
    }

    /// <summary>An option list: a button showing the chosen option that opens the options below it, one row each.</summary>
    public static Dropdown Dropdown(string name, Transform parent, Vector2 size, Vector2 anchored, IEnumerable<string> options, Action<int>? onChanged = null)
    {
        var box = Box(name, parent, Inset, size, anchored, blocks: true);
        var caption = Label("Caption", box.Transform, string.Empty, Vector2.Zero, default, TextSize, Ink);
        caption.RectTransform.Stretch();
        caption.RectTransform.OffsetMin = new Vector2(12f, 0f);
        caption.RectTransform.OffsetMax = new Vector2(-36f, 0f);
        Label("Arrow", box.Transform, "v", new Vector2(30f, size.Y), new Vector2(size.X / 2f - 20f, 0f), TextSize, Ink, TextAnchor.MiddleCenter);

        // The open list shows at most eight options and scrolls through the rest, so it stays on screen.
        var list = options.ToList();
        var rowHeight = size.Y;
        var shownHeight = rowHeight * Math.Clamp(list.Count, 1, 8);
        var template = Box("Template", box.Transform, Panel, new Vector2(size.X, shownHeight), new Vector2(0f, -(size.Y + shownHeight) / 2f), blocks: true);
        template.SceneObject.AddComponent<RectMask2D>();
        var scroll = template.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.ScrollSensitivity = rowHeight;
        var content = RectTransform.Create("Content", template.Transform);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, rowHeight * list.Count);
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = template.RectTransform;
        template.SceneObject.SetActive(false);

        var dropdown = box.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = box;
        dropdown.CaptionText = caption;
        dropdown.Template = template.RectTransform;
        dropdown.ItemContent = content;
        dropdown.ItemBuilder = (parentRect, option, _) =>
        {
            var row = Box("Option", parentRect, Inset, new Vector2(size.X, rowHeight), blocks: true);
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = rowHeight;
            var text = Label("Text", row.Transform, option.Text, Vector2.Zero, default, TextSize, Ink);
            text.RectTransform.Stretch();
            text.RectTransform.OffsetMin = new Vector2(12f, 0f);
            var toggle = row.SceneObject.AddComponent<Toggle>();
            toggle.TargetGraphic = row;
            return toggle;
        };
        dropdown.AddOptions(list);
        if (onChanged != null)
        {
            dropdown.OnValueChanged.AddListener(i => onChanged(i));
        }

        return dropdown;
    }

    /// <summary>A masked list scrolling up and down inside a box; rows go under the returned content, stacked from the top.</summary>
    public static RectTransform ScrollList(string name, Transform parent, Vector2 size, Vector2 anchored, float spacing = 8f)
    {
        var viewport = Box(name, parent, Panel, size, anchored, blocks: true).RectTransform;
        viewport.SceneObject.AddComponent<RectMask2D>();
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.ScrollSensitivity = 60f;
        var content = RectTransform.Create("Content", viewport);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, size.Y);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = new RectOffset(8, 8, 8, 8);
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport;
        return content;
    }

    /// <summary>A row of a scroll list, <paramref name="height"/> high, as wide as the list.</summary>
    public static RectTransform Row(string name, Transform list, float height, Color? color = null)
    {
        var row = Box(name, list, color ?? Neutral.WithAlpha(0.35f), new Vector2(0f, height)).RectTransform;
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return row;
    }

    /// <summary>Destroys every child of <paramref name="parent"/> at once, so a rebuilt list never shows old rows beside new ones.</summary>
    public static void Clear(Transform parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(parent.GetChild(i).SceneObject);
        }
    }
}
