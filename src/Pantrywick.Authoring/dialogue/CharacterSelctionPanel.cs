/*
 * Builds one row for each CharacterDirection value and turns the included rows into the characters
 * of the current conversation. ShowView loads the editor's character table, derives the name list
 * from it and only then initialises the rows, which are handed this panel. OnOkClick refuses to go
 * on without an included row or a current conversation; otherwise it stores the choice, saves it
 * and gives way to the line editor.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>The first step of a new conversation: who takes part, in which of the four places.</summary>
public sealed class CharacterSelctionPanel : BaseView
{
    public List<CharacterDataWithDirectionUI> characters = new();
    public CharactersData characterNameWithData = new();
    public List<CharacterName> characterNames = new();
    public List<CharacterWithDirection> characterDirections = new();

    private DialogueEditor? _editor;

    public static CharacterSelctionPanel Create(Transform canvas, DialogueEditor editor, Vector2 anchored)
    {
        var panel = EditorKit.Box("CharacterSelctionPanel", canvas, EditorKit.Panel, new Vector2(1180f, 930f), anchored).SceneObject.AddComponent<CharacterSelctionPanel>();
        panel._editor = editor;
        EditorKit.Label("Heading", panel.Transform, "Who takes part, and where", new Vector2(1100f, 60f), new Vector2(0f, 425f), 36f, title: true);
        foreach (var direction in Enum.GetValues<CharacterDirection>())
        {
            // The direction's number sets the height, 175 units per row: value 0 lies at y 290,
            // value 2 at 290 - 350 = -60.
            panel.characters.Add(CharacterDataWithDirectionUI.Create(panel.Transform, panel, direction, new Vector2(0f, 290f - 175f * (int)direction)));
        }

        EditorKit.Button("Ok", panel.Transform, "OK", new Vector2(260f, 70f), new Vector2(0f, -410f), panel.OnOkClick, EditorKit.Confirm);
        panel.SceneObject.SetActive(false);
        return panel;
    }

    public override void ShowView()
    {
        characterNameWithData = _editor!.GetCharacterNameWithData();
        SetCharacterName();
        base.ShowView();
        InitCharactersUI();
    }

    public void SetCharacterName()
    {
        // The same list instance is refilled, so names of an earlier table don't linger.
        characterNames.Clear();
        characterNames.AddRange(characterNameWithData.characters.Select(c => c.characterName));
    }

    public void InitCharactersUI()
    {
        foreach (var row in characters)
        {
            row.InitUI(this);
        }
    }

    public List<CharacterName> GetCharacterNames() => characterNames;

    public CharacterData? GetCharacterData(CharacterName name) => characterNameWithData.GetCharacter(name);

    /// <summary>The included rows become the conversation's characters; the line editor opens.</summary>
    public void OnOkClick()
    {
        // Both checks come before any change, so a refused OK leaves the conversation and the
        // panel as they were.
        if (!characters.Exists(c => c.isConversationCharacter))
        {
            _editor!.Alert("Please Select at least one Character");
            return;
        }

        if (_editor!.GetCurrentConversation() is not { } conversation)
        {
            _editor.Alert("Choose a conversation first");
            return;
        }

        characterDirections.Clear();
        foreach (var row in characters.Where(c => c.isConversationCharacter))
        {
            // The data is looked up by name at this moment and may be null when the lookup finds
            // none.
            characterDirections.Add(new CharacterWithDirection
            {
                characterDirection = row.characterDirection,
                characterName = row.characterName,
                characterData = GetCharacterData(row.characterName),
            });
        }

        conversation.SetCharactersDataWithDirectionAndExpression(characterDirections);
        _editor.Save(conversation);
        // Opened only after the characters are stored, because its ShowView reads them from the
        // current conversation to decide which slots to show.
        _editor.dialogueEditPanel?.ShowView();
        HideView();
    }
}
