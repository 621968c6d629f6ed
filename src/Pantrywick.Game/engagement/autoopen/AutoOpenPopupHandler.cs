using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The map's popup auto-open chain: each member in list order, one popup at a time, each holding the chain
/// until its popup has closed. It never runs twice at once, and it ends as soon as the map is being left (a
/// level started from one of its popups), so no popup opens over a scene change.
/// </summary>
public class AutoOpenPopupHandler : Behaviour, ManagerInitBehaviour
{
    /// <summary>The members in the order their popups are offered.</summary>
    public List<BaseAutoOpenChecker> autoOpenableCheckers = new();

    private Routine? _chain;

    static AutoOpenPopupHandler() => Runtime.RegisterResetHook(() => Instance = null);

    public static AutoOpenPopupHandler? Instance { get; private set; }

    public bool IsAutoOpenProcessOn => _chain is { IsRunning: true };

    /// <summary>The map's start-up step: every member's own set-up, in list order.</summary>
    public void OnInitManager()
    {
        foreach (var checker in autoOpenableCheckers.ToList())
        {
            if (checker.IsAlive())
            {
                checker.OnInitAutoOpenChecker();
            }
        }
    }

    /// <summary>Starts the chain; while one runs, that one is handed back and no second starts.</summary>
    public Routine StartShowPopupsWithCoroutine()
    {
        if (_chain is { IsRunning: true })
        {
            return _chain;
        }

        _chain = StartRoutine(ShowPopups());
        return _chain;
    }

    /// <summary>
    /// The immediate check: the first member whose rule holds opens its popup, and true is returned. Nothing
    /// opens while the chain runs, whose member already has its popup up or is about to.
    /// </summary>
    public bool StartShowPopups()
    {
        if (IsAutoOpenProcessOn)
        {
            return false;
        }

        foreach (var checker in autoOpenableCheckers.ToList())
        {
            if (checker.IsAlive() && checker.OnCheckForPopUpOpen())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Stops the chain and every member's routine; a popup that is open stays open.</summary>
    public void OnAbortAutoOpenChecks()
    {
        if (IsAutoOpenProcessOn)
        {
            Log.Info("Popup chain ended: stopped");
        }

        StopAllRoutines();
        _chain = null;
        foreach (var checker in autoOpenableCheckers.ToList())
        {
            if (checker.IsAlive())
            {
                checker.OnAutoOpenCheckAbort();
            }
        }
    }

    /// <summary>A map tutorial took this arrival's pass: every member counts it, in list order.</summary>
    public void IncrementSkipCount()
    {
        foreach (var checker in autoOpenableCheckers.ToList())
        {
            if (checker.IsAlive())
            {
                checker.IncrementSkipCount();
            }
        }
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private static bool IsMapBeingLeft() => SceneLoader.Instance is { sceneType: SceneType.None };

    private IEnumerator ShowPopups()
    {
        // The length is read again at every step: members may join while the chain runs.
        for (var i = 0; i < autoOpenableCheckers.Count; i++)
        {
            if (IsMapBeingLeft())
            {
                Log.Info("Popup chain ended: the map is being left");
                yield break;
            }

            var checker = autoOpenableCheckers[i];
            if (!checker.IsAlive())
            {
                continue;
            }

            var routine = checker.OnStartAutoOpenCheck();
            if (routine is { IsRunning: true })
            {
                // Which member holds the chain and when it lets go: what the log and the window tests follow.
                var name = checker.GetType().Name;
                Log.Info($"Popup chain: {name} holds");
                yield return routine;
                Log.Info($"Popup chain: {name} let go");
            }
        }

        Log.Info("Popup chain ended");
    }
}
