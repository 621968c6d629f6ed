/*
 * Shows one line of the conversation as a row and sends its clicks to the line editor. ShowView
 * must supply the line and its zero-based position first, since opening and removing both refer to
 * them. The line editor reloads the list after each change it makes, which keeps positions in step
 * with the conversation.
 */
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>One listed line: its number and text, its speaker, whether it shows a picture; a click reopens it.</summary>
public sealed class DialogueDataUI : Behaviour
{
    public Text? dialogueText;
    public Text? dSelectedCharacterName;
    public Toggle? isBgavailable;
    public DialogueData? dialogueData;
    public int dialogueIndex;

    private DialogueEditPanel? _panel;

    public static DialogueDataUI Create(Transform list, DialogueEditPanel panel)
    {
        var row = EditorKit.Row("Line", list, 56f);
        // Made with an empty handler because the component that takes the click is added to the
        // row only afterwards.
        var open = EditorKit.Button("Open", row, string.Empty, new Vector2(800f, 50f), new Vector2(-150f, 0f), () => { }, EditorKit.Neutral, 24f);
        var ui = row.SceneObject.AddComponent<DialogueDataUI>();
        ui._panel = panel;
        open.OnClick.AddListener(ui.DialogueDataUIClick);
        ui.dialogueText = EditorKit.ButtonLabel(open);
        ui.dialogueText.Alignment = TextAnchor.MiddleLeft;
        ui.dialogueText.HorizontalOverflow = HorizontalWrapMode.Overflow;
        ui.dialogueText.RectTransform.OffsetMin = new Vector2(14f, 0f);
        ui.dialogueText.RectTransform.OffsetMax = new Vector2(-10f, 0f);
        // The text may overflow its box, so the mask cuts a long line off at the button's edge
        // instead of letting it run over the speaker.
        open.SceneObject.AddComponent<RectMask2D>();
        ui.dSelectedCharacterName = EditorKit.Label("Speaker", row, string.Empty, new Vector2(150f, 50f), new Vector2(335f, 0f), 24f);
        ui.isBgavailable = StoryKit.Toggle("Picture", row, "Pic", new Vector2(460f, 0f), width: 100f);
        // Only an indicator; the picture itself is changed in the line editor.
        ui.isBgavailable.Interactable = false;
        EditorKit.Button("Remove", row, "X", new Vector2(50f, 50f), new Vector2(535f, 0f), ui.OnRemoveClick, EditorKit.Danger);
        return ui;
    }

    public void ShowView(DialogueData line, int index)
    {
        dialogueData = line;
        dialogueIndex = index;
        if (dialogueText != null)
        {
            // Index 0 is shown as "1. " followed by the text.
            dialogueText.Value = (index + 1).ToString(CultureInfo.InvariantCulture) + ". " + line.dialogue;
        }

        if (dSelectedCharacterName != null)
        {
            // Without character data the speaker's enum name stands in.
            dSelectedCharacterName.Value = line.character?.characterName ?? line.speaker.ToString();
        }

        isBgavailable?.SetIsOnWithoutNotify(line.dialogueReferenceType != DialogueReferenceType.NONE);
    }

    public void DialogueDataUIClick()
    {
        // Null until ShowView has run, so an unfilled row ignores the click.
        if (dialogueData != null)
        {
            _panel?.SetViewForDialogue(dialogueData, dialogueIndex);
        }
    }

    public void OnRemoveClick() => _panel?.RemoveDialogue(dialogueIndex);
}
