/*
 * Edits one place of the character choice. Create builds the row's controls with empty lists, and
 * InitUI later fills them from the CharacterSelctionPanel. Choosing a name loads that character's
 * data, refills the moods and shows the first one; choosing a mood changes only the mood and
 * picture. The public fields hold the current choice, and the controls are updated without
 * notification so that filling them does not trigger the change handlers.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>One place of the character choice: include it or not, the character (with a type-to-filter box) and a mood preview.</summary>
public sealed class CharacterDataWithDirectionUI : Behaviour
{
    public CharacterDirection characterDirection;
    public CharacterName characterName;
    /// <summary>
    /// Mirrors the "Takes part" toggle; refreshed by InitUI and on each toggle change.
    /// </summary>
    public bool isConversationCharacter;
    public CharacaterExpression currentCharacaterMood;
    public Dropdown? dCharacterName;
    public Dropdown? dCharacterMood;
    public Dropdown? dDirection;
    public Image? characterSprite;
    public Text? nameText;
    public Toggle? tIsDialogueCharacter;
    /// <summary>
    /// The full list of names from the panel, against which a chosen option's text is checked even
    /// while the dropdown is filtered.
    /// </summary>
    public List<CharacterName> characterNames = new();
    public CharacterData? characterData;
    public CharacterSelctionPanel? characterSelctionPanel;
    public DropdownFilter? nameFilter;

    public static CharacterDataWithDirectionUI Create(Transform parent, CharacterSelctionPanel panel, CharacterDirection direction, Vector2 anchored)
    {
        var row = EditorKit.Box("Place " + (int)direction, parent, EditorKit.Neutral.WithAlpha(0.35f), new Vector2(1140f, 160f), anchored).Transform;
        var ui = row.SceneObject.AddComponent<CharacterDataWithDirectionUI>();
        ui.characterDirection = direction;
        ui.characterSelctionPanel = panel;
        // Gets no change handler, because the direction is fixed by Create and InitUI locks the
        // dropdown.
        ui.dDirection = StoryKit.SmallDropdown("Direction", row, new Vector2(300f, 52f), new Vector2(-400f, 35f), []);
        // The callbacks ignore the value passed in and read the control's state instead, so the
        // handlers can also be called directly.
        ui.tIsDialogueCharacter = StoryKit.Toggle("Include", row, "Takes part", new Vector2(-420f, -35f), _ => ui.OnToggleChange());
        ui.dCharacterName = EditorKit.Dropdown("Name", row, new Vector2(260f, 52f), new Vector2(-90f, 35f), [], _ => ui.OnCharacterNameChange());
        ui.nameFilter = DropdownFilter.Create(row, ui.dCharacterName, new Vector2(260f, 48f), new Vector2(-90f, -35f));
        ui.dCharacterMood = EditorKit.Dropdown("Mood", row, new Vector2(260f, 52f), new Vector2(200f, 35f), [], _ => ui.OnCharacterExpressionChange());
        ui.nameText = EditorKit.Label("NameText", row, string.Empty, new Vector2(260f, 48f), new Vector2(200f, -35f), 26f);
        ui.characterSprite = StoryKit.Picture("Preview", row, new Vector2(140f, 140f), new Vector2(470f, 0f));
        return ui;
    }

    /// <summary>
    /// Set characterName before calling this, as the data, label and dropdown choice are all
    /// derived from it. It can be called again, since the option lists are cleared before they are
    /// filled.
    /// </summary>
    public void InitUI(CharacterSelctionPanel panel)
    {
        characterSelctionPanel = panel;
        characterData = panel.GetCharacterData(characterName);
        Log.Info($"Character of place {characterDirection}: {characterData?.characterName}");
        dDirection!.ClearOptions();
        dDirection.AddOptions(Enum.GetNames<CharacterDirection>());
        isConversationCharacter = tIsDialogueCharacter!.IsOn;
        if (nameText != null)
        {
            nameText.Value = characterName.ToString();
        }

        // The enum's number is used as the option index, which requires CharacterDirection to
        // count up from 0 without gaps.
        dDirection.SetValueWithoutNotify((int)characterDirection);
        dDirection.Interactable = false;
        characterNames = panel.GetCharacterNames();
        dCharacterName!.ClearOptions();
        dCharacterName.AddOptions(characterNames.Select(n => n.ToString()));
        // IndexOf gives -1 for a name the panel does not list, and Math.Max turns that into 0, the
        // first option.
        dCharacterName.SetValueWithoutNotify(Math.Max(characterNames.IndexOf(characterName), 0));
        // Comes after AddOptions so that the filter takes over the filled list.
        nameFilter?.TakeOptions();
        FillExpressions();
        SetExpressWithSprite(0);
    }

    /// <summary>The chosen option names the character; read by its text, so a filtered list picks the right one.</summary>
    public void OnCharacterNameChange()
    {
        var dropdown = dCharacterName!;
        // The index can be out of range, for instance when the option list is empty; the current
        // character then stays.
        if (dropdown.Value < 0 || dropdown.Value >= dropdown.Options.Count)
        {
            return;
        }

        var chosen = dropdown.Options[dropdown.Value].Text;
        // Find returns the type's default value when nothing matches, which could pass for a real
        // choice, so a match is confirmed first.
        if (!characterNames.Exists(n => n.ToString() == chosen))
        {
            return;
        }

        characterName = characterNames.Find(n => n.ToString() == chosen);
        characterData = characterSelctionPanel!.GetCharacterData(characterName);
        // Needs the new characterData from the line above, and must run before mood 0 is selected
        // below, so that the index refers to the new character's moods.
        FillExpressions();
        if (nameText != null)
        {
            nameText.Value = characterName.ToString();
        }

        SetExpressWithSprite(0);
    }

    public void OnCharacterExpressionChange() => SetExpressWithSprite(dCharacterMood!.Value);

    /// <summary>
    /// The index is a row of characterMoodWithSprites, the same order in which FillExpressions
    /// lists the moods. With three moods, 2 selects the last, while 3 or a character without data
    /// clears the picture and leaves currentCharacaterMood unchanged.
    /// </summary>
    public void SetExpressWithSprite(int i)
    {
        var rows = characterData?.characterMoodWithSprites ?? [];
        if (i < 0 || i >= rows.Count)
        {
            StoryKit.Show(characterSprite, null);
            return;
        }

        currentCharacaterMood = rows[i].characaterMood;
        // Set without notification, as a notification would lead back here through
        // OnCharacterExpressionChange.
        dCharacterMood?.SetValueWithoutNotify(i);
        StoryKit.Show(characterSprite, characterData!.GetCharacterMoodData(currentCharacaterMood)?.moodSprite);
    }

    public void OnToggleChange() => isConversationCharacter = tIsDialogueCharacter!.IsOn;

    private void FillExpressions()
    {
        // Clearing first removes the previous character's moods; without character data the list
        // stays empty.
        dCharacterMood!.ClearOptions();
        dCharacterMood.AddOptions((characterData?.characterMoodWithSprites ?? []).Select(m => m.characaterMood.ToString()));
    }
}
