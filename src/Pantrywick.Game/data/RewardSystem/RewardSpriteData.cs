using Pantrywick.Engine.Rendering;

namespace Brask.RewardSystem;

/// <summary>One row of the reward sprite table: a reward id and its picture.</summary>
public class RewardSpriteData
{
    public RewardName rewardName = new();

    /// <summary>The art id of the picture ("art/icons/coin.svg"), as the table is stored.</summary>
    public string spriteId = string.Empty;

    public Sprite? sprite;

    public string GetRewardName() => rewardName.id;

    /// <summary>The picture; loaded from <see cref="spriteId"/> the first time it is asked for.</summary>
    public Sprite? GetSprite() => sprite ??= spriteId.Length > 0 ? Sprites.Get(spriteId) : null;
}
