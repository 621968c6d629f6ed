/*
 * Builds one picture button for BackgroundSelectionPanel, which creates one per sprite. Create
 * wires the button to OnImageSelection, which passes the shown sprite to DialogueEditPanel.SetBG.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>One picture of the chooser; a click hands it to the line editor.</summary>
public sealed class BGUI : Behaviour
{
    public Image? bgImage;

    private DialogueEditPanel? _panel;

    public static BGUI Create(Transform parent, DialogueEditPanel panel, Sprite picture, Vector2 anchored)
    {
        // The click action is empty here because the BGUI component is added to the button's own
        // object and does not exist yet; the real listener is attached once its panel and picture
        // are set.
        var button = EditorKit.Button(Path.GetFileNameWithoutExtension(picture.Texture.Id), parent, string.Empty, new Vector2(200f, 200f), anchored, () => { }, EditorKit.Inset.WithAlpha(0.3f));
        var ui = button.SceneObject.AddComponent<BGUI>();
        ui._panel = panel;
        ui.bgImage = StoryKit.Picture("Picture", button.Transform, new Vector2(180f, 180f), Vector2.Zero);
        ui.bgImage.Sprite = picture;
        button.OnClick.AddListener(ui.OnImageSelection);
        return ui;
    }

    public void OnImageSelection() => _panel?.SetBG(bgImage?.Sprite);
}
