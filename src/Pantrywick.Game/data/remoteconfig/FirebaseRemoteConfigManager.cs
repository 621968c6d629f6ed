using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Keeps the remote-configuration records: the built-in defaults from the moment it wakes, then a live copy
/// that is replaced by the fetched texts once a fetch has been activated. Nothing waits for the fetch, and
/// there is no retry within a run.
/// </summary>
public sealed class FirebaseRemoteConfigManager : Behaviour
{
    /// <summary>The built-in defaults.</summary>
    public RemoteConfigData defaultRemoteConfigData = new();

    /// <summary>The live copy; absent until initialisation.</summary>
    public RemoteConfigData? remoteConfigData;

    /// <summary>Set when a fetch has ended in any way.</summary>
    public bool isRemoteDataFetched;

    public RemoteConfigFetchTaskStatus remoteConfigFetchTaskStatus;

    /// <summary>The service; set with the scene.</summary>
    public IRemoteConfigService? remoteConfigService;

    /// <summary>The records readers get: the live copy once it exists, else the defaults.</summary>
    public RemoteConfigData RemoteConfigData => remoteConfigData ?? defaultRemoteConfigData;

    public void InitializeFirebaseRemoteConfig()
    {
        remoteConfigData = defaultRemoteConfigData.Duplicate();
        var service = remoteConfigService;
        if (service == null)
        {
            Log.Warning("Remote configuration has no service; the built-in defaults stay in force");
            return;
        }

        service.SetDefaultsAsync(defaultRemoteConfigData.GetDefaultValues(), () =>
        {
            Log.Info("RemoteConfig configured and ready!");
            FetchDataAsync();
        });
    }

    public void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        var minutes = GameProfile.Current?.timeIntervalInMinForRemoteConfigUpdate ?? 0f;
        remoteConfigService?.FetchAsync(TimeSpan.FromMinutes(Math.Max(0f, minutes)), FetchComplete);
    }

    public void FetchComplete(RemoteConfigFetchResult fetchTask)
    {
        isRemoteDataFetched = true;
        if (fetchTask.IsCanceled)
        {
            Log.Info("Fetch canceled.");
        }
        else if (fetchTask.IsFaulted)
        {
            Log.Info("Fetch encountered an error.");
        }
        else
        {
            Log.Info("Fetch completed successfully!");
        }

        switch (fetchTask.LastFetchStatus)
        {
            case RemoteConfigLastFetchStatus.Success:
                remoteConfigService!.ActivateAsync(_ =>
                {
                    Log.Info(string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        "Remote data loaded and ready (last fetch time {0}).",
                        fetchTask.FetchTime.ToString("MM/dd/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)));
                    remoteConfigFetchTaskStatus = RemoteConfigFetchTaskStatus.COMPLETED;
                    FetchAndShowData();
                });
                break;
            case RemoteConfigLastFetchStatus.Failure:
                remoteConfigFetchTaskStatus = RemoteConfigFetchTaskStatus.ERROR;
                if (fetchTask.FailureReason == RemoteConfigFetchFailureReason.Throttled)
                {
                    Log.Info("Fetch throttled until " + fetchTask.ThrottledEndTime.ToString("MM/dd/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
                }
                else if (fetchTask.FailureReason == RemoteConfigFetchFailureReason.Error)
                {
                    Log.Info("Fetch failed for unknown reason");
                }

                break;
            case RemoteConfigLastFetchStatus.Pending:
                remoteConfigFetchTaskStatus = RemoteConfigFetchTaskStatus.PENDING;
                Log.Info("Latest Fetch call still pending.");
                break;
        }
    }

    public void FetchAndShowData()
    {
        var service = remoteConfigService;
        if (service != null)
        {
            (remoteConfigData ??= defaultRemoteConfigData.Duplicate()).FetchFirebaseConfigData(service.GetValue, service.SourceName);
        }
    }

    protected override void Awake()
    {
        defaultRemoteConfigData.InitializeRemoteConfigData();
    }
}
