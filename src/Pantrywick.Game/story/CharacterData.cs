using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>One character of the story: the name on its plate, its portrait and its moods.</summary>
public class CharacterData
{
    public string characterName = string.Empty;
    public string characterFullName = string.Empty;

    /// <summary>Skeleton animations by mood; a character without them shows still pictures only.</summary>
    public List<CharacterExpressionSpineAnimationInfo> characterExpressionSpineAnimationInfos = new();

    public string inAnimationID = string.Empty;
    public string outAnimationID = string.Empty;

    public List<CharacterMoodWithSpriteData> characterMoodWithSprites = new();

    /// <summary>The portrait template copied into a dialogue slot; the default builds one from this record.</summary>
    [JsonIgnore]
    public Func<Pantrywick.Engine.Core.Transform, CharacterData, CharacterDialogueUIAnimator>? characterDialogueUIAnimator;

    /// <summary>The first row of that mood, else the first row; null only for a character without moods.</summary>
    public CharacterMoodWithSpriteData? GetCharacterMoodData(CharacaterExpression expression) =>
        characterMoodWithSprites.Find(m => m.characaterMood == expression) ?? characterMoodWithSprites.FirstOrDefault();
}
