using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// The token event's level side: which customers of the level carry a token (by generation index), the tokens
/// collected in the level by kind, and their credit to the event's record on a win. A loss, a quit or a scene
/// change credits nothing; the next game start zeroes the level's counts.
/// </summary>
public class TokenHandler
{
    /// <summary>Tokens collected in the current level, all kinds together.</summary>
    public int collectedTokensInLevel;

    /// <summary>One entry per token kind, in the order of the remote record's kinds: the count of that kind collected in the level.</summary>
    public List<TokenData> collectedTokenDataList = new();

    /// <summary>Generation index (the level's first customer 0, added customers after the level's own) to the kind it carries.</summary>
    public Dictionary<int, TokenType> _tokenTypeByOrderIndex = new();

    /// <summary>Percent of a level's customers that carry a token; from the event's record.</summary>
    public float tokenPercentage;

    /// <summary>The token draw's own stream: drawing tokens must not shift the level's seeded randomness (orders, customers).</summary>
    public IRng random = new Rng(TokenDrawSeed);

    public const int TokenDrawSeed = 0x70CE;

    // The remote weights, in the order of collectedTokenDataList.
    private List<int> _weights = new();

    // Customers added by second chances in this level: the next ones are numbered after them.
    private int _addedCustomers;

    // The level's tokens went to the record: a second win step of the same level adds nothing.
    private bool _creditedThisLevel;

    private static TokenEventManager? Event => TokenEventManager.Instance;

    /// <summary>
    /// Takes the share and the kinds from the event's record; the kinds are rebuilt from its list, so a kind drawn by
    /// index always has its entry. Counts of kinds that stay are kept.
    /// </summary>
    public void Configure(TokenEventConfig config)
    {
        tokenPercentage = config.tokenPercentage;
        var kinds = config.tokenDataList;
        var old = collectedTokenDataList;
        collectedTokenDataList = new List<TokenData>();
        _weights = new List<int>();
        foreach (var kind in kinds ?? new List<ProbilityTokenData>())
        {
            var type = kind?.tokenData?.tokenType ?? TokenType.Shell;
            collectedTokenDataList.Add(new TokenData(type, old.Find(t => t.tokenType == type)?.qty ?? 0));
            _weights.Add(kind?.probability ?? 0);
        }
    }

    /// <summary>Every game start: the level's token customers are chosen and its counts start at zero.</summary>
    public void OnGameplayInit()
    {
        _creditedThisLevel = false;
        GenerateTokenCustomerList();
        collectedTokensInLevel = 0;
        foreach (var entry in collectedTokenDataList)
        {
            entry.qty = 0;
        }

        RefreshHud();
    }

    /// <summary>The level's own customers: <see cref="tokenPercentage"/> of them, rounded down, and none below one whole token.</summary>
    public void GenerateTokenCustomerList() => ChooseLevelTokenCustomers(LevelCustomerCount());

    /// <summary>
    /// After a second chance: a share of the <paramref name="customerCount"/> added customers carry a token too; the
    /// level's earlier choice stays.
    /// </summary>
    public void GenerateTokenCustomerList(int customerCount) => ChooseAddedTokenCustomers(LevelCustomerCount(), customerCount);

    /// <summary>The game start's choice among the level's <paramref name="levelCustomers"/>; added customers are counted afresh.</summary>
    public void ChooseLevelTokenCustomers(int levelCustomers)
    {
        _addedCustomers = 0;
        _tokenTypeByOrderIndex.Clear();
        var k = (int)(tokenPercentage * levelCustomers);
        if (k < 100)
        {
            return;
        }

        Choose(k / 100, 0, levelCustomers);
    }

    /// <summary>
    /// A second chance's choice among its <paramref name="customerCount"/> added customers, whose indexes follow the
    /// level's <paramref name="levelCustomers"/> and those added before.
    /// </summary>
    public void ChooseAddedTokenCustomers(int levelCustomers, int customerCount)
    {
        if (customerCount <= 0)
        {
            return;
        }

        var first = levelCustomers + _addedCustomers;
        _addedCustomers += customerCount;
        var k = (int)(tokenPercentage * customerCount / 100f);
        if (k < 1)
        {
            return;
        }

        Choose(k, first, customerCount);
    }

    public bool IsIndexInSelectedOrderIndex(int customerIndex) =>
        Event is { } manager && manager.IsEventActive() && manager.IsEventUnlocked() && _tokenTypeByOrderIndex.ContainsKey(customerIndex);

    public TokenType GetTokenTypeByOrderIndex(int orderIndex) => _tokenTypeByOrderIndex.TryGetValue(orderIndex, out var type) ? type : TokenType.RedEgg;

    /// <summary>How many of a kind the level collected (the first entry of that kind; 0 without one).</summary>
    public int GetTokenByType(TokenType tokenType) => collectedTokenDataList.Find(t => t.tokenType == tokenType)?.qty ?? 0;

    /// <summary>A fully served token customer's token: its kind's count and the level's total rise, and the HUD shows it.</summary>
    public void AddTokenGameplayProgress(int progressAmount, TokenType tokenType)
    {
        var entry = collectedTokenDataList.Find(t => t.tokenType == tokenType);
        if (entry == null)
        {
            // Configuration without this kind: it still counts, under an entry of its own.
            Log.Warning($"Token event: the kind {tokenType} is not among the configured token kinds; it is counted under its own entry");
            collectedTokenDataList.Add(entry = new TokenData(tokenType, 0));
        }

        entry.qty += progressAmount;
        collectedTokensInLevel += progressAmount;
        RefreshHud();
    }

    /// <summary>The win step: the level's tokens, kind by kind, go to the event's record, once per level.</summary>
    public void OnWon()
    {
        if (_creditedThisLevel)
        {
            return;
        }

        _creditedThisLevel = true;

        // A level played while no event runs has nothing to credit (and writes nothing).
        if (Event is not { } manager || !manager.IsEventActive())
        {
            return;
        }

        foreach (var entry in collectedTokenDataList)
        {
            AddTokensToPlayerData(entry.qty, entry.tokenType);
        }
    }

    public void AddTokensToPlayerData(int tokenCount, TokenType tokenType = TokenType.Shell) => Event?.AddToken(tokenCount, tokenType);

    public void DiscardTokensCollectedInLevel() => collectedTokensInLevel = 0;

    private static int LevelCustomerCount() => LevelManager.Instance?.currentLevelInfo?.customerLevelInfo.customerInfos.Count ?? 0;

    private static void RefreshHud() => GameplayUIManager.Instance?.GameplayView?.tokenInGameProgress?.UpdateProgressText();

    /// <summary>Marks <paramref name="k"/> distinct indexes of [first, first + count) that carry none yet, never more than are free.</summary>
    private void Choose(int k, int first, int count)
    {
        var free = Enumerable.Range(first, Math.Max(0, count)).Where(i => !_tokenTypeByOrderIndex.ContainsKey(i)).ToList();
        if (k > free.Count)
        {
            Log.Info($"Token event: {k} token customers asked of {free.Count} free; every free one carries a token");
            k = free.Count;
        }

        for (var chosen = 0; chosen < k; chosen++)
        {
            var pick = random.Range(0, free.Count);
            _tokenTypeByOrderIndex[free[pick]] = DrawKind();
            free.RemoveAt(pick);
        }
    }

    private TokenType DrawKind()
    {
        var index = Brask.RewardSystem.ProbabilityCalculator.Calculate(_weights, random);
        return index >= 0 && index < collectedTokenDataList.Count ? collectedTokenDataList[index].tokenType : TokenType.Shell;
    }
}
