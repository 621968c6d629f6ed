using System.Globalization;

namespace QuarnProj;

/// <summary>
/// The start-up range check of a loaded save record: every counter and stored time of the record and its part
/// records that play cannot have produced is set to the nearest value play could have, and listed by its path
/// and stored value. Game-clock times are device-uptime seconds: a reading taken before a reboot can lie ahead
/// of the clock by that boot's uptime, so a reading is out of range only when it lies ahead of the lives
/// record's anchor (the clock at the last save) or, without one, more than <see cref="MaxClockAhead"/> ahead of
/// the clock. The lives record's own times are taken with the anchor, so they may not lie ahead of it; the
/// other records' readings are taken at any time of a run, so they are bounded by the later of the anchor and the
/// clock, plus <see cref="MaxClockAhead"/>. An out-of-range reading is set to the anchor or the clock: its period
/// starts again and nothing is granted.
/// </summary>
public sealed class RecordRangeCheck
{
    /// <summary>How far a stored clock reading may lie ahead of the clock: a previous boot's uptime, at most.</summary>
    public const double MaxClockAhead = 400 * 86400d;

    /// <summary>The longest infinite-lives or infinite-booster window a record can hold, from its start or from now.</summary>
    public const double MaxWindowSeconds = 7 * 86400d;

    /// <summary>Lives above the maximum that ad and reward grants can have added.</summary>
    public const int MaxLivesAboveMaximum = 100;

    /// <summary>How far ahead of the local clock a claim date may lie (a clock set back a little after claiming).</summary>
    public const double MaxClaimDateAheadSeconds = 2 * 86400d;

    /// <summary>Slack between a time stored with the anchor and the anchor itself.</summary>
    private const double AnchorSlack = 60d;

    private readonly string _prefix;
    private readonly List<string> _fixes = new();

    /// <param name="prefix">The record's key, put before every path ("PlayerData").</param>
    /// <param name="clockNow">The game clock now (uptime seconds).</param>
    /// <param name="wallNow">The wall clock now, Unix seconds (UTC).</param>
    /// <param name="localNow">The local date and time now, for the date texts.</param>
    public RecordRangeCheck(string prefix, double clockNow, double wallNow, DateTime localNow)
    {
        _prefix = prefix;
        ClockNow = clockNow;
        WallNow = wallNow;
        LocalNow = localNow;
    }

    public double ClockNow { get; }

    public double WallNow { get; }

    public DateTime LocalNow { get; }

    /// <summary>Each correction as "path (stored value)".</summary>
    public IReadOnlyList<string> Fixes => _fixes;

