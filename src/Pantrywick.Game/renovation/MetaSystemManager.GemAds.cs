using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

public sealed partial class MetaSystemManager
{
    public bool IsAdWatchedForGemsAllowed() => (Record?.numberOfWatchedAdsForGems ?? 0) < metaSystemData.maxNumberOfAllowsAdsForGems;

    public bool AreAllAdChargesFull() => (Record?.numberOfWatchedAdsForGems ?? 0) == 0;

    public int GetRemainingAdWatchedForGems() =>
        IsAdWatchedForGemsAllowed() ? metaSystemData.maxNumberOfAllowsAdsForGems - (Record?.numberOfWatchedAdsForGems ?? 0) : 0;

    /// <summary>When the next used charge comes back, in clock seconds.</summary>
    public double GetWatchAdResetTime() => (Record?.lastTimeAdWatchedForGems ?? 0d) + ResetSeconds;

    private float ResetSeconds => metaSystemData.resetTimeOfGemsAdWatch * 60f * 60f;

    /// <summary>Uses one gem-ad charge; the first one used from all available starts the reset clock. The caller saves.</summary>
    public void OnGemAdWatched()
    {
        var record = Record;
        if (record == null)
        {
            return;
        }

        var now = CarryOverRestart(record);
        record.numberOfWatchedAdsForGems++;
        if (record.numberOfWatchedAdsForGems <= 1)
        {
            record.lastTimeAdWatchedForGems = now;
        }

        RaiseOnAdGemStateChanged();
    }

    /// <summary>
    /// Gives back one used charge per whole period gone by since the reset clock started (the period being the
    /// reset hours rounded up to whole hours). All back: the count is 0 and the reset clock idles; some back:
    /// the next period starts now. Either way the record is saved.
    /// </summary>
    public void InitWatchAdGemData()
    {
        var record = Record;
        if (record == null || record.numberOfWatchedAdsForGems <= 0)
        {
            return;
        }

        var now = CarryOverRestart(record);
        if (now < GetWatchAdResetTime())
        {
            return;
        }

        var period = Math.Max(1d, Math.Ceiling(metaSystemData.resetTimeOfGemsAdWatch)) * 3600d;
        var back = (int)Math.Min(int.MaxValue, Math.Floor((now - record.lastTimeAdWatchedForGems) / period));
        back = Math.Max(1, back);
        if (record.numberOfWatchedAdsForGems - back <= 0)
        {
            record.numberOfWatchedAdsForGems = 0;
        }
        else
        {
            record.numberOfWatchedAdsForGems -= back;
            record.lastTimeAdWatchedForGems = now;
            Log.Info($"Gem ads: {back} charge(s) back, {GetRemainingAdWatchedForGems()} available");
            onOneChargeFill?.Invoke();
        }

        DataManager.SavePlayerData();
    }

    /// <summary>Told when a check gave back some charges but not all (the gem-ad popup, once it exists).</summary>
    public Action? onOneChargeFill;
}
