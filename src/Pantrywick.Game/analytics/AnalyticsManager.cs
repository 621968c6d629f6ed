using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The analytics hub. Its start-up step starts the outside services through <see cref="firebaseManager"/>
/// (which also starts the remote-configuration fetch) and waits for that routine.
/// </summary>
public sealed partial class AnalyticsManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    public FirebaseManager? firebaseManager;
    public GameAnalyticsManager? gameAnalyticsManager;

    static AnalyticsManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    /// <summary>The last hub to wake.</summary>
    public static AnalyticsManager? Instance { get; private set; }

    public Routine? OnInitManager() => StartRoutine(InitServices());

    /// <summary>Echoes an analytics event to the log under the development switch.</summary>
    public static void DebugAnalyticsEvent(string text)
    {
        if (GameProfile.Current?.isLogAnalyticsEvents == true)
        {
            Log.Warning("GameAnalytics Event : " + text);
        }
    }

    /// <summary>The current remote record of a kind; null before the hub exists.</summary>
    public static T? GetRemoteConfig<T>() where T : class => Instance?.firebaseManager?.GetRemoteConfigData<T>();

    /// <summary>"UpgradeDone": the item id joined to the state reached, with where the player is and their currencies.</summary>
    public static void LogUpgradeDone(string itemId, int upgradeLevel) => LogUpgradeItem("UpgradeDone", itemId, upgradeLevel);

    protected override void Awake()
    {
        Instance = this;
    }

    private IEnumerator InitServices()
    {
        if (firebaseManager.IsAlive())
        {
            yield return firebaseManager!.Init();
        }

        if (gameAnalyticsManager.IsAlive())
        {
            gameAnalyticsManager!.Init();
        }
    }
}
