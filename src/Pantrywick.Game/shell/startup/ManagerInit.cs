using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// Brings every manager to life once per process: wakes the manager objects one at a time, then initialises
/// the configured list in order while the boot view's bar fills, and calls the start screen back.
/// </summary>
public sealed class ManagerInit : Behaviour
{
    public const float BarStartMin = 0.15f;
    public const float BarStartMax = 0.5f;

    /// <summary>The manager objects, stored inactive; waking one lets its manager set its own instance.</summary>
    public SceneObject? managersParent;

    /// <summary>The initialisation order.</summary>
    public List<ManagerInitInfo> managerInitInfos = new();

    /// <summary>The completion action of the last request.</summary>
    public Action? actionToCallOnInit;

    private Routine? _loadRoutine;

    static ManagerInit()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            isInitOnce = false;
        });
    }

    public static ManagerInit? Instance { get; private set; }

    /// <summary>Set once start-up has finished; never cleared during the process.</summary>
    public static bool isInitOnce { get; private set; }

    /// <summary>True while the start-up routine runs.</summary>
    public bool IsLoading => _loadRoutine is { IsRunning: true };

    public void OnManagersInit(Action? actionToCall)
    {
        actionToCallOnInit = actionToCall;
        if (isInitOnce)
        {
            OnLoadOver();
            return;
        }

        // A repeated request while start-up runs only replaces the call-back; a second run would
        // initialise every manager twice.
        if (IsLoading)
        {
            return;
        }

        _loadRoutine = StartRoutine(FirstTimeLoadGame());
    }

    public void OnLoadOver()
    {
        isInitOnce = true;
        actionToCallOnInit?.Invoke();
    }

    public IEnumerator FirstTimeLoadGame()
    {
        var initView = FindInitView();
        initView?.ShowView();
        initView?.SetBar(Rng.Shared.Range(BarStartMin, BarStartMax));
        yield return Wait.Frames(2);

        var childCount = managersParent.IsAlive() ? managersParent!.ChildCount : 0;
        for (var i = 0; i < childCount; i++)
        {
            if (!managersParent.IsAlive() || i >= managersParent!.ChildCount)
            {
                break;
            }

            managersParent.GetChild(i).SetActive(true);
            initView?.SetBar(0.15f + 0.40f * i / childCount);
            yield return Wait.Frames(2);
        }

        var totalStart = GameTime.Time;
        var entryCount = managerInitInfos.Count;
        for (var i = 0; i < entryCount; i++)
        {
            var entry = managerInitInfos[i];
            var entryStart = GameTime.Time;
            var component = entry?.monoBehaviourToInit;
            switch (entry?.managerType)
            {
                case ManagerType.SERIAL when component is ManagerInitBehaviour serial:
                    serial.OnInitManager();
                    break;
                case ManagerType.ASYNCH when component is ManagerInitIenumeratorBehaviour waiting:
                    yield return (object?)waiting.OnInitManager();
                    break;
                case ManagerType.SERIAL or ManagerType.ASYNCH:
                    // A miswired entry would otherwise stop start-up for good; name it and go on.
                    Log.Error($"Start-up entry {i} ({Describe(component)}) is {entry!.managerType} but its component does not implement {(entry.managerType == ManagerType.SERIAL ? nameof(ManagerInitBehaviour) : nameof(ManagerInitIenumeratorBehaviour))}");
                    break;
            }

            var name = component.IsAlive() ? component!.Name : Describe(component);
            Log.Info("Time Taken For " + name + " - " + FormatSeconds(GameTime.Time - entryStart));
            initView?.SetBar(0.55f + 0.40f * i / entryCount);
        }

        Log.Info("Total Time Taken -" + FormatSeconds(GameTime.Time - totalStart));
        GameDataLogger.LogPersistantDataPath();
        yield return StartRoutine(Utility.DoCollectGC());

        initView?.SetBar(1f);
        initView?.HideView();
        OnLoadOver();
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    // The sequencer lives in the start scene; kept in the static it would keep that scene's objects alive.
    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private static InitView? FindInitView()
    {
        var view = HomeUIManager.Instance?.panelMainView?.panelInitView;
        if (!view.IsAlive())
        {
            Log.Warning("Start-up runs without a boot view: the home UI manager has no start screen with a boot view");
            return null;
        }

        return view;
    }

    private static string Describe(Behaviour? component) =>
        component == null ? "no component" : component.IsAlive() ? component.Name : "a destroyed component";

    private static string FormatSeconds(float seconds) => seconds.ToString(CultureInfo.InvariantCulture);
}
