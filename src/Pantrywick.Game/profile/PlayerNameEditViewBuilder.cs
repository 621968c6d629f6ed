/*
 * Puts the name popup together and connects it to PlayerNameEditView. The view comes from
 * UiKit.Popup first, because the field's submit event, the Set button and the close button all
 * call its methods. The input field is then handed to the view, which reads the typed name from
 * it.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the name popup (hidden) under a canvas: title, the name field, Set and the close button.</summary>
public static class PlayerNameEditViewBuilder
{
    public const string Title = "Your Name";
    public const string Prompt = "Type the name other players see.";

    public static PlayerNameEditView Build(Transform parent)
    {
        var view = UiKit.Popup<PlayerNameEditView>("PlayerNameEditView", parent, Title, new Vector2(900f, 560f), out var frame);
        if (frame.Find("Ribbon/Title")?.SceneObject.GetComponent<Text>() is { } title)
        {
            LocalizedLabel.Localized(title, Title);
        }

        LocalizedLabel.Localized(UiKit.Label("Prompt", frame, Prompt, 32f, new Vector2(760f, 50f), new Vector2(0f, 95f)), Prompt);

        var box = UiKit.Image("PlayerNameInput", frame, "ui/panel-inset.svg", new Vector2(620f, 100f), new Vector2(0f, 0f));
        box.RaycastTarget = true;
        var text = UiKit.Label("Text", box.Transform, string.Empty, 40f, Vector2.Zero, alignment: TextAnchor.MiddleLeft);
        text.RectTransform.Stretch();
        // Set after Stretch, so the offsets act as insets from the box: 30 at the sides and 8
        // above and below leave 560 by 84 of the 620 by 100 box for text.
        text.RectTransform.OffsetMin = new Vector2(30f, 8f);
        text.RectTransform.OffsetMax = new Vector2(-30f, -8f);
        var field = box.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.TextComponent = text;
        // Submitting from the keyboard takes the same path as the Set button; the event's text is
        // ignored because the handler reads the field itself.
        field.OnSubmit.AddListener(_ => view.OnButtonClick_Set());
        view.playerNameInputField = field;

        var set = UiKit.Button("SetButton", frame, "green", "Set", new Vector2(260f, 96f), new Vector2(0f, -160f), view.OnButtonClick_Set);
        LocalizedLabel.LocalizeButton(set);

        var size = frame.SizeDelta;
        // Placed from the frame's size, 30 in from its top right corner: a 900 by 560 frame gives
        // (420, 250).
        UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(size.X / 2f - 30f, size.Y / 2f - 30f), view.OnButtonClick_Close);
        UiKit.AddPart(view, box.SceneObject);
        UiKit.AddPart(view, set.SceneObject);
        return view;
    }
}
