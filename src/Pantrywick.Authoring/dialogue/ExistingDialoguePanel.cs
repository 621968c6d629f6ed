/*
 * Shows a conversation as a scrolling list with one row per dialogue line. Create wires the list
 * and the edit panel, which must both be set before LoadDialogue builds rows from them.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>The conversation's lines in order, one row each.</summary>
public sealed class ExistingDialoguePanel : Behaviour
{
    public RectTransform? parent;
    public ConversationData? conversationData;
    public List<DialogueDataUI> rows = new();
    public DialogueEditPanel? dialogueEditPanel;

    public static ExistingDialoguePanel Create(Transform owner, DialogueEditPanel panel, Vector2 size, Vector2 anchored)
    {
        var list = EditorKit.ScrollList("ExistingDialoguePanel", owner, size, anchored, 6f);
        // The component sits on the list's parent while rows go into the list itself, so emptying
        // the list leaves the panel in place.
        var existing = list.Parent!.SceneObject.AddComponent<ExistingDialoguePanel>();
        existing.parent = list;
        existing.dialogueEditPanel = panel;
        return existing;
    }

    public void LoadDialogue(ConversationData conversation)
    {
        conversationData = conversation;
        // Old rows go first; otherwise a second load would append and rows[i] would no longer
        // match dialogueDatas[i].
        ClearList();
        for (var i = 0; i < conversation.dialogueDatas.Count; i++)
        {
            var row = DialogueDataUI.Create(parent!, dialogueEditPanel!);
            row.ShowView(conversation.dialogueDatas[i], i);
            rows.Add(row);
        }
    }

    public void ClearList()
    {
        EditorKit.Clear(parent!);
        rows.Clear();
    }
}
