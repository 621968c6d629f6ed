/*
 * Plain JSON row that CommonSpriteData finds by levelSpecialConstraint; its icon is stored as an
 * asset id.
 */
using System.Text.Json.Serialization;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>One special-constraint icon.</summary>
public class LevelSpecialConstraintData
{
    public EventBasedConstraintType levelSpecialConstraint;

    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? levelSpecialConstraintSprite;
}
