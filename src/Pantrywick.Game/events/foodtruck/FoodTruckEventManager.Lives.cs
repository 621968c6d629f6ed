namespace QuarnProj;

/// <summary>
/// The event's own lives on the game clock's counter (<see cref="ClockManager.systemTime"/>): one life back per
/// refill period, the partial period carried over; a counter below the stored spend time (the device restarted)
/// fills them at once. Only <see cref="OnLifeUse"/> and <see cref="SaveData"/> save.
/// </summary>
public sealed partial class FoodTruckEventManager
{
    /// <summary>The configured maximum of the live manager, or the shipped default before it wakes (a new record's lives).</summary>
    public static int ConfiguredMaxLivesCount => Instance?.eventSystemData.maxLivesCount ?? new EventSystemData().maxLivesCount;

    public int CurrentLifeCount
    {
        get => Record?.currentLives ?? 0;
        set
        {
            if (Record is { } record)
            {
                record.currentLives = value;
            }
        }
    }

    public int MaxLivesCount => eventSystemData.maxLivesCount;

    public int MinutesToRefillOneLife => eventSystemData.minutesToRefillOneLife;

    private static EventPlayerData? Record => Player?.eventPlayerData;

    private double RefillSeconds => MinutesToRefillOneLife * 60.0;

    public void OnRefreshLifeSystem()
    {
        var record = Record;
        if (record == null || record.currentLives >= MaxLivesCount)
        {
            return;
        }

        var elapsed = TimeHandler.GetNowTickTime() - record.lastLivesSpendTime;
        if (elapsed < 0)
        {
            record.currentLives = MaxLivesCount;
            return;
        }

        var regained = (int)((float)elapsed / (float)RefillSeconds);
        record.currentLives = Math.Clamp(record.currentLives + regained, 0, MaxLivesCount);
        if (record.currentLives < MaxLivesCount)
        {
            record.lastLivesSpendTime += regained * RefillSeconds;
        }
    }

    public bool IsLifeFull() => CurrentLifeCount >= MaxLivesCount;

    public bool CanPlay()
    {
        OnRefreshLifeSystem();
        return CurrentLifeCount > 0;
    }

    /// <summary>Spends a life; the refill timer starts with the first life spent from full. Saves.</summary>
    public void OnLifeUse()
    {
        var record = Record;
        if (record == null)
        {
            return;
        }

        OnRefreshLifeSystem();
        if (record.currentLives == MaxLivesCount)
        {
            record.lastLivesSpendTime = TimeHandler.GetNowTickTime();
        }

        record.currentLives--;
        SaveData();
    }

    /// <summary>Adds lives while below <see cref="maxLives"/>, uncapped (an ad's lives may pass the maximum); refused at or above it.</summary>
    public bool OnAddLives(int numberOfLives)
    {
        var record = Record;
        if (record == null || record.currentLives >= maxLives)
        {
            return false;
        }

        record.currentLives += numberOfLives;
        OnRefreshLifeSystem();
        return true;
    }

    /// <summary>Full lives; the caller saves.</summary>
    public void OnFullLives()
    {
        CurrentLifeCount = MaxLivesCount;
        OnRefreshLifeSystem();
    }

    public void SaveData() => DataManager.SavePlayerData();

    /// <summary>Whole seconds until the next life.</summary>
    public long GetRemainingTimeToIncreaseSignleLife() =>
        (long)((Record?.lastLivesSpendTime ?? 0) + RefillSeconds - TimeHandler.GetNowTickTime());

    /// <summary>Whole seconds until every life is back.</summary>
    public long GetRemainingTimeToFullLife() =>
        GetRemainingTimeToIncreaseSignleLife() + (long)(RefillSeconds * (MaxLivesCount - CurrentLifeCount - 1));

    /// <summary>The time to the next life as "mm:ss".</summary>
    public string GetRemainingTimeToIncreaseLife() => Utility.GetTimeInMinutesAndSeconds(GetRemainingTimeToIncreaseSignleLife());
}
