namespace QuarnProj;

/// <summary>Delivery-ad and ad-gem settings kept beside the free booster's; nothing reads it.</summary>
public sealed class FreeBoosterData
{
    public string deliveryAdWatchType = string.Empty;
    public string deliveryAdWatchButtonText = string.Empty;
    public int deliveryAdWatchMinMinutes;
    public int deliveryAdWatchMinutesToReduce;
    public int spinWheelAdWatchNumberOfCharges;
    public int adWatchGemsDataNumberOfGemsToAdd;
    public int adWatchGemsDataNumberOfCharges;
    public int adWatchGemsDataResetTime;
}
