using System.Text.Json.Serialization;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>One line of a conversation; the three lists hold one entry per character of the conversation.</summary>
public class DialogueData
{
    public string dialogue = string.Empty;
    public DialogueReferenceType dialogueReferenceType;
    public Sprite? dialogueReferenceSprite;

    /// <summary>The speaker's catalogue name stored in the file; <see cref="character"/> is resolved from it on load.</summary>
    public CharacterName speaker;

    public List<bool> characterActivation = new();
    public List<bool> characterHighlight = new();
    public List<CharacaterExpression> characaterExpressions = new();

    /// <summary>The level result the line speaks of; <see cref="DialogueResultCondition.ANY"/> for a line that states none.</summary>
    public DialogueResultCondition resultCondition;

    [JsonIgnore]
    public CharacterData? character;

    public void SetDialogueCharacter(CharacterData? characterData) => character = characterData;

    /// <summary>
    /// Whether the line plays after a level where a guest left (<paramref name="guestLeft"/>); with no level result
    /// (null) a line that states one never plays.
    /// </summary>
    public bool FitsResult(bool? guestLeft) => resultCondition switch
    {
        DialogueResultCondition.EVERY_GUEST_SERVED => guestLeft == false,
        DialogueResultCondition.GUEST_LEFT => guestLeft == true,
        _ => true,
    };
}
