using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>
/// The game clock: whole seconds that start at the device's uptime and grow by one per real second, so
/// deadlines stored on it keep running across app restarts until the device reboots. Re-read from the
/// uptime on resume. The last clock to wake becomes <see cref="Instance"/>.
/// </summary>
public sealed class ClockManager : Behaviour, ManagerInitBehaviour
{
    public delegate void OnSystemTimeTick(double systemTime);

    /// <summary>The counter, in seconds; 0 until start-up has reached the clock.</summary>
    public double systemTime;

    /// <summary>The counter's value when the clock started in this process.</summary>
    public double systemStartTime;

    /// <summary>Developer offsets for <see cref="GetDateTimeNow"/>; zero in normal play.</summary>
    public double extraTimeInSeconds;
    public double extraTimeInMinutes;
    public double extraTimeInHours;
    public double extraTimeInDays;

    static ClockManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onSystemTimeTick = null;
        });
    }

    public static event OnSystemTimeTick? onSystemTimeTick;

    /// <summary>Subscriptions to the static events above, ended by the listener's owner (<c>Own(...)</c>).</summary>
    public static class Sources
    {
        public static readonly EventSource<OnSystemTimeTick> onSystemTimeTick =
            new(h => ClockManager.onSystemTimeTick += h, h => ClockManager.onSystemTimeTick -= h);
    }

    public static ClockManager? Instance { get; private set; }

    public static void RaiseOnSystemTimeTick(double systemTime) => onSystemTimeTick?.Invoke(systemTime);

    public void OnInitManager()
    {
        // Every number and date text of the game, written or parsed, follows invariant rules.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        StartRoutine(TickRoutine());
    }

    public double GetCurrentTickTime() => systemTime;

    /// <summary>The local now plus the developer offsets, added seconds first, then minutes, hours, days.</summary>
    public DateTime GetDateTimeNow() =>
        TimeHandler.GetNowDateTime()
            .AddSeconds(extraTimeInSeconds)
            .AddMinutes(extraTimeInMinutes)
            .AddHours(extraTimeInHours)
            .AddDays(extraTimeInDays);

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            // No frames run in the background, so catch up with the uptime.
            systemTime = Utility.GetCurrentSystemTickTime();
        }
        else
        {
            SaveSessionLength();
        }
    }

    // On the desktop the window losing focus stands for the app being paused.
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            SaveSessionLength();
        }
    }

    protected override void OnApplicationQuit() => SaveSessionLength();

    /// <summary>Seconds since the clock started, device uptime (so time in the background counts), into the session record.</summary>
    private void SaveSessionLength()
    {
        var session = DataManager.Instance?.sessionData;
        if (session != null)
        {
            session.SessionLength = Utility.GetCurrentSystemTickTime() - systemStartTime;
        }
    }

    private IEnumerator TickRoutine()
    {
        systemTime = systemStartTime = Utility.GetCurrentSystemTickTime();
        var second = Wait.RealSeconds(1f);
        while (true)
        {
            yield return second;
            systemTime += 1;
            RaiseOnSystemTimeTick(systemTime);
        }
    }
}
