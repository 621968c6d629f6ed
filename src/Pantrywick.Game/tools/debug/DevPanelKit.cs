using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The pieces the developer panels are built of: labelled number and text inputs on the game's UI kit.</summary>
public static class DevPanelKit
{
    /// <summary>A caption above an inset input box; whole numbers only unless <paramref name="contentType"/> says otherwise.</summary>
    public static InputField Field(Transform parent, string name, string caption, Vector2 size, Vector2 anchored,
        InputContentType contentType = InputContentType.IntegerNumber, int characterLimit = 10, float fontSize = 34f)
    {
        UiKit.Label(name + "Caption", parent, caption, 28f, new Vector2(size.X + 40f, 40f), anchored + new Vector2(0f, size.Y / 2f + 22f));
        var box = UiKit.Image(name, parent, "ui/panel-inset.svg", size, anchored);
        box.RaycastTarget = true;
        var text = UiKit.Label("Text", box.Transform, string.Empty, fontSize, Vector2.Zero, alignment: TextAnchor.MiddleCenter);
        text.RectTransform.Stretch();
        var field = box.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.TextComponent = text;
        field.ContentType = contentType;
        field.CharacterLimit = characterLimit;
        return field;
    }

    /// <summary>A horizontal slider: an inset track, a fill and a round handle.</summary>
    public static Slider Slider(Transform parent, Vector2 size, Vector2 anchored)
    {
        var track = UiKit.Image("Slider", parent, "ui/panel-inset.svg", size, anchored);
        track.RaycastTarget = true;
        var fill = UiKit.Image("Fill", track.Transform, "ui/progress-fill-green.svg", size).RectTransform;
        var handle = UiKit.Image("Handle", track.Transform, "ui/toggle-knob.svg", new Vector2(size.Y + 20f, size.Y + 20f)).RectTransform;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = track;
        slider.Transition = SelectionTransition.None;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>A plain panel over a dim that keeps taps off what lies below; hidden until shown.</summary>
    public static RectTransform Panel<T>(string name, Transform parent, string title, Vector2 size, out T view)
        where T : Behaviour, new()
    {
        var root = UiKit.Fill(name, parent, new Pantrywick.Engine.Mathematics.Color(0f, 0f, 0f, 0.5f));
        root.RaycastTarget = true;
        root.SceneObject.SetActive(false);
        view = root.SceneObject.AddComponent<T>();
        var panel = UiKit.Image("Panel", root.Transform, "ui/panel.svg", size).RectTransform;
        panel.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        UiKit.Label("Title", panel, title, 46f, new Vector2(size.X - 200f, 70f), new Vector2(0f, size.Y / 2f - 60f), UiPalette.Toffee, title: true);
        return panel;
    }
}