    /// <summary>Checks every part of <paramref name="p"/> with the lives maximum <paramref name="maxLives"/>.</summary>
    public void CheckPlayerData(PlayerData p, int maxLives)
    {
        p.coin = AtLeast("coin", p.coin, 0);
        p.gem = AtLeast("gem", p.gem, 0);
        p.key = AtLeast("key", p.key, 0);
        p.star = AtLeast("star", p.star, 0);
        p.totalSpentStars = AtLeast("totalSpentStars", p.totalSpentStars, 0);
        p.tickets = AtLeast("tickets", p.tickets, 0);
        foreach (var booster in p.boosterQuantityDatas ?? new List<BoosterQuantityData>())
        {
            booster.numberOfBoosters = AtLeast($"boosterQuantityDatas[{booster.boosterType}]", booster.numberOfBoosters, 0);
        }

        // The lives first: their anchor is the reference for the other readings.
        var reference = p.metaSystemPlayerData is { } lives ? CheckLives(lives, maxLives) : ClockNow;
        var readingBound = Math.Max(reference, ClockNow) + MaxClockAhead;
        double Reading(string path, double value) => Time(path, value, readingBound, ClockNow);

        if (p.eventPlayerData is { } eventLives)
        {
            // The event's own maximum is the event's configuration; the grants' headroom bounds it from above.
            eventLives.currentLives = InRange("eventPlayerData.currentLives", eventLives.currentLives, -1, MaxLivesAboveMaximum, 0, MaxLivesAboveMaximum);
            eventLives.lastLivesSpendTime = Reading("eventPlayerData.lastLivesSpendTime", eventLives.lastLivesSpendTime);
        }

        if (p.dailySpinPlayerData is { } spin)
        {
            spin.lastSpinPurchaseCost = AtLeast("dailySpinPlayerData.lastSpinPurchaseCost", spin.lastSpinPurchaseCost, 0);
            spin.currentNumberOfPaidSpin = AtLeast("dailySpinPlayerData.currentNumberOfPaidSpin", spin.currentNumberOfPaidSpin, 0);
            spin.numberOfWatchedSpinWheelAds = AtLeast("dailySpinPlayerData.numberOfWatchedSpinWheelAds", spin.numberOfWatchedSpinWheelAds, 0);
            spin.lastFreeSpinTime = Reading("dailySpinPlayerData.lastFreeSpinTime", spin.lastFreeSpinTime);
        }

        if (p.levelLoosePlayerData is { } loose)
        {
            loose.noOfAdsWatchForAddCustomer = AtLeast("levelLoosePlayerData.noOfAdsWatchForAddCustomer", loose.noOfAdsWatchForAddCustomer, 0);
            loose.lastLevelLooseAdTimeReset = Reading("levelLoosePlayerData.lastLevelLooseAdTimeReset", loose.lastLevelLooseAdTimeReset);
        }

        if (p.freeBoosterShopData is { } shop)
        {
            shop.adLimitCount = AtLeast("freeBoosterShopData.adLimitCount", shop.adLimitCount, 0);
            shop.lastFreeBoosterClaimTime = Reading("freeBoosterShopData.lastFreeBoosterClaimTime", shop.lastFreeBoosterClaimTime);
        }

        if (p.dailyTaskSystemData is { } tasks)
        {
            tasks.currentProgressDay = AtLeast("dailyTaskSystemData.currentProgressDay", tasks.currentProgressDay, 0);
            tasks.totalProgressDay = AtLeast("dailyTaskSystemData.totalProgressDay", tasks.totalProgressDay, 0);
            tasks.totalCompleteTaskCount = AtLeast("dailyTaskSystemData.totalCompleteTaskCount", tasks.totalCompleteTaskCount, 0);
            tasks.taskArrivalOrder = AtLeast("dailyTaskSystemData.taskArrivalOrder", tasks.taskArrivalOrder, 0);
            tasks.lastTaskResetTime = Reading("dailyTaskSystemData.lastTaskResetTime", tasks.lastTaskResetTime);
        }

        if (p.dailyRewardPlayerData is { } daily)
        {
            daily.currentDay = AtLeast("dailyRewardPlayerData.currentDay", daily.currentDay, 0);
            daily.lastRewardCollectedDay = AtLeast("dailyRewardPlayerData.lastRewardCollectedDay", daily.lastRewardCollectedDay, -1);
            daily.currentReachedBoosterCycleIndex = AtLeast("dailyRewardPlayerData.currentReachedBoosterCycleIndex", daily.currentReachedBoosterCycleIndex, 0);
            daily.lastRewardCollectedTime = Reading("dailyRewardPlayerData.lastRewardCollectedTime", daily.lastRewardCollectedTime);

            // A claim dated ahead blocks every claim until then: the next claim is made due now instead.
            if (TryParseDate(daily.lastRewardCollectedDateTime, DailyRewardPlayerData.DateTextFormat, out var claimed) &&
                claimed > LocalNow.AddSeconds(MaxClaimDateAheadSeconds))
            {
                Fixed("dailyRewardPlayerData.lastRewardCollectedDateTime", daily.lastRewardCollectedDateTime);
                daily.lastRewardCollectedDateTime = DailyRewardPlayerData.ToDateText(LocalNow.AddDays(-1));
            }
        }

        foreach (var window in p.infinateBoosterQuantityDatas ?? new List<InfinateBoosterQuantityData>())
        {
            if (window.GetOverTime() is { } end && end > LocalNow.AddSeconds(MaxWindowSeconds))
            {
                Fixed($"infinateBoosterQuantityDatas[{window.boosterType}].infinateBoosterOverTime", window.infinateBoosterOverTime);
                window.infinateBoosterOverTime = LocalNow.AddSeconds(MaxWindowSeconds)
                    .ToString(InfinateBoosterQuantityData.DateFormat, CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// The lives record: the count, the gem-ad count, the anchor and the times. Returns the reference for the
    /// record's other clock readings: the anchor's clock reading when the anchor is kept, else the clock now.
    /// </summary>
    public double CheckLives(MetaSystemPlayerData lives, int maxLives)
    {
        lives.currentLives = InRange("metaSystemPlayerData.currentLives", lives.currentLives, -1, maxLives + MaxLivesAboveMaximum, 0, maxLives);
        lives.numberOfWatchedAdsForGems = AtLeast("metaSystemPlayerData.numberOfWatchedAdsForGems", lives.numberOfWatchedAdsForGems, 0);

        if (lives.HasAnchor() &&
            (lives.anchorClockTime < 0d || lives.anchorClockTime > ClockNow + MaxClockAhead ||
             lives.anchorWallTime < 0d || lives.anchorWallTime > WallNow + MaxClockAhead))
        {
            // Without an anchor the lives carry their latest time over to now: nothing granted, nothing lost.
            Fixed("metaSystemPlayerData.anchorClockTime", lives.anchorClockTime);
            lives.anchorClockTime = 0d;
            lives.anchorWallTime = 0d;
        }

        var reference = lives.HasAnchor() ? lives.anchorClockTime : ClockNow;
        var bound = lives.HasAnchor() ? reference + AnchorSlack : ClockNow + MaxClockAhead;
        lives.lastLivesSpendTime = Time("metaSystemPlayerData.lastLivesSpendTime", lives.lastLivesSpendTime, bound, reference);
        lives.lastTimeAdWatchedForGems = Time("metaSystemPlayerData.lastTimeAdWatchedForGems", lives.lastTimeAdWatchedForGems, bound, reference);
        if (lives.isInfinateLivesOn)
        {
            lives.infinateLivesStartTime = Time("metaSystemPlayerData.infinateLivesStartTime", lives.infinateLivesStartTime, bound, reference);
            var windowEnd = Math.Max(lives.infinateLivesStartTime, reference) + MaxWindowSeconds;
            lives.infinateLivesOverTime = Time("metaSystemPlayerData.infinateLivesOverTime", lives.infinateLivesOverTime, windowEnd, windowEnd);
        }

        return reference;
    }

    private int AtLeast(string path, int value, int min) => InRange(path, value, min, int.MaxValue, min, min);

    /// <summary>A count outside min..max becomes <paramref name="belowMin"/> or <paramref name="aboveMax"/>.</summary>
    private int InRange(string path, int value, int min, int max, int belowMin, int aboveMax)
    {
        if (value >= min && value <= max)
        {
            return value;
        }

        Fixed(path, value.ToString(CultureInfo.InvariantCulture));
        return value < min ? belowMin : aboveMax;
    }

    private double Time(string path, double value, double bound, double corrected)
    {
        if (double.IsFinite(value) && value <= bound)
        {
            return value;
        }

        Fixed(path, value.ToString("R", CultureInfo.InvariantCulture));
        return corrected;
    }

    private void Fixed(string path, double value) => Fixed(path, value.ToString("R", CultureInfo.InvariantCulture));

    private void Fixed(string path, string stored) => _fixes.Add($"{_prefix}.{path} ({stored})");

    private static bool TryParseDate(string text, string format, out DateTime value) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
}
