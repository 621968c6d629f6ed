using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// Start-up: the calendar "EventDownloadDataSO" is loaded and computed (start-up waits for that), then the week's
/// content is downloaded beside the rest of the game from 24 hours before its start. A missing key, a missing file or
/// a failed download leaves the event off for this run; the state machine waits for <see cref="eventData"/>.
/// </summary>
public sealed partial class FoodTruckEventManager
{
    public const string EventAssetDownloadAttemptKey = "EventAssetDownloadAttempt";

    /// <summary>Hours before the start from which the content is fetched.</summary>
    public const double DownloadLeadHours = 24.0;

    /// <summary>How many times the current content had to be fetched because it was not on the device.</summary>
    public static int AssetDownloadAttempt
    {
        get => Prefs.GetInt(EventAssetDownloadAttemptKey);
        set
        {
            Prefs.SetInt(EventAssetDownloadAttemptKey, value);
            Prefs.Save();
        }
    }

    /// <summary>The start-up step: the calendar, then the content download started without waiting for it.</summary>
    public IEnumerator LoadEventDownloadDataSO()
    {
        var assets = AssetManager.Instance;
        if (!assets.IsAlive())
        {
            Log.Warning("The weekly event's calendar cannot load before the asset manager has started; no event this run");
            yield break;
        }

        var validation = assets!.IsAssetValid(AssetManager.EventDownloadDataKey);
        yield return Wait.Until(() => validation.IsDone);
        var valid = validation.Result;
        validation.OnReleaseHandle();
        if (!valid)
        {
            Log.Warning($"The weekly event's calendar \"{AssetManager.EventDownloadDataKey}\" is not in the content catalogue; no event this run");
            yield break;
        }

        var load = assets.LoadAsset<EventDownloadDataSO>(AssetManager.EventDownloadDataKey, true);
        yield return Wait.Until(() => load.IsDone);
        var calendar = load.Result;
        assets.ReleaseHandle(load);
        if (calendar == null)
        {
            Log.Warning($"The weekly event's calendar \"{AssetManager.EventDownloadDataKey}\" could not be loaded; no event this run");
            yield break;
        }

        eventDownloadDataSO = calendar;
        calendar.Init();
        Log.Info($"Weekly event: \"{calendar.eventDownloadId}\" from {calendar.startDate} to {calendar.endDate}");
        if (CanStartEventDownload())
        {
            _contentLoad = StartRoutine(LoadEventData());
        }
    }

    private Pantrywick.Engine.Core.Routine? _contentLoad;

    /// <summary>True while the week's content, started by the calendar's load, is still on its way.</summary>
    public bool IsLoadingEventContent => _contentLoad is { IsRunning: true };

    /// <summary>The calendar is loaded, the event is on and has dates, and its start is at most 24 hours away.</summary>
    public bool CanStartEventDownload()
    {
        var calendar = eventDownloadDataSO;
        return calendar != null && calendar.CanPlayEvent() && calendar.IsAnyEventRunning &&
               HoursSince(calendar.startDate).TotalHours >= -DownloadLeadHours;
    }

    /// <summary>Waits until the content's presence on the device is known; counts a fetch when it is not there.</summary>
    public IEnumerator CheckForEventDataAssetDownloadAttempt()
    {
        var assets = AssetManager.Instance!;
        var check = assets.IsAssetDownloaded(eventDownloadDataSO!.eventDownloadId);
        yield return Wait.Until(() => check.IsDone);
        if (!check.Result)
        {
            isNewAssetDownloadAttempt = true;
            AssetDownloadAttempt++;
            AnalyticsManager.FoodTruck_LogAssetDownloadAttempted();
        }

        check.OnReleaseHandle();
    }

    /// <summary>Loads the week's content with download allowed; it becomes <see cref="EventData"/> when it arrives.</summary>
    public IEnumerator DownloadEvent()
    {
        var assets = AssetManager.Instance;
        if (!assets.IsAlive())
        {
            yield break;
        }

        var id = eventDownloadDataSO!.eventDownloadId;
        var load = assets!.LoadAsset<FoodTruckEventData>(id, true);
        yield return Wait.Until(() => load.IsDone);
        var content = load.Result;
        assets.ReleaseHandle(load);
        if (content == null || !IsUsableContent(id, content))
        {
            Log.Warning($"The weekly event's content \"{id}\" could not be had; the event does not run this time");
            if (isNewAssetDownloadAttempt)
            {
                AnalyticsManager.FoodTruck_LogAssetDownloadFailed();
            }

            yield break;
        }

        eventData = content;
        Log.Info($"Weekly event content \"{id}\" loaded");
        if (isNewAssetDownloadAttempt)
        {
            AnalyticsManager.FoodTruck_LogAssetDownloadCompleted(AssetDownloadAttempt);
        }

        if (Record?.isEventOver == true)
        {
            AssetDownloadAttempt = 0;
        }

        // The record's first bookkeeping (its event id, the kept prizes, a roll-over) is written now, while start-up
        // runs, rather than on a tick that may fall inside a level.
        SetState();
    }

    /// <summary>A road the manager can rely on: steps rising by level and one grand-prize step, the last. Faults name the key and the field.</summary>
    public static bool IsUsableContent(string key, FoodTruckEventData content)
    {
        var steps = content.eventRewardDataSO?.eventRewardDataInfos;
        if (steps == null || steps.Count == 0 || steps.Any(s => s == null))
        {
            Log.Error($"Weekly event content \"{key}\": \"eventRewardDataSO.eventRewardDataInfos\" is empty or holds an empty step");
            return false;
        }

        for (var i = 1; i < steps.Count; i++)
        {
            if (steps[i].openAtLevel <= steps[i - 1].openAtLevel)
            {
                Log.Error($"Weekly event content \"{key}\": \"eventRewardDataSO.eventRewardDataInfos[{i}].openAtLevel\" is {steps[i].openAtLevel}, not above the step before it");
                return false;
            }
        }

        if (!steps[^1].isGrandPrize || steps.Take(steps.Count - 1).Any(s => s.isGrandPrize))
        {
            Log.Error($"Weekly event content \"{key}\": \"eventRewardDataSO.eventRewardDataInfos[].isGrandPrize\" must mark the last step and only it");
            return false;
        }

        if (steps.Any(s => s.chestData == null))
        {
            Log.Error($"Weekly event content \"{key}\": a step's \"chestData\" is null");
            return false;
        }

        content.eventId ??= new Signature();
        content.eventDetailsDataSO ??= new EventDetailsData();
        return true;
    }

    /// <summary>Checks the content key, counts a fetch when needed, then starts the download.</summary>
    private IEnumerator LoadEventData()
    {
        isNewAssetDownloadAttempt = false;
        var assets = AssetManager.Instance!;
        var id = eventDownloadDataSO!.eventDownloadId;
        var validation = assets.IsAssetValid(id);
        yield return Wait.Until(() => validation.IsDone);
        var valid = validation.Result;
        validation.OnReleaseHandle();
        if (!valid)
        {
            Log.Warning($"The weekly event's content \"{id}\" is not in the content catalogue; no event this run");
            yield break;
        }

        yield return CheckForEventDataAssetDownloadAttempt();
        StartRoutine(DownloadEvent());
    }
}
