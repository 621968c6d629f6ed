/*
 * Holds the state of one screen place while a line is written: shown or not, speaking or not, and
 * the chosen mood. DialogueEditPanel creates one slot per direction and fills it through
 * ShowCharacter. A click on the portrait reports the slot to the panel, which then sets the
 * speaker state on all slots. When a line is built, the panel reads isActiveOnScreen and
 * currentCharacaterMood from here, so these fields must agree with the controls.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>One screen place of the line editor: its character, shown or not, speaking or not, and its mood for the line.</summary>
public sealed class DialogueCharacterUI : Behaviour
{
    public CharacterDirection characterDirection;
    public bool isActiveOnScreen;
    public bool isDialogueCharacter;
    public CharacaterExpression currentCharacaterMood;
    public CharacterData? characterData;
    public Dropdown? dCharacterMood;
    public Image? characterSprite;
    public Text? nameText;
    public Toggle? tIsActiveOnScreen;
    public Image? selectedDialogueCharacter;
    public Dropdown? dDirection;
    public DialogueEditPanel? dialogueEditPanel;
    /// <summary>
    /// The place number given by ShowCharacter, by which the panel recognises the speaker's slot.
    /// It stays 0 in a slot that has not been shown yet.
    /// </summary>
    public int index;

    public static DialogueCharacterUI Create(Transform parent, CharacterDirection direction, Vector2 anchored)
    {
        var slot = EditorKit.Box("Slot " + (int)direction, parent, EditorKit.Neutral.WithAlpha(0.35f), new Vector2(280f, 360f), anchored).Transform;
        var ui = slot.SceneObject.AddComponent<DialogueCharacterUI>();
        ui.characterDirection = direction;
        ui.dDirection = StoryKit.SmallDropdown("Direction", slot, new Vector2(260f, 44f), new Vector2(0f, 150f), Enum.GetNames<CharacterDirection>());
        ui.nameText = EditorKit.Label("Name", slot, string.Empty, new Vector2(260f, 40f), new Vector2(0f, 105f), 28f, alignment: TextAnchor.MiddleCenter, title: true);
        var portrait = EditorKit.Button("Portrait", slot, string.Empty, new Vector2(150f, 150f), new Vector2(0f, 10f), ui.OnCharacterClick, EditorKit.Inset.WithAlpha(0.25f));
        ui.characterSprite = EditorKit.Box("Picture", portrait.Transform, Color.White, new Vector2(140f, 140f));
        ui.characterSprite.PreserveAspect = true;
        ui.selectedDialogueCharacter = EditorKit.Box("Speaker", slot, StoryKit.Marker, new Vector2(260f, 10f), new Vector2(0f, -68f));
        ui.dCharacterMood = EditorKit.Dropdown("Mood", slot, new Vector2(260f, 48f), new Vector2(0f, -105f), [], _ => ui.OnCharacterExpressionChange());
        ui.tIsActiveOnScreen = StoryKit.Toggle("OnScreen", slot, "On screen", new Vector2(0f, -155f), _ => ui.OnToggleOnScreenChange());
        // Hidden until ShowCharacter gives the place a character.
        slot.SceneObject.SetActive(false);
        return ui;
    }

    public void ShowCharacter(DialogueEditPanel panel, int index, CharacterData? character)
    {
        dialogueEditPanel = panel;
        this.index = index;
        // Must be set before InitUI, which takes the name and the mood list from it.
        characterData = character;
        dDirection!.ClearOptions();
        // The options have to be there before InitUI selects one of them.
        dDirection.AddOptions(Enum.GetNames<CharacterDirection>());
        SetIsActiveOnScreen(true);
        InitUI();
        SceneObject.SetActive(true);
    }

    public void InitUI()
    {
        dDirection!.SetValueWithoutNotify((int)characterDirection);
        // The place is only displayed here; it is chosen in the character selection.
        dDirection.Interactable = false;
        SetIsDialogueCharacter(false);
        dCharacterMood!.ClearOptions();
        dCharacterMood.AddOptions((characterData?.characterMoodWithSprites ?? []).Select(m => m.characaterMood.ToString()));
        // Starts with the first mood. A character without moods falls into the out-of-range
        // branch, which clears the picture.
        SetExpressWithSprite(0);
        if (nameText != null)
        {
            nameText.Value = characterData?.characterName ?? string.Empty;
        }
    }

    /// <summary>
    /// Sets the field itself and changes the toggle silently, so the toggle's handler isn't needed
    /// to keep the two equal.
    /// </summary>
    public void SetIsActiveOnScreen(bool flag)
    {
        isActiveOnScreen = flag;
        tIsActiveOnScreen?.SetIsOnWithoutNotify(flag);
    }

    public void OnToggleOnScreenChange() => isActiveOnScreen = tIsActiveOnScreen!.IsOn;

    /// <summary>The speaker's slot is on screen by force: its toggle is locked while it speaks.</summary>
    public void SetIsDialogueCharacter(bool flag)
    {
        isDialogueCharacter = flag;
        selectedDialogueCharacter?.SceneObject.SetActive(flag);
        if (tIsActiveOnScreen != null)
        {
            // Only the lock is set here, not the on-screen state; callers that need the speaker
            // visible set that themselves.
            tIsActiveOnScreen.Interactable = !flag;
        }
    }

    /// <summary>This slot speaks the line being written.</summary>
    public void OnCharacterClick()
    {
        // Switched on before the toggle is locked, otherwise a hidden character could speak with
        // no way to show it.
        SetIsActiveOnScreen(true);
        if (tIsActiveOnScreen != null)
        {
            tIsActiveOnScreen.Interactable = false;
        }

        dialogueEditPanel?.OnSpeakerChosen(this);
    }

    public void OnCharacterExpressionChange() => SetExpressWithSprite(dCharacterMood!.Value);

    /// <summary>
    /// The index counts rows of characterMoodWithSprites, and the dropdown's options are filled in
    /// the same order, so one number serves both. With 3 rows, index 3 clears the picture and
    /// leaves currentCharacaterMood at its last value.
    /// </summary>
    public void SetExpressWithSprite(int i)
    {
        var rows = characterData?.characterMoodWithSprites ?? [];
        if (i < 0 || i >= rows.Count)
        {
            StoryKit.Show(characterSprite, null);
            return;
        }

        // Set silently because the dropdown's handler calls this very method.
        dCharacterMood?.SetValueWithoutNotify(i);
        currentCharacaterMood = rows[i].characaterMood;
        StoryKit.Show(characterSprite, rows[i].moodSprite);
    }

    /// <summary>Selects the mood row of <paramref name="expression"/> (the first row when the character has none for it).</summary>
    public void SetExpression(CharacaterExpression expression)
    {
        var rows = characterData?.characterMoodWithSprites ?? [];
        var row = characterData?.GetCharacterMoodData(expression);
        // No row for the expression means row 0. If the character has no moods at all, row 0 is
        // out of range too and the picture is cleared.
        SetExpressWithSprite(row == null ? 0 : rows.IndexOf(row));
    }

    /// <summary>
    /// Unlocks the toggle, removes the speaker marker and puts the character on screen. Mood and
    /// picture stay, so they carry over to the next line.
    /// </summary>
    public void ResetView()
    {
        if (tIsActiveOnScreen != null)
        {
            tIsActiveOnScreen.Interactable = true;
        }

        selectedDialogueCharacter?.SceneObject.SetActive(false);
        SetIsActiveOnScreen(true);
    }
}
