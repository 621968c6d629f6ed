using System.Text.Json.Serialization;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The spin wheel's glow texture for one reward type.</summary>
public class DailySpinRewardPaticleGlowSpriteData
{
    public RewardType rewardType;

    [JsonConverter(typeof(TextureJsonConverter))]
    public TextureInfo? glowTexture;
}
