using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The still picture of one mood of a character, and its background picture.</summary>
public class CharacterMoodWithSpriteData
{
    public CharacaterExpression characaterMood;
    public Sprite? moodSprite;
    public Sprite? bg;
}
