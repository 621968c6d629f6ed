using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>The dialogue editor's widgets beyond the level editor's kit: a check box with its caption, and a picture frame.</summary>
public static class StoryKit
{
    public static readonly Color Marker = Color.ParseHex("#E9A23B");

    /// <summary>A check box (<paramref name="caption"/> beside it) whose tick shows while it is on.</summary>
    public static Toggle Toggle(string name, Transform parent, string caption, Vector2 anchored, Action<bool>? onChanged = null, float width = 220f)
    {
        var rect = EditorKit.Rect(name, parent, new Vector2(width, 48f), anchored);
        var box = EditorKit.Box("Box", rect, EditorKit.Inset, new Vector2(40f, 40f), new Vector2(-width / 2f + 22f, 0f), blocks: true);
        var tick = EditorKit.Box("Tick", box.Transform, EditorKit.Confirm, new Vector2(26f, 26f));
        EditorKit.Label("Caption", rect, caption, new Vector2(width - 52f, 48f), new Vector2(26f, 0f), 24f);
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = tick;
        tick.Enabled = toggle.IsOn;
        var hit = rect.SceneObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        if (onChanged != null)
        {
            toggle.OnValueChanged.AddListener(v => onChanged(v));
        }

        return toggle;
    }

    /// <summary>An option list whose caption is set smaller, for long option names in a narrow box.</summary>
    public static Dropdown SmallDropdown(string name, Transform parent, Vector2 size, Vector2 anchored, IEnumerable<string> options, Action<int>? onChanged = null)
    {
        var dropdown = EditorKit.Dropdown(name, parent, size, anchored, options, onChanged);
        dropdown.CaptionText!.FontSize = 21f;
        return dropdown;
    }

    /// <summary>A text field with a grey hint shown while it is empty.</summary>
    public static InputField HintedField(string name, Transform parent, Vector2 size, Vector2 anchored, string hint)
    {
        var field = EditorKit.Field(name, parent, size, anchored);
        var placeholder = EditorKit.Label("Hint", field.Transform, hint, Vector2.Zero, default, 22f, EditorKit.Ink.WithAlpha(0.45f));
        placeholder.RectTransform.Stretch();
        placeholder.RectTransform.OffsetMin = new Vector2(12f, 0f);
        field.Placeholder = placeholder;
        return field;
    }

    /// <summary>A picture frame that keeps its picture's shape.</summary>
    public static Image Picture(string name, Transform parent, Vector2 size, Vector2 anchored)
    {
        var frame = EditorKit.Box(name + " Frame", parent, EditorKit.Inset.WithAlpha(0.25f), size, anchored);
        var picture = EditorKit.Box(name, frame.Transform, Color.White, size - new Vector2(8f, 8f));
        picture.PreserveAspect = true;
        return picture;
    }

    /// <summary>Shows a picture, or hides the image while there is none.</summary>
    public static void Show(Image? image, Pantrywick.Engine.Rendering.Sprite? sprite)
    {
        if (image != null)
        {
            image.Sprite = sprite;
            image.Enabled = sprite != null;
        }
    }
}
