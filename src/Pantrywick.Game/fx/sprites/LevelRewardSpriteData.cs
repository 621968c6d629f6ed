using System.Text.Json.Serialization;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>One reward icon by reward type.</summary>
public class LevelRewardSpriteData
{
    public RewardType rewardType;

    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? rewardSprite;
}
