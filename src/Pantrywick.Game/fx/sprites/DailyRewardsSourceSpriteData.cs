/*
 * Plain JSON row that CommonSpriteData finds by rewardSourceType; its icon is stored as an asset
 * id.
 */
using System.Text.Json.Serialization;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>One daily-reward source icon.</summary>
public class DailyRewardsSourceSpriteData
{
    public RewardSourceType rewardSourceType;

    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? sourceSprite;
}
