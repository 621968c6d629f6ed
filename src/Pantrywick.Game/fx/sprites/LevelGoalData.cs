/*
 * Plain JSON row that CommonSpriteData finds by levelGoal to get its icon.
 */
using System.Text.Json.Serialization;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>One level-goal icon.</summary>
public class LevelGoalData
{
    public LevelGoalType levelGoal;

    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? levelGoalSprite;
}
