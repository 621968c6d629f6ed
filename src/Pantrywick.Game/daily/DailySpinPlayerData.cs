namespace QuarnProj;

/// <summary>The daily spin wheel's state in the player record. Times are game-clock seconds.</summary>
public class DailySpinPlayerData
{
    public int lastSpinPurchaseCost;
    public double lastFreeSpinTime;
    public int currentNumberOfPaidSpin;
    public int numberOfWatchedSpinWheelAds;

    /// <summary>New-record values; a free spin is due at once. The two values come from the wheel's configuration.</summary>
    public void SetInitPlayerData(int initialSpinCost = 0, int timeToResetFreeSpinInMinutes = 0)
    {
        lastSpinPurchaseCost = initialSpinCost;
        lastFreeSpinTime = -60.0 * timeToResetFreeSpinInMinutes;
        currentNumberOfPaidSpin = 0;
        numberOfWatchedSpinWheelAds = 0;
    }
}
