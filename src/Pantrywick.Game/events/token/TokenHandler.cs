namespace QuarnProj;

/// <summary>The token event's level side: which customers carry a token and the tokens collected in the level.</summary>
public class TokenHandler
{
    public List<int> selectedOrderIndexes = new();
    public List<TokenType> selectedTokenTypes = new();
    public List<TokenData> gameplayTokens = new();

    public bool IsIndexInSelectedOrderIndex(int customerIndex) =>
        TokenEventManager.Instance is { } manager && manager.IsEventActive() && manager.IsEventUnlocked() && selectedOrderIndexes.Contains(customerIndex);

    public TokenType GetTokenTypeByOrderIndex(int orderIndex)
    {
        var i = selectedOrderIndexes.IndexOf(orderIndex);
        return i >= 0 && i < selectedTokenTypes.Count ? selectedTokenTypes[i] : (TokenType)0;
    }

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
