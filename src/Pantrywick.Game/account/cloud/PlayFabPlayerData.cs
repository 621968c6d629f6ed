namespace QuarnProj;

/// <summary>
/// The private cloud record ("PlayerData"): data version, currencies, booster stock, statistics, reward-road
/// keys and lives, copied out of and back into the device record. Read back, a missing nested record stays
/// absent (null); written, it is always present.
/// </summary>
public sealed class PlayFabPlayerData
{
    public int DataVersion;
    public int Coin;
    public int Gem;
    public int Star;
    public int TotalSpentStars;
    public int Tickets;
    public List<BoosterQuantityData>? boosterQuantityDatas;
    public PlayerStats? stats;
    public List<string>? rewardRoadCollectKeys;
    public MetaSystemPlayerData? metaSystemPlayerData;

    public PlayFabPlayerData()
    {
    }

    public PlayFabPlayerData(PlayerData playerData)
    {
        DataVersion = playerData.dataVersion;
        Coin = playerData.coin;
        Gem = playerData.gem;
        Star = playerData.star;
        TotalSpentStars = playerData.totalSpentStars;
        Tickets = playerData.tickets;
        boosterQuantityDatas = playerData.boosterQuantityDatas.Select(b => new BoosterQuantityData(b.boosterType, b.numberOfBoosters)).ToList();
        stats = CopyStats(playerData.stats ?? new PlayerStats());
        rewardRoadCollectKeys = new List<string>(playerData.rewardRoadCollectKeys);
        metaSystemPlayerData = CopyLives(playerData.metaSystemPlayerData ?? new MetaSystemPlayerData());
    }

    /// <summary>Applies the record to the device record (no save), raising the coin, gem, star and ticket events once each in that order.</summary>
    public void SetPlayerData(PlayerData playerData)
    {
        playerData.dataVersion = DataVersion;
        playerData.coin = Coin;
        EventManager.RaiseOnCoinChange(playerData.coin);
        playerData.gem = Gem;
        EventManager.RaiseOnGemChange(playerData.gem);
        playerData.star = Star;
        EventManager.RaiseOnStarsChange(playerData.star);
        playerData.totalSpentStars = TotalSpentStars;
        playerData.tickets = Tickets;
        EventManager.RaiseOnTicketsChange(playerData.tickets);
        playerData.boosterQuantityDatas = (boosterQuantityDatas ?? new List<BoosterQuantityData>())
            .Where(b => b != null)
            .Select(b => new BoosterQuantityData(b.boosterType, b.numberOfBoosters))
            .ToList();
        playerData.stats = CopyStats(stats ?? new PlayerStats());
        playerData.rewardRoadCollectKeys = (rewardRoadCollectKeys ?? new List<string>()).Where(k => k != null).ToList();
        playerData.metaSystemPlayerData = CopyLives(metaSystemPlayerData ?? new MetaSystemPlayerData());
    }

    /// <summary>The record with every nested record present, as it is written.</summary>
    public PlayFabPlayerData ForWriting()
    {
        boosterQuantityDatas ??= new List<BoosterQuantityData>();
        stats ??= new PlayerStats();
        rewardRoadCollectKeys ??= new List<string>();
        metaSystemPlayerData ??= new MetaSystemPlayerData();
        return this;
    }

    private static PlayerStats CopyStats(PlayerStats other) => new()
    {
        secondChanceUseCount = other.secondChanceUseCount,
        addMoreTimeUseCount = other.addMoreTimeUseCount,
        addMoreCustomerUseCount = other.addMoreCustomerUseCount,
        totalVideoAdWatched = other.totalVideoAdWatched,
        totalInterstiAdWatched = other.totalInterstiAdWatched,
        iapPurchased = new List<IAPProductType>(other.iapPurchased ?? new List<IAPProductType>()),
        offersPurchasedId = (other.offersPurchasedId ?? new List<string>()).Where(o => o != null).ToList(),
        consumableItemCount = other.consumableItemCount,
    };

    // The clock anchor travels with the times: they are readings of the writing device's clock, and the
    // anchor is what lets another device (or a reboot) carry them over.
    private static MetaSystemPlayerData CopyLives(MetaSystemPlayerData other) => new()
    {
        currentLives = other.currentLives,
        lastLivesSpendTime = other.lastLivesSpendTime,
        isInfinateLivesOn = other.isInfinateLivesOn,
        infinateLivesOverTime = other.infinateLivesOverTime,
        infinateLivesStartTime = other.infinateLivesStartTime,
        numberOfWatchedAdsForGems = other.numberOfWatchedAdsForGems,
        lastTimeAdWatchedForGems = other.lastTimeAdWatchedForGems,
        anchorClockTime = other.anchorClockTime,
        anchorWallTime = other.anchorWallTime,
    };
}
