using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The weekly restaurant event: its calendar and content (loaded at start-up, <c>.Download.cs</c>), its state on the
/// one-second clock tick, its own lives (<c>.Lives.cs</c>), the road claims and end prizes (<c>.Rewards.cs</c>) and the
/// event part of the save record (<c>.Records.cs</c>). "Now" for the calendar is the device's local clock; lives run
/// on the game clock's counter.
/// </summary>
public sealed partial class FoodTruckEventManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    public delegate void OnEventStateChanged(EventState newEventState);

    /// <summary>Hours before the start from which the event counts as about to start.</summary>
    public const double PreEventHours = 6.0;

    /// <summary>Hours after the end during which the prizes can be claimed on the event screen.</summary>
    public const double RewardClaimWindowHours = 6.0;

    public EventState currentEventState = EventState.None;
    public EventSystemData eventSystemData = new();
    public EventDownloadDataSO? eventDownloadDataSO;
    public FoodTruckEventData? eventData;

    /// <summary>Life grants are accepted below this count.</summary>
    public int maxLives = 5;

    public ChestRewardData? claimedChestRewardData;
    public bool isNewAssetDownloadAttempt;

    static FoodTruckEventManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onEventStateChanged = null;
            canNotificationShow = false;
        });
    }

    public static event OnEventStateChanged? onEventStateChanged;

    /// <summary>Subscriptions to the static events above, ended by the listener's owner (<c>Own(...)</c>).</summary>
    public static class Sources
    {
        public static readonly EventSource<OnEventStateChanged> onEventStateChanged =
            new(h => FoodTruckEventManager.onEventStateChanged += h, h => FoodTruckEventManager.onEventStateChanged -= h);
    }

    /// <summary>The live manager (<see cref="SceneSingleton"/>'s rule).</summary>
    public static FoodTruckEventManager? Instance { get; private set; }

    /// <summary>Whether the event's notification dot may show; the home view clears it when the event screen is opened.</summary>
    public static bool CanNotificationShow
    {
        get => canNotificationShow;
        set => canNotificationShow = value;
    }

    public EventSystemData EventSystemData => eventSystemData;

    public EventDownloadDataSO? EventDownloadDataSO => eventDownloadDataSO;

    public FoodTruckEventData? EventData => eventData;

    public EventRewardDataSO? EventRewardData => eventData?.eventRewardDataSO;

    private static bool canNotificationShow;

    private static PlayerData? Player => DataManager.Instance?.playerData;

    /// <summary>Subscribes the state machine to the clock tick and returns the calendar load, which start-up waits for.</summary>
    public Routine? OnInitManager()
    {
        OwnForLife(ClockManager.Sources.onSystemTimeTick.Subscribe(SetEventState));
        return StartRoutine(LoadEventDownloadDataSO());
    }

    public void SetEventState(double systemTime) => SetState();

    public bool CanPreEventBegin() => currentEventState == EventState.StartingInLessThen24Hours;

    public bool CanEventBegin() => currentEventState == EventState.Started;

    public bool IsEventEnded() => currentEventState == EventState.Ended;

    /// <summary>True from 6 hours before the event starts until it ends.</summary>
    public bool IsFoodTruckEventRunning() =>
        currentEventState is EventState.StartingInLessThen24Hours or EventState.Started;

    public TimeSpan GetTimeToStart() => HoursSince(eventDownloadDataSO?.startDate).Duration();

    public TimeSpan GetTimeToEnd() => HoursSince(eventDownloadDataSO?.endDate).Duration();

    public static void RaiseOnEventStateChanged(EventState newEventState)
    {
        canNotificationShow = true;
        onEventStateChanged?.Invoke(newEventState);
    }

    /// <summary>The state for the local clock now: the first row that holds of ended, started, far off, about to start.</summary>
    public static EventState ComputeState(double hoursSinceStart, double hoursSinceEnd)
    {
        if (hoursSinceEnd >= 0)
        {
            return EventState.Ended;
        }

        if (hoursSinceStart >= 0)
        {
            return EventState.Started;
        }

        return hoursSinceStart < -PreEventHours ? EventState.None : EventState.StartingInLessThen24Hours;
    }

    /// <summary>
    /// One tick: the state from the calendar, a new event's roll-over (mail, then fresh records), the end-of-event
    /// bookkeeping and the claim window. Does nothing until the content and the calendar are loaded.
    /// </summary>
    public void SetState()
    {
        var previous = currentEventState;
        var calendar = eventDownloadDataSO;
        var player = Player;
        if (eventData == null || calendar == null || !calendar.IsAnyEventRunning || player == null)
        {
            return;
        }

        currentEventState = ComputeState(HoursSince(calendar.startDate).TotalHours, HoursSince(calendar.endDate).TotalHours);

        var record = player.eventPlayerData ??= NewRecord(player);
        var eventId = calendar.GetEventUniqueID();
        if (string.IsNullOrEmpty(record.eventUniqueID))
        {
            SaveCurrentEventID();
        }
        else if (record.eventUniqueID != eventId)
        {
            CheckForRewardCollection();
            SetInitialEventData();
            SaveCurrentEventID();
        }

        KeepEventPrizes();

        if (currentEventState == EventState.Ended)
        {
            CheckForRewardCancel();
            CheckForEventOver();
        }

        if (currentEventState != previous)
        {
            RaiseOnEventStateChanged(currentEventState);
        }
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>Now minus a calendar date (local); zero for a missing date.</summary>
    private static TimeSpan HoursSince(string? date) =>
        string.IsNullOrEmpty(date) ? TimeSpan.Zero : TimeHandler.GetTimeDifferenceFromDateTimeLocal(date);

    private static EventPlayerData NewRecord(PlayerData player)
    {
        Log.Warning("The weekly event record was missing; a new one is made");
        player.InitEventPlayerData();
        return player.eventPlayerData!;
    }
}
