/*
 * Writes and changes the lines of the current conversation. ShowView loads the conversation, shows
 * the slots of its characters and enters add mode; SetViewForDialogue enters edit mode for one
 * listed line. Both modes build the line in SetDialogue from the inputs, the slots and the chosen
 * speaker, then store it, save the conversation and reload the list. The activation and expression
 * lists of a line run parallel to characterWithDirections, so the order of those rows gives each
 * entry its meaning.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>
/// The line editor of the current conversation: its characters in their places, the line's text, speaker, who is
/// on screen, each one's mood and an optional reference picture; the lines so far below, each reopened to change or
/// removed. In add mode Next appends a line; in edit mode (a listed line opened) Edit replaces it.
/// </summary>
public sealed class DialogueEditPanel : BaseView
{
    public InputField? dialogueText;
    public Toggle? tIsBG;
    public Image? dialogueBG;
    public Button? NextButton;
    public BackgroundSelectionPanel? backgroundSelectionPanel;
    public ExistingDialoguePanel? existingDialoguePanel;
    public DialogueEditModeUI? dialogueEditModeUI;
    /// <summary>
    /// A slot's position equals its direction's number; SlotOf depends on it, so don't reorder or
    /// filter this list.
    /// </summary>
    public List<DialogueCharacterUI> dialogueCharacterUIs = new();
    public ConversationData? conversationData;
    public List<CharacterWithDirection> characterWithDirections = new();
    public DialogueData? dialogueData;
    public CharacterData? currentDialogueCharacter;
    /// <summary>
    /// Meaningful only in edit mode, where SetViewForDialogue sets it to the reopened line's
    /// position.
    /// </summary>
    public int currentDialogueIndex;
    public Text? headingText;

    private DialogueEditor? _editor;

    public static DialogueEditPanel Create(Transform canvas, DialogueEditor editor, Vector2 anchored)
    {
        var panel = EditorKit.Box("DialogueEditPanel", canvas, EditorKit.Panel, new Vector2(1180f, 930f), anchored).SceneObject.AddComponent<DialogueEditPanel>();
        panel._editor = editor;
        var t = panel.Transform;
        panel.headingText = EditorKit.Label("Heading", t, string.Empty, new Vector2(900f, 60f), new Vector2(-130f, 425f), 34f, title: true);
        EditorKit.Button("SaveAndExit", t, "Save and exit", new Vector2(220f, 56f), new Vector2(460f, 425f), panel.OnSaveAndExitClick, EditorKit.Confirm);
        foreach (var direction in Enum.GetValues<CharacterDirection>())
        {
            // Slots stand 290 units apart from left to right: direction 0 at x -435, direction 3
            // at -435 + 870 = 435.
            panel.dialogueCharacterUIs.Add(DialogueCharacterUI.Create(t, direction, new Vector2(-435f + 290f * (int)direction, 205f)));
        }

        panel.dialogueText = StoryKit.HintedField("DialogueText", t, new Vector2(960f, 56f), new Vector2(-90f, -15f), "Click who speaks, then write the line");
        panel.NextButton = EditorKit.Button("Next", t, "Next", new Vector2(180f, 56f), new Vector2(490f, -15f), panel.OnNextClick, EditorKit.Confirm);
        panel.tIsBG = StoryKit.Toggle("IsBG", t, "Reference picture", new Vector2(-440f, -95f), _ => panel.OnToggleIsBGChanged(), 300f);
        panel.dialogueBG = StoryKit.Picture("DialogueBG", t, new Vector2(110f, 110f), new Vector2(-215f, -95f));
        EditorKit.Button("ChoosePicture", t, "Choose picture", new Vector2(230f, 56f), new Vector2(-25f, -95f), panel.OnBGClick, EditorKit.Neutral);
        panel.dialogueEditModeUI = DialogueEditModeUI.Create(t, panel, new Vector2(370f, -95f));
        panel.existingDialoguePanel = ExistingDialoguePanel.Create(t, panel, new Vector2(1140f, 300f), new Vector2(0f, -300f));
        panel.backgroundSelectionPanel = BackgroundSelectionPanel.Create(t, panel);
        // Hidden until ShowView has a conversation to show.
        panel.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>Opens the editor on the current conversation in add mode: its characters' slots shown, the text box locked.</summary>
    public override void ShowView()
    {
        conversationData = _editor!.GetCurrentConversation();
        if (conversationData == null)
        {
            _editor.Alert("Choose a conversation first");
            HideView();
            return;
        }

        characterWithDirections = conversationData.charactersDataWithDirection;
        base.ShowView();
        if (headingText != null)
        {
            headingText.Value = $"Conversation {_editor.GetCurrentConversationIndex() + 1}" + (conversationData.ID.Length > 0 ? $" ({conversationData.ID})" : string.Empty);
        }

        existingDialoguePanel?.LoadDialogue(conversationData);
        // All slots are hidden first, so places used only by the previously opened conversation
        // don't remain visible.
        foreach (var slot in dialogueCharacterUIs)
        {
            slot.SceneObject.SetActive(false);
        }

        foreach (var row in characterWithDirections)
        {
            // Each slot is shown with its character on screen, the first mood and no speaker.
            SlotOf(row)?.ShowCharacter(this, (int)row.characterDirection, row.characterData);
        }

        InitUI();
    }

    /// <summary>
    /// Changes the inputs without firing their handlers; the picture toggle's handler would act on
    /// the chooser. The bar and the Next button are switched here as a pair, which is what marks
    /// add mode.
    /// </summary>
    public void InitUI()
    {
        tIsBG?.SetIsOnWithoutNotify(false);
        dialogueBG?.Transform.Parent?.SceneObject.SetActive(false);
        dialogueText!.SetTextWithoutNotify(string.Empty);
        dialogueText.Interactable = false;
        dialogueEditModeUI?.HideView();
        NextButton?.SceneObject.SetActive(true);
        // With no speaker, SetDialogue refuses the line until a slot is clicked.
        currentDialogueCharacter = null;
    }

    /// <summary>A slot was chosen as the speaker: the text box opens and the speaker marker moves there.</summary>
    public void OnSpeakerChosen(DialogueCharacterUI speaker)
    {
        dialogueText!.Interactable = true;
        foreach (var slot in dialogueCharacterUIs)
        {
            // The visibility test is needed because slots never shown still have index 0 and would
            // otherwise be marked together with the slot at place 0.
            slot.SetIsDialogueCharacter(slot.index == speaker.index && slot.SceneObject.ActiveSelf);
        }

        // Kept as the data object itself, since later checks find the speaker's row by reference
        // and not by name.
        currentDialogueCharacter = speaker.characterData;
    }

    public void OnNextClick()
    {
        // A refused line ends the call here, with nothing stored and the inputs left for
        // correction.
        if (conversationData == null || SetDialogue(null) is not { } line)
        {
            return;
        }

        conversationData.SetDialogueData(line);
        _editor!.Save(conversationData);
        foreach (var slot in dialogueCharacterUIs)
        {
            // Puts every character back on screen for the next line and frees the toggle that was
            // locked for the speaker; moods are kept.
            slot.ResetView();
        }

        existingDialoguePanel?.LoadDialogue(conversationData);

        // The text stays for the next line until its speaker is chosen.
        dialogueText!.Interactable = false;
    }

    /// <summary>
    /// The line the inputs describe, or null (with the alert) when its text or speaker is missing. Highlights follow
    /// the import's rule from the line before <paramref name="index"/> (the last line when adding).
    /// </summary>
    public DialogueData? SetDialogue(int? index)
    {
        // An empty text is refused, but one of spaces alone passes, as the text isn't trimmed.
        var text = dialogueText?.Text ?? string.Empty;
        if (text.Length == 0)
        {
            _editor!.Alert("Please Write Dialogue");
            return null;
        }

        if (currentDialogueCharacter == null)
        {
            _editor!.Alert("Please choose who speaks: click a character");
            return null;
        }

        var table = _editor!.GetCharacterNameWithData();
        // The speaker's name comes from the row holding the very same data object; only if no row
        // does is it looked up in the editor's table.
        var line = new DialogueData
        {
            dialogue = text,
            speaker = characterWithDirections.Find(r => ReferenceEquals(r.characterData, currentDialogueCharacter))?.characterName
                      ?? DialogueEditor.NameOf(table, currentDialogueCharacter),
        };
        line.SetDialogueCharacter(currentDialogueCharacter);
        // One entry per row goes into both lists, so entry i describes row i, which is how
        // SetViewForDialogue reads them back. A row without a slot counts as on screen with the
        // default mood.
        foreach (var row in characterWithDirections)
        {
            var slot = SlotOf(row);
            line.characterActivation.Add(slot?.isActiveOnScreen ?? true);
            line.characaterExpressions.Add(slot?.currentCharacaterMood ?? CharacaterExpression.DEFAULT);
        }

        var lines = conversationData!.dialogueDatas;
        var before = (index ?? lines.Count) - 1;
        ConversationImport.SetHighlights(characterWithDirections, line, before >= 0 && before < lines.Count ? lines[before] : null, currentDialogueCharacter);
        // The line isn't part of the conversation yet, so returning null here simply drops it.
        if (tIsBG?.IsOn == true && dialogueBG?.Sprite == null)
        {
            _editor.Alert("Please choose the reference picture, or switch it off");
            return null;
        }

        if (tIsBG?.IsOn == true)
        {
            line.dialogueReferenceType = DialogueReferenceType.REFERENCING;
            line.dialogueReferenceSprite = dialogueBG?.Sprite;
        }

        dialogueData = line;
        return line;
    }

    /// <summary>Edit mode on a listed line: its speaker, text, picture and each character's state and mood shown.</summary>
    public void SetViewForDialogue(DialogueData line, int index)
    {
        // Common defaults come first, because the loop below only reaches slots whose place
        // belongs to a row.
        foreach (var slot in dialogueCharacterUIs)
        {
            slot.ResetView();
        }

        existingDialoguePanel?.LoadDialogue(conversationData!);
        dialogueEditModeUI?.ShowView();
        NextButton?.SceneObject.SetActive(false);
        currentDialogueIndex = index;
        currentDialogueCharacter = line.character;
        var picture = line.dialogueReferenceType != DialogueReferenceType.NONE;
        dialogueBG?.Transform.Parent?.SceneObject.SetActive(picture);
        // Set silently, since the toggle's handler would open the picture chooser whenever a line
        // with a picture is reopened.
        tIsBG?.SetIsOnWithoutNotify(picture);
        StoryKit.Show(dialogueBG, picture ? line.dialogueReferenceSprite : null);
        dialogueText!.SetTextWithoutNotify(line.dialogue);
        for (var i = 0; i < characterWithDirections.Count; i++)
        {
            if (SlotOf(characterWithDirections[i]) is not { } slot)
            {
                continue;
            }

            // The speaker's row is found by reference, matching the way SetDialogue looks it up.
            slot.SetIsDialogueCharacter(ReferenceEquals(characterWithDirections[i].characterData, line.character));
            // Lines may hold fewer entries than there are rows: with 4 rows and 3 entries, the
            // last character is shown as off screen and with the default mood.
            slot.SetIsActiveOnScreen(i < line.characterActivation.Count && line.characterActivation[i]);
            slot.SetExpression(i < line.characaterExpressions.Count ? line.characaterExpressions[i] : CharacaterExpression.DEFAULT);
        }

        // Unlocked without a click on a slot, because the speaker was taken from the line.
        dialogueText.Interactable = true;
    }

    public void EditDialogue()
    {
        // The index is checked against the present count, as lines can be removed while one is
        // open: with 2 lines left, index 2 does nothing. The range check comes first, so no alert
        // about text or speaker appears in that case.
        if (conversationData == null || currentDialogueIndex < 0 || currentDialogueIndex >= conversationData.dialogueDatas.Count ||
            SetDialogue(currentDialogueIndex) is not { } line)
        {
            return;
        }

        // Replaces the line in place and stays in edit mode.
        conversationData.UpdateDialogueData(line, currentDialogueIndex);
        _editor!.Save(conversationData);
        existingDialoguePanel?.LoadDialogue(conversationData);
    }

    public void RemoveDialogue(int index)
    {
        if (conversationData == null)
        {
            return;
        }

        conversationData.RemoveDialogueData(index);
        _editor!.Save(conversationData);
        // The reload gives the remaining rows their new positions, which their clicks pass back to
        // this panel.
        existingDialoguePanel?.LoadDialogue(conversationData);
    }

    /// <summary>
    /// Switching on opens the chooser at once. Switching off only hides the picture; SetDialogue
    /// goes by the toggle, so a picture still set is not stored with the line.
    /// </summary>
    public void OnToggleIsBGChanged()
    {
        var on = tIsBG?.IsOn == true;
        dialogueBG?.Transform.Parent?.SceneObject.SetActive(on);
        if (on)
        {
            OnBGClick();
        }
    }

    public void OnBGClick() => backgroundSelectionPanel?.LoadImages();

    public void SetBG(Pantrywick.Engine.Rendering.Sprite? picture)
    {
        StoryKit.Show(dialogueBG, picture);
        dialogueBG?.Transform.Parent?.SceneObject.SetActive(true);
        // Switched on silently, because the handler would open the chooser again just as it is
        // being closed.
        tIsBG?.SetIsOnWithoutNotify(true);
        backgroundSelectionPanel?.HideView();
    }

    /// <summary>Saves what was changed, hands the episode to the game and closes the line editor.</summary>
    public void OnSaveAndExitClick()
    {
        // Without a conversation nothing is saved or published, but the panel still closes.
        if (conversationData != null)
        {
            _editor!.Save(conversationData);
            // Whatever text the publishing returns is shown to the user, after the save, so the
            // latest lines are already stored.
            _editor.Alert(_editor.PublishCurrentEpisode());
        }

        HideView();
        // Rebuilds the buttons and renews the line count shown for the current conversation.
        _editor!.conversationLoadAndAddPanel?.UpdateView();
    }

    /// <summary>
    /// Uses the direction's number as the position in dialogueCharacterUIs. A number outside the
    /// list gives null, which callers accept: ShowView and SetViewForDialogue skip the row, and
    /// SetDialogue falls back to defaults.
    /// </summary>
    private DialogueCharacterUI? SlotOf(CharacterWithDirection row)
    {
        var place = (int)row.characterDirection;
        return place >= 0 && place < dialogueCharacterUIs.Count ? dialogueCharacterUIs[place] : null;
    }
}
