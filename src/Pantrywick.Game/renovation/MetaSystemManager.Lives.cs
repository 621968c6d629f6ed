namespace QuarnProj;

public sealed partial class MetaSystemManager
{
    public bool IsLifeFull() => Record is not { } record || record.currentLives >= MaxLivesCount;

    /// <summary>Refreshes the lives; true when one is available. Without a lives record play is allowed.</summary>
    public bool CanPlay()
    {
        OnRefreshLifeSystem();
        return Record is not { } record || record.currentLives > 0;
    }

    /// <summary>Seconds until the next life, truncated.</summary>
    public long GetRemainingTimeToIncreaseOneLife()
    {
        var record = Record;
        return record == null ? 0 : (long)(record.lastLivesSpendTime + RefillSeconds - clock());
    }

    /// <summary>The time to the next life as "mm:ss".</summary>
    public string GetRemainingTimeToIncreaseLife() => Utility.GetTimeInMinutesAndSeconds(Math.Max(0, GetRemainingTimeToIncreaseOneLife()));

    /// <summary>Seconds until the lives are full, from the per-frame mirror.</summary>
    public long GetRemainingTimeToFullLife() =>
        GetRemainingTimeToIncreaseOneLife() + (long)((MaxLivesCount - 1 - currentLifeCount) * RefillSeconds);

    /// <summary>Seconds left in the infinite window, less the display hold-back; negative when none runs.</summary>
    public double GetRemainingInifinateLifeTimeInDouble()
    {
        var record = Record;
        return record == null ? -1d : record.infinateLivesOverTime - extraInfinateLifeTimeToAdd - clock();
    }

    /// <summary>The infinite window's remaining time, "hh:mm:ss" from an hour up, else "mm:ss".</summary>
    public string GetRemainingInifinateLifeTime() => Utility.GetTimeAccordingToValue(Math.Max(0d, GetRemainingInifinateLifeTimeInDouble()));

    /// <summary>
    /// Ends a window that is over and refills spent lives, one per whole refill period gone by, carrying the
    /// unfinished part of a period over. Refilled lives are not saved here; an ended window is.
    /// </summary>
    public void OnRefreshLifeSystem()
    {
        var record = Record;
        if (record == null)
        {
            return;
        }

        var now = CarryOverRestart(record);
        if (!record.isInfinateLivesOn && record.currentLives < MaxLivesCount)
        {
            var elapsed = now - record.lastLivesSpendTime;
            if (elapsed < 0d)
            {
                // Only a period stored after the anchor gets here; it starts again rather than paying out.
                record.lastLivesSpendTime = now;
                return;
            }

            var periods = (int)MathF.Floor((float)(elapsed / RefillSeconds));
            record.currentLives = Math.Clamp(periods + record.currentLives, 0, MaxLivesCount);
            if (record.currentLives < MaxLivesCount)
            {
                record.lastLivesSpendTime += periods * RefillSeconds;
            }

            return;
        }

        if (record.isInfinateLivesOn && (record.infinateLivesOverTime - now < 0d || now < record.infinateLivesStartTime))
        {
            record.isInfinateLivesOn = false;
            record.infinateLivesStartTime = 0d;
            record.infinateLivesOverTime = 0d;
            DataManager.SavePlayerData();
        }
    }

    /// <summary>The same refresh, under the name the level loop first used.</summary>
    public void RefreshLives() => OnRefreshLifeSystem();

    /// <summary>
    /// Takes one life and saves; nothing while a window runs. The refill clock starts when a life is spent from
    /// exactly full. A count at 0 or below is left alone (the caller asked <see cref="CanPlay"/> first).
    /// </summary>
    public void OnLifeUse()
    {
        OnRefreshLifeSystem();
        var record = Record;
        if (record == null || record.isInfinateLivesOn || record.currentLives <= 0)
        {
            return;
        }

        if (record.currentLives == MaxLivesCount)
        {
            record.lastLivesSpendTime = clock();
        }

        record.currentLives--;
        DataManager.SavePlayerData();
    }

    /// <summary>Adds lives with no upper limit, then refreshes. The caller saves.</summary>
    public void OnAddLives(int numberOfLives)
    {
        if (Record is { } record)
        {
            record.currentLives += numberOfLives;
        }

        OnRefreshLifeSystem();
    }

    /// <summary>As <see cref="OnAddLives"/> unless a window runs; then only the refresh. The caller saves.</summary>
    public void OnAddLivesOnlyIfInfinateLivesIsNotOn(int numberOfLives)
    {
        if (Record is { isInfinateLivesOn: false })
        {
            OnAddLives(numberOfLives);
            return;
        }

        OnRefreshLifeSystem();
    }

    /// <summary>Sets the lives to the maximum (also lowering a count above it), then refreshes. The caller saves.</summary>
    public void OnFullLives()
    {
        if (Record is { } record)
        {
            record.currentLives = MaxLivesCount;
        }

        OnRefreshLifeSystem();
    }

    /// <summary>
    /// Fills the lives and starts or lengthens the infinite window; saves. A window that is over is closed first,
    /// and an extension counts from the later of its end and now, so granted minutes are never swallowed by a
    /// stale end.
    /// </summary>
    public bool OnAddInfLife(int minutes)
    {
        var record = Record;
        if (record == null)
        {
            return false;
        }

        OnRefreshLifeSystem();
        var now = clock();
        record.currentLives = MaxLivesCount;
        if (record.isInfinateLivesOn)
        {
            record.infinateLivesOverTime = Math.Max(record.infinateLivesOverTime, now) + minutes * 60d;
        }
        else
        {
            record.infinateLivesStartTime = now;
            record.infinateLivesOverTime = now + minutes * 60d;
        }

        record.isInfinateLivesOn = true;
        Anchor(record, now);
        DataManager.SavePlayerData();
        return true;
    }
}
