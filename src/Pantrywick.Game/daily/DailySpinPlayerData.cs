namespace QuarnProj;

/// <summary>The daily spin wheel's state in the player record. Times are game-clock seconds.</summary>
public class DailySpinPlayerData
{
    public int lastSpinPurchaseCost;
    public double lastFreeSpinTime;
    public int currentNumberOfPaidSpin;
    public int numberOfWatchedSpinWheelAds;

    /// <summary>New-record values from the spin manager's configuration (the built-in tuning without one); a free spin is due at once.</summary>
    public void SetInitPlayerData()
    {
        var data = DailySpinManager.Instance?.dailySpinDataSO ?? new DailySpinDataSo();
        SetInitPlayerData(data.initialSpinCost, data.timeToResetFreeSpinInMinutes);
    }

    public void SetInitPlayerData(int initialSpinCost, int timeToResetFreeSpinInMinutes)
    {
        lastSpinPurchaseCost = initialSpinCost;
        lastFreeSpinTime = -60.0 * timeToResetFreeSpinInMinutes;
        currentNumberOfPaidSpin = 0;
        numberOfWatchedSpinWheelAds = 0;
    }
}
