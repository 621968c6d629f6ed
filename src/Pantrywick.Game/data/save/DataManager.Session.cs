/*
 * Brings the session record up to date when play begins: a changed calendar date first closes the
 * previous day and restarts its counters, then the session counters go up whatever the date. The
 * analytics calls come before the resets that follow them, and the last save stores the result.
 * The session record must already be loaded.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

public partial class DataManager
{
    /// <summary>Session-start bookkeeping, run when the player presses Play on the start screen.</summary>
    public static void OnStartNewSession()
    {
        var manager = Instance;
        if (manager == null || manager.sessionData == null)
        {
            Log.Warning("OnStartNewSession: the session record is not loaded");
            return;
        }

        var session = manager.sessionData;
        var now = TimeHandler.GetNowDateTime();
        var todayText = SessionData.ToShortDateText(now);
        Log.Info(now.ToString(System.Globalization.CultureInfo.InvariantCulture) + "----" +
                 session.newLastSessionDate.ToString(System.Globalization.CultureInfo.InvariantCulture));

        if (session.newLastSessionDate == DateTime.MinValue)
        {
            // A record that has no date yet is dated yesterday, so the day change below runs with
            // a difference of 1 day instead of counting from year 1.
            session.newLastSessionDate = now.AddDays(-1);
            SaveSessionData();
        }

        if (now.Date != session.newLastSessionDate.Date)
        {
            Log.Info("Not Same Day");

            if (AnalyticsManager.GetRemoteConfig<LiveOpsData>()?.isRetainedAnalyticsEventOn == true)
            {
                manager.previousDay = session.newLastSessionDate.Date;
                // Both dates are cut to midnight, so 23:50 to 00:10 counts as 1 day. After three
                // days away this adds 3, while the user day count below goes up by 1.
                manager.dayDifference = (int)(now.Date - manager.previousDay).TotalDays;
                session.PlayerCalanderDayCount = session.playerCalanderDayCount + manager.dayDifference;
                Log.Info("Day Difference:" + manager.dayDifference + " PlayerCalanderDay" + session.playerCalanderDayCount);
                if (manager.analyticsDays.Contains(session.playerCalanderDayCount))
                {
                    AnalyticsManager.Log_Retained("Retained_" + session.playerCalanderDayCount);
                }
            }

            AnalyticsManager.LogLevelsCompletedInDay();
            session.UserDayCount = session.userDayCount + 1;
            session.LastSessionDate = todayText;
            session.newLastSessionDate = now;
            session.CurrentDayCompletedLevels = 0;
            session.SessionCountOfDay = 0;
            session.isFirstSessionForLevel = true;
        }

        // At 0 no session has been counted yet, so there is no earlier one to report.
        if (session.sessionNumber != 0)
        {
            AnalyticsManager.LogLastSessionEvents();
        }

        session.SessionNumber = session.sessionNumber + 1;
        session.IsNewSessionForEvent = true;
        session.SessionCountOfDay = session.sessionCountOfDay + 1;
        session.ResetSessionData();
        SaveSessionData();
    }
}
