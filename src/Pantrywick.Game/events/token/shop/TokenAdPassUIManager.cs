using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The ad pass's counts, kept on the device rather than in one event's record: how many slots of the cycle are used
/// ("TOTAL_AD_WATCH"), and once all are, the moment the last was used ("AdPassTime", a local tick count) from which
/// the cycle starts again after <see cref="resetTime"/> hours.
/// </summary>
public sealed class TokenAdPassUIManager : Behaviour
{
    public const string ADPASS_TIME = "AdPassTime";
    public const string TotalAdWatchKey = "TOTAL_AD_WATCH";
    public const string IsFirstTimeOpenKey = "IsFirstTimeOpen";

    public TokenAdPassView? tokenAdPassView;

    /// <summary>Hours between the last slot of a cycle and the reset.</summary>
    public float resetTime = 8f;

    private Routine? _timer;

    static TokenAdPassUIManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static TokenAdPassUIManager? Instance { get; private set; }

    /// <summary>Slots used in the current cycle.</summary>
    public static int TotalAdWatch
    {
        get => Math.Max(0, Prefs.GetInt(TotalAdWatchKey));
        set
        {
            Prefs.SetInt(TotalAdWatchKey, value);
            Prefs.Save();
        }
    }

    public int SlotCount => tokenAdPassView?.tokenAdPassSlots.Count ?? 0;

    /// <summary>Every slot of the cycle is used: the row waits for its reset.</summary>
    public bool IsWaitingForReset => SlotCount > 0 && TotalAdWatch >= SlotCount;

    protected override void Awake()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        RepairCycle();
        if (Prefs.HasKey(ADPASS_TIME))
        {
            StartTimer();
        }
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>
    /// A stored count beyond the slots (the pass had more slots, or the preference was edited) is taken as the
    /// last slot, and a full cycle without its moment starts its wait now: otherwise the row would wait for ever.
    /// </summary>
    private void RepairCycle()
    {
        var slots = SlotCount;
        if (slots <= 0)
        {
            return;
        }

        if (TotalAdWatch > slots)
        {
            Log.Warning($"Token ad pass: preference \"{TotalAdWatchKey}\" is {TotalAdWatch} with {slots} slots; it counts as {slots}");
            TotalAdWatch = slots;
        }

        if (TotalAdWatch == slots && !Prefs.HasKey(ADPASS_TIME))
        {
            Log.Warning($"Token ad pass: every slot is used but preference \"{ADPASS_TIME}\" is missing; the wait starts now");
            SetAdPassTime(TimeHandler.SerializeDate(TimeHandler.GetNowDateTime()));
        }
    }

    /// <summary>Counts a used slot, never above the slot count; the last one stores the moment and starts the reset countdown.</summary>
    public void SetAdWatchData()
    {
        var slots = SlotCount;
        if (TotalAdWatch < slots)
        {
            TotalAdWatch += 1;
        }

        if (TotalAdWatch >= slots && !Prefs.HasKey(ADPASS_TIME))
        {
            SetAdPassTime(TimeHandler.SerializeDate(TimeHandler.GetNowDateTime()));
            StartTimer();
        }
    }

    public string GetAdPassTime() => Prefs.HasKey(ADPASS_TIME) ? Prefs.GetString(ADPASS_TIME) : TimeHandler.SerializeDate(default);

    /// <summary>
    /// When the cycle resets. A stored moment that does not read, or lies ahead of the clock (the clock was set back),
    /// counts as now, so the wait is never longer than <see cref="resetTime"/> hours.
    /// </summary>
    public DateTime GetEndTime()
    {
        var now = TimeHandler.GetNowDateTime();
        var text = GetAdPassTime();
        DateTime used;
        try
        {
            used = TimeHandler.DeserializeDate(text);
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            Log.Warning($"Token ad pass: preference \"{ADPASS_TIME}\" holds \"{text}\", which is no tick count; the wait starts now");
            used = now;
            SetAdPassTime(TimeHandler.SerializeDate(now));
        }

        if (used > now)
        {
            used = now;
            SetAdPassTime(TimeHandler.SerializeDate(now));
        }

        return used.AddHours(resetTime);
    }

    public void SetAdPassTime(string text)
    {
        Prefs.SetString(ADPASS_TIME, text);
        Prefs.Save();
    }

    /// <summary>A new cycle from slot 0; the open view shows it at once.</summary>
    public void ResetData()
    {
        TotalAdWatch = 0;
        Prefs.DeleteKey(ADPASS_TIME);
        Prefs.SetInt(IsFirstTimeOpenKey, 0);
        Prefs.Save();
        if (tokenAdPassView is { SceneObject.ActiveInHierarchy: true } view)
        {
            view.SetFillBar(false);
            view.SetView();
        }
    }

    public void StartTimer()
    {
        if (_timer is { IsRunning: true })
        {
            return;
        }

        _timer = StartRoutine(TimerCo());
    }

    /// <summary>At once and then every second: the time left on the view, until the end resets the pass.</summary>
    private IEnumerator TimerCo()
    {
        while (true)
        {
            if (!Prefs.HasKey(ADPASS_TIME))
            {
                _timer = null;
                yield break;
            }

            var left = GetEndTime() - TimeHandler.GetNowDateTime();
            if (left <= TimeSpan.Zero)
            {
                break;
            }

            tokenAdPassView?.UpdateTimertext(left);
            yield return Wait.RealSeconds(1f);
        }

        _timer = null;
        ResetData();
    }
}
