/*
 * Offers the two ways on from a reopened line, replacing it or returning to add mode. The bar
 * starts hidden; DialogueEditPanel shows it in SetViewForDialogue and hides it when it goes back
 * to add mode.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>The edit-mode bar: Edit replaces the reopened line, Close goes back to adding lines.</summary>
public sealed class DialogueEditModeUI : BaseView
{
    private DialogueEditPanel? _panel;

    public static DialogueEditModeUI Create(Transform parent, DialogueEditPanel panel, Vector2 anchored)
    {
        var bar = EditorKit.Rect("DialogueEditModeUI", parent, new Vector2(420f, 60f), anchored);
        var ui = bar.SceneObject.AddComponent<DialogueEditModeUI>();
        ui._panel = panel;
        EditorKit.Button("Edit", bar, "Edit line", new Vector2(200f, 56f), new Vector2(-105f, 0f), ui.OnEditClick, EditorKit.Confirm);
        EditorKit.Button("Close", bar, "Close", new Vector2(200f, 56f), new Vector2(105f, 0f), ui.OnCloseClick, EditorKit.Neutral);
        bar.SceneObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// The bar stays open afterwards, so the same line can be changed again.
    /// </summary>
    public void OnEditClick() => _panel?.EditDialogue();

    public void OnCloseClick()
    {
        // ShowView normally hides this bar itself, but it returns early without a current
        // conversation; the call below covers that case.
        _panel?.ShowView();
        HideView();
    }
}
