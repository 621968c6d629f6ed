/*
 * Represents one conversation as a list row whose clicks are passed on through
 * DialogueEditor.Instance. ConversationLoadAndAddPanel creates the row, sets conversationData and
 * calls ShowButton with the zero-based position, which both click handlers later use. The panel
 * rebuilds its rows instead of renumbering them, so a row's index holds only until the next
 * rebuild.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>One conversation of the current episode: "Conversation k", its marker, open and remove.</summary>
public sealed class ConversationEditButton : Behaviour
{
    public Text? conversationNumberText;
    public Image? currentConversation;
    public int conversationIndex;
    public ConversationData? conversationData;

    public static ConversationEditButton Create(Transform list)
    {
        var row = EditorKit.Row("Conversation", list, 64f);
        // Both buttons start with an empty handler because the component that handles them is
        // added afterwards; the real listeners follow below.
        var edit = EditorKit.Button("Edit", row, string.Empty, new Vector2(220f, 56f), new Vector2(-38f, 0f), () => { }, EditorKit.Neutral);
        var remove = EditorKit.Button("Remove", row, "X", new Vector2(56f, 56f), new Vector2(122f, 0f), () => { }, EditorKit.Danger);
        var item = row.SceneObject.AddComponent<ConversationEditButton>();
        edit.OnClick.AddListener(item.OnEditClick);
        remove.OnClick.AddListener(item.OnRemoveClick);
        item.conversationNumberText = EditorKit.ButtonLabel(edit);
        item.currentConversation = EditorKit.Box("Current", row, StoryKit.Marker, new Vector2(14f, 56f), new Vector2(-157f, 0f));
        return item;
    }

    public void ShowButton(int index, bool isCurrent)
    {
        conversationIndex = index;
        if (conversationNumberText != null)
        {
            // Positions count from 0 and captions from 1, so index 0 reads "Conversation 1".
            conversationNumberText.Value = "Conversation " + (index + 1);
        }

        currentConversation?.SceneObject.SetActive(isCurrent);
    }

    public string Caption => conversationNumberText?.Value ?? string.Empty;

    /// <summary>
    /// A missing marker compares as null and so counts as not marked.
    /// </summary>
    public bool IsMarked => currentConversation?.SceneObject.ActiveSelf == true;

    /// <summary>Makes the conversation current and opens the line editor, or the character choice while it has no characters.</summary>
    public void OnEditClick()
    {
        if (DialogueEditor.Instance is not { } editor)
        {
            return;
        }

        // The index must be set before the rebuild, which reads it to place the marker. That
        // rebuild destroys this row's own scene object, so the steps after it rely only on the
        // local editor and the conversationData field.
        editor.SetCurrentConversationIndex(conversationIndex);
        editor.conversationLoadAndAddPanel?.UpdateConversation();
        // The pattern also fails for null data, which therefore leads to the character choice as
        // well.
        if (conversationData is { charactersDataWithDirection.Count: > 0 })
        {
            editor.characterSelctionPanel?.HideView();
            editor.dialogueEditPanel?.ShowView();
        }
        else
        {
            editor.dialogueEditPanel?.HideView();
            editor.characterSelctionPanel?.ShowView();
        }
    }

    public void OnRemoveClick() => DialogueEditor.Instance?.conversationLoadAndAddPanel?.RemoveConversationAt(conversationIndex);
}
