using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;

namespace Brask.RewardSystem;

/// <summary>The reward module's pictures by reward id.</summary>
public class RewardSpriteDataSO
{
    public List<RewardSpriteData> _rewardSpriteDataList = new();

    private readonly Dictionary<string, Sprite?> _spriteDataDict = new(StringComparer.Ordinal);

    /// <summary>Fills the id → picture map; a repeated id is a content error, reported, and the first row kept.</summary>
    public void Init()
    {
        _spriteDataDict.Clear();
        foreach (var row in _rewardSpriteDataList)
        {
            var id = row.GetRewardName();
            if (!_spriteDataDict.TryAdd(id, row.GetSprite()))
            {
                Log.Error($"RewardSpriteDataSO: reward id \"{id}\" is listed twice in \"_rewardSpriteDataList\"; the first row is kept");
            }
        }
    }

    /// <summary>The picture of the id; null, with a warning, for an id the table does not list.</summary>
    public Sprite? GetSprite(string id)
    {
        if (_spriteDataDict.TryGetValue(id, out var sprite))
        {
            return sprite;
        }

        Log.Warning($"RewardSpriteDataSO: no picture for reward id \"{id}\"");
        return null;
    }
}
