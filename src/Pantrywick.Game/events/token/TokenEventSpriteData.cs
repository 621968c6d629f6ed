using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The token event's art: pictures by token kind and the board's reward, key and ticket pictures.</summary>
public class TokenEventSpriteData
{
    public List<IngredientImage> tokenSpriteDataList = new();
    public Sprite? collectedSprite;
    public Sprite? decorQuestionMark;
    public Sprite? keySprite;
    public Sprite? lifeSprite;
    public Sprite? gemSprite;
    public Sprite? ticketSprite;
    public Sprite? coinSprite;
    public Sprite? lollipopSprite;

    /// <summary>The shared reward pictures, for boosters; the save manager's when unset.</summary>
    public CommonSpriteData? commonSpriteData;

    /// <summary>The picture of a token kind, or null when there is none.</summary>
    public Sprite? GetTokenSprite(TokenType tokenType)
    {
        foreach (var row in tokenSpriteDataList)
        {
            if (row.tokenType == tokenType)
            {
                return row.sprite;
            }
        }

        return null;
    }

    /// <summary>The picture a reward type shows on a tile or in a flight; the key for any type without one of its own.</summary>
    public Sprite? GetSprite(RewardType rewardType) => rewardType switch
    {
        RewardType.COIN => coinSprite,
        RewardType.GEM => gemSprite,
        RewardType.INFINITE_LIFE => lifeSprite,
        RewardType.TICKETS => ticketSprite,
        RewardType.SHELL => GetTokenSprite(TokenType.Shell),
        _ when CommonSpriteData.IsBooster(rewardType) => (commonSpriteData ?? DataManager.Instance?.commonSpriteData)?.GetRewardSprite(rewardType) ?? keySprite,
        _ => keySprite,
    };
}
