namespace QuarnProj;

/// <summary>The token event's level side: which customers carry a token and the tokens collected in the level.</summary>
public class TokenHandler
{
    public List<int> selectedOrderIndexes = new();
    public List<TokenType> selectedTokenTypes = new();
    public List<TokenData> gameplayTokens = new();

    /// <summary>Percent of a level's customers that carry a token; from the event's configuration.</summary>
    public int tokenPercentage;

    /// <summary>Tokens collected in the last level played; the map flies them to its event button.</summary>
    public int collectedTokensInLevel;

    public Pantrywick.Engine.Random.IRng random = Pantrywick.Engine.Random.Rng.Shared;

    /// <summary>
    /// After a second chance: a share of the added customers (their generation indexes follow the level's own)
    /// carry a token too; the level's earlier choice stays.
    /// </summary>
    public void GenerateTokenCustomerList(int customerCount)
    {
        var k = (int)(tokenPercentage * (float)customerCount / 100f);
        var n = LevelManager.Instance?.currentLevelInfo?.customerLevelInfo.customerInfos.Count ?? 0;
        var free = Enumerable.Range(n, Math.Max(0, customerCount)).Where(i => !selectedOrderIndexes.Contains(i)).ToList();
        for (var chosen = 0; chosen < k && free.Count > 0; chosen++)
        {
            var pick = random.Range(0, free.Count);
            selectedOrderIndexes.Add(free[pick]);
            selectedTokenTypes.Add(TokenType.Shell);
            free.RemoveAt(pick);
        }
    }

    public bool IsIndexInSelectedOrderIndex(int customerIndex) =>
        TokenEventManager.Instance is { } manager && manager.IsEventActive() && manager.IsEventUnlocked() && selectedOrderIndexes.Contains(customerIndex);

    public TokenType GetTokenTypeByOrderIndex(int orderIndex)
    {
        var i = selectedOrderIndexes.IndexOf(orderIndex);
        return i >= 0 && i < selectedTokenTypes.Count ? selectedTokenTypes[i] : (TokenType)0;
    }

    /// <summary>How many of a kind the level collected (the first entry of that kind; 0 without one).</summary>
    public int GetTokenByType(TokenType tokenType) => gameplayTokens.Find(t => t.tokenType == (int)tokenType)?.qty ?? 0;

    public void AddTokenGameplayProgress(int progressAmount, TokenType tokenType)
    {
        var entry = gameplayTokens.Find(t => t.tokenType == (int)tokenType);
        if (entry == null)
        {
            gameplayTokens.Add(entry = new TokenData((int)tokenType, 0));
        }

        entry.qty += progressAmount;
    }
}
