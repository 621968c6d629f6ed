namespace QuarnProj;

/// <summary>The stored daily deals record ("DailyDealsPersistantPlayerData"), one entry per slot in slot order.</summary>
public class DailyDealsPlayerData
{
    public List<DailyDealPersistantData> dailyDealPersistantDatas = new();
    public string lastDailyDealRefreshedTime = "01/01/2000 01:01:01";
    public bool isUnlockAnalyticsEventLogged;
    public bool canAutoShow;

    /// <summary>The purchase count of the slot whose current deal has this id; 0 when no slot holds it.</summary>
    public int GetPurchasedCount(string dealId) => dailyDealPersistantDatas.Find(d => d.dailyDealID == dealId)?.dailyDealsPurchasedCount ?? 0;
}
