/*
 * Lists the current episode's conversations and carries out what changes the list or the current
 * conversation. UpdateConversation and UpdateView both clear the old buttons before ShowView adds
 * new ones, and nearly every action ends in such a rebuild. Adding and removing keep the asset
 * files in step with the episode's entries: entry i belongs to file i + 1. The three actions below
 * the list share Import, which checks for a current conversation, runs the step and reports its
 * problem or refreshes the view.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>
/// The current episode's conversations: one button each, the add button after them, and below the list the
/// current conversation's import (pasted or from a file), its trigger text and the episode's publishing to the game.
/// </summary>
public sealed class ConversationLoadAndAddPanel : BaseView
{
    public Button? addButton;
    public RectTransform? parent;
    public Text? headingText;
    public Text? currentText;
    public InputField? importFileField;
    public InputField? triggerField;
    public List<ConversationEditButton> buttons = new();

    private DialogueEditor? _editor;

    public static ConversationLoadAndAddPanel Create(Transform canvas, DialogueEditor editor, Vector2 anchored)
    {
        var panel = EditorKit.Box("ConversationLoadAndAddPanel", canvas, EditorKit.Panel, new Vector2(360f, 930f), anchored).SceneObject.AddComponent<ConversationLoadAndAddPanel>();
        panel._editor = editor;
        var t = panel.Transform;
        panel.headingText = EditorKit.Label("Heading", t, string.Empty, new Vector2(330f, 60f), new Vector2(0f, 425f), 36f, title: true);
        panel.parent = EditorKit.ScrollList("List", t, new Vector2(340f, 420f), new Vector2(0f, 170f));
        // The add button gets a row inside the scroll list, so it moves with the conversations and
        // can be kept behind them.
        var row = EditorKit.Row("Add", panel.parent, 64f, EditorKit.Panel);
        panel.addButton = EditorKit.Button("AddButton", row, "+ Conversation", new Vector2(280f, 56f), Vector2.Zero, panel.OnConversationAddClick, EditorKit.Confirm);

        panel.currentText = EditorKit.Label("Current", t, string.Empty, new Vector2(330f, 80f), new Vector2(0f, -90f), 22f);
        panel.currentText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        EditorKit.Button("Paste", t, "Import pasted lines", new Vector2(330f, 56f), new Vector2(0f, -165f), panel.OnPasteImportClick);
        panel.importFileField = StoryKit.HintedField("ImportFile", t, new Vector2(330f, 48f), new Vector2(0f, -228f), "a .tsv file's path");
        EditorKit.Button("ImportFileButton", t, "Import the file", new Vector2(330f, 56f), new Vector2(0f, -286f), panel.OnFileImportClick);
        panel.triggerField = StoryKit.HintedField("Trigger", t, new Vector2(330f, 48f), new Vector2(0f, -350f), "W1R1_05 1,5");
        EditorKit.Button("TriggerButton", t, "Set id and trigger", new Vector2(330f, 56f), new Vector2(0f, -408f), panel.OnTriggerClick, EditorKit.Neutral);
        return panel;
    }

    /// <summary>
    /// Does what UpdateView does and also renews the heading, so it suits a change of episode.
    /// </summary>
    public void UpdateConversation()
    {
        if (headingText != null)
        {
            // The editor's episode index counts from 0 and the path from 1, hence the + 1.
            headingText.Value = DialogueEditor.GetEpisodePath(_editor!.GetCurrentEpisodeIndex() + 1);
        }

        ResetConversationUI();
        ShowView();
    }

    /// <summary>
    /// Only appends buttons. Call ResetConversationUI first, as UpdateConversation and UpdateView
    /// do, or the conversations already listed appear twice.
    /// </summary>
    public override void ShowView()
    {
        var current = _editor!.GetCurrentConversationIndex();
        // Without a current episode the list is empty and only the add row remains.
        var conversations = _editor.GetCurrentEpisode()?.conversations ?? [];
        for (var i = 0; i < conversations.Count; i++)
        {
            var button = ConversationEditButton.Create(parent!);
            button.conversationData = conversations[i];
            button.ShowButton(i, i == current);
            buttons.Add(button);
        }

        // The add row was made before the conversation rows, so it is moved to the end after each
        // fill. The button's parent is moved because the row, not the button, is the list's child.
        addButton?.Transform.Parent?.SetAsLastSibling();
        RefreshCurrent();
        base.ShowView();
    }

    public void UpdateView()
    {
        ResetConversationUI();
        ShowView();
    }

    public void ResetConversationUI()
    {
        foreach (var button in buttons)
        {
            // Destroyed at once and not at the end of the frame, because ShowView usually adds the
            // new rows within the same call.
            SceneObject.DestroyImmediate(button.SceneObject);
        }

        buttons.Clear();
    }

    /// <summary>Adds an empty conversation file k = count + 1 to the current episode; it does not become current.</summary>
    public void OnConversationAddClick()
    {
        var editor = _editor!;
        if (editor.GetCurrentEpisode() == null)
        {
            editor.Alert("Add an episode first: a conversation belongs to one");
            return;
        }

        // With 3 conversations the new file is number 4.
        var k = editor.GetCurrentEpisodeConversationCount() + 1;
        var path = editor.GetConversationAssetPath(k);
        Log.Info($"{editor.GetCurrentEpisodeIndex()} {DialogueEditor.GetEpisodePath(editor.GetCurrentEpisodeIndex() + 1)}");
        // A different path coming back means the wanted one is taken, so the files and the loaded
        // episodes disagree. Nothing is created then; the episodes are reloaded and the buttons
        // rebuilt.
        if (LevelEditorUtility.GenerateUniqueAssetPath(path) != path)
        {
            editor.Alert($"{path} is there already and is not written over; the episodes are read again");
            editor.LoadEpisodes();
            UpdateView();
            return;
        }

        var added = new ConversationData { Mapper_Path = DialogueEditor.DefaultMapperPath };
        // The file is created and saved before the conversation joins the episode; the second save
        // covers what AddConversation changes.
        LevelEditorUtility.CreateAsset(added, path);
        LevelEditorUtility.SaveAssets();
        editor.AddConversation(added);
        LevelEditorUtility.SaveAssets();
        UpdateView();
    }

    /// <summary>
    /// Deletes conversation file i + 1; only once the deletion is reported are the later files renumbered down and
    /// the entry removed, so the files stay numbered 1, 2, … without a gap. The current index is not moved.
    /// </summary>
    public void RemoveConversationAt(int index)
    {
        var editor = _editor!;
        // Taken before the deletion, since RenameAssets needs the number of the last file as it
        // was.
        var count = editor.GetCurrentEpisodeConversationCount();
        if (index < 0 || index >= count)
        {
            return;
        }

        // For index 1 of 5, file 2 is deleted, files 3, 4 and 5 become 2, 3 and 4, and then entry
        // 1 leaves the episode. If the deletion fails, neither names nor entries are touched.
        if (LevelEditorUtility.DeleteAsset(editor.GetConversationAssetPath(index + 1)))
        {
            RenameAssets(index, count);
            editor.RemoveConversation(index);
            // Both editing panels are closed, as either may still show the removed conversation.
            editor.dialogueEditPanel?.HideView();
            editor.characterSelctionPanel?.HideView();
        }
        else
        {
            editor.Alert($"{editor.GetConversationAssetPath(index + 1)} could not be deleted; the conversations are left as they were");
        }

        LevelEditorUtility.SaveAssets();
        UpdateView();
    }

    /// <summary>Files k = i + 2 … count become k − 1.</summary>
    public void RenameAssets(int index, int countBefore)
    {
        // Must run upwards: each new name was freed by the deletion or by the rename just before.
        // Running downwards, file 5 would be renamed to 4 while 4 still exists. When the last file
        // was removed, the loop does nothing.
        for (var k = index + 2; k <= countBefore; k++)
        {
            LevelEditorUtility.RenameAsset(_editor!.GetConversationAssetPath(k), DialogueEditor.GetConversationName(k - 1));
        }
    }

    public void OnPasteImportClick() => Import(c => _editor!.ImportDialoguesFromClipboard(c));

    /// <summary>
    /// A missing field gives an empty path, which is left to the editor's import to judge.
    /// </summary>
    public void OnFileImportClick() => Import(c => _editor!.ImportDialoguesFromFile(c, importFileField?.Text.Trim() ?? string.Empty));

    public void OnTriggerClick() => Import(c => _editor!.SetTrigger(c, triggerField?.Text ?? string.Empty));

    /// <summary>The current conversation's id, trigger and size.</summary>
    public void RefreshCurrent()
    {
        if (currentText == null)
        {
            return;
        }

        var c = _editor!.GetCurrentConversation();
        // An empty ID shows as "no id"; otherwise the ID prefix is cut out to keep the line short.
        currentText.Value = c == null
            ? "No conversation chosen"
            : $"Conversation {_editor.GetCurrentConversationIndex() + 1}: {(c.ID.Length == 0 ? "no id" : c.ID.Replace(ConversationData.IdPrefix, string.Empty))}, level {c.triggerLevel.restaurantId},{c.triggerLevel.levelNumber}, {c.dialogueDatas.Count} lines";
    }

    /// <summary>
    /// The step returns null on success or a text saying what went wrong. A problem is shown and
    /// ends the call before any view is refreshed.
    /// </summary>
    private void Import(Func<ConversationData, string?> run)
    {
        var editor = _editor!;
        if (editor.GetCurrentConversation() is not { } current)
        {
            editor.Alert("Choose a conversation first");
            return;
        }

        if (run(current) is { } problem)
        {
            editor.Alert(problem);
            return;
        }

        RefreshCurrent();
        UpdateView();
        // The line editor is shown again when it was open, so that it reads the changed lines, or
        // when the conversation has characters to work with. ShowView puts it back in add mode, so
        // a line reopened for editing is closed. Otherwise both panels stay as they are.
        if (editor.dialogueEditPanel?.IsActiveAndEnabled == true || current.charactersDataWithDirection.Count > 0)
        {
            editor.characterSelctionPanel?.HideView();
            editor.dialogueEditPanel?.ShowView();
        }
    }
}
