namespace QuarnProj;

public sealed partial class MetaSystemManager
{
    /// <summary>
    /// The game clock restarts at a device reboot, so stored times lose their meaning on it. With an anchor (a
    /// clock reading and the wall clock at that moment) the stored times move onto the new clock by the wall
    /// time gone by since the anchor: a window keeps what was left of it and a refill or gem-ad period goes on
    /// where it stood. A wall clock set back counts as no time gone by. A record stored before anchors existed
    /// moves so that its latest stored time is now: nothing is granted for the unknown time in between and
    /// nothing already running is lost. Then the anchor is taken afresh. Returns the clock's reading.
    /// </summary>
    /// <summary>Seconds the wall clock may run ahead of the game clock (adjustments, a slow frame) before it counts as a reboot.</summary>
    public const double RebootTolerance = 60d;

    private double CarryOverRestart(MetaSystemPlayerData record)
    {
        var now = clock();
        if (record.HasAnchor())
        {
            // A reboot restarts the clock, so it shows less time gone by than the wall clock since the anchor, even
            // when the new uptime has already passed the anchor's reading.
            var clockGone = now - record.anchorClockTime;
            var wallGone = Math.Max(0d, wallClock() - record.anchorWallTime);
            if (clockGone < 0d || wallGone - clockGone > RebootTolerance)
            {
                record.ShiftTimes(clockGone - wallGone);
            }
        }
        else
        {
            var latest = Math.Max(record.lastLivesSpendTime, record.lastTimeAdWatchedForGems);
            if (record.isInfinateLivesOn)
            {
                latest = Math.Max(latest, record.infinateLivesStartTime);
            }

            if (now < latest)
            {
                record.ShiftTimes(now - latest);
            }
        }

        Anchor(record, now);
        return now;
    }

    private void Anchor(MetaSystemPlayerData record, double now)
    {
        record.anchorClockTime = now;
        record.anchorWallTime = wallClock();
    }
}
