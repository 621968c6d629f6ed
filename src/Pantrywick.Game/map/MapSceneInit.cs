using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The map scene's start: its own ordered start-up list, the current restaurant's data, the token event's map
/// set-up; and, once the curtain has lifted, the post-load chain: story, home view, map tutorials or the popup
/// chain, after a won level preceded by the token and leaf fly-ins.
/// </summary>
public class MapSceneInit : Behaviour
{
    /// <summary>Post-load waits in scaled seconds: before the token flight, after it, before the leaves, after them.</summary>
    public const float TokenFlightDelay = 1f;
    public const float TokenFlightTime = 1.5f;
    public const float LeafFlightDelay = 0.7f;
    public const float LeafFlightTime = 1.5f;

    public SceneObject? mapParent;
    public List<ManagerInitInfo> managerInitInfos = new();
    public Routine? autoOpenCheckCoroutine;
    public AutoOpenPopupHandler? autoOpenPopupHandler;
    public MapInputHandler? mapInputHandler;

    private Func<Routine?>? _startUpHook;
    private Action? _completeHook;

    static MapSceneInit()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static MapSceneInit? Instance { get; private set; }

    /// <summary>The start routine the scene loader waits for.</summary>
    public Routine StartUp() => StartRoutine(StartUpRoutine());

    public void OnMapSceneInitComplete() => CheckForStoryAndInitializeScene();

    /// <summary>The loader's end of a map load (not a world switch): the post-load chain, then the map's idle hint.</summary>
    public void OnMapSceneLoaded()
    {
        OnMapSceneInitComplete();
        Log.Info("Is Tutorial playing : " + Tutorial.IsRunning);
        MapDynamicTutorialManager.InitIfAllowed();
    }

    public void CheckForStoryAndInitializeScene()
    {
        if (mapInputHandler?.inputButtonUI != null)
        {
            mapInputHandler.inputButtonUI.isInteractable = true;
        }

        // A due conversation plays first and is marked played at its end; the chain goes on after it.
        if (EpisodeManager.Instance?.TryPlayDueConversation(OnStoryTriggerOver) == true)
        {
            return;
        }

        OnStoryTriggerOver();
    }

    public void OnStoryTriggerOver()
    {
        MapSceneUIManager.Instance?.panelHomeView?.ShowView();
        Log.Info("Map scene ready");
        var manager = MapSceneManager.Instance;
        if (manager != null && manager.CheckForTutorialTriggred())
        {
            manager.StartTutorial();
            autoOpenPopupHandler?.IncrementSkipCount();
            return;
        }

        StartAutoOpenChecks();
    }

    public void StartAutoOpenChecks() => autoOpenCheckCoroutine = StartRoutine(PostLoad());

    public void OnAbortAutoOpenChecks()
    {
        if (autoOpenCheckCoroutine != null)
        {
            StopRoutine(autoOpenCheckCoroutine);
            autoOpenCheckCoroutine = null;
        }

        autoOpenPopupHandler?.OnAbortAutoOpenChecks();
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnEnable()
    {
        _startUpHook ??= StartUp;
        _completeHook ??= OnMapSceneLoaded;
        SceneLoader.mapSceneStartUp = _startUpHook;
        SceneLoader.onMapSceneInitComplete = _completeHook;
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(SceneLoader.mapSceneStartUp, _startUpHook))
        {
            SceneLoader.mapSceneStartUp = null;
        }

        if (ReferenceEquals(SceneLoader.onMapSceneInitComplete, _completeHook))
        {
            SceneLoader.onMapSceneInitComplete = null;
        }
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private IEnumerator StartUpRoutine()
    {
        mapParent?.SetActive(true);
        yield return null;
        foreach (var info in managerInitInfos)
        {
            if (info.managerType == ManagerType.SERIAL && info.monoBehaviourToInit is ManagerInitBehaviour serial)
            {
                serial.OnInitManager();
            }
            else if (info.managerType == ManagerType.ASYNCH && info.monoBehaviourToInit is ManagerInitIenumeratorBehaviour waiting)
            {
                var routine = waiting.OnInitManager();
                if (routine != null)
                {
                    yield return routine;
                }
            }
        }

        if (RestaurantLoader.Instance is { } loader && DataManager.Instance?.playerData is { restaurantProgressDatas.Count: > 0 })
        {
            yield return loader.LoadCurrentRestaurantDataOnly();
        }

        TokenEventManager.Instance?.MapInit();

        // Everything the map can show is made ready behind the curtain, so that its first frames, pans and
        // popups never wait for art (nothing to wait for headless).
        yield return TexturePreload.Run(MapArt.Folders);
    }

    private static bool CameFromLevel() => SceneLoader.Instance?.loadingFromSceneType == SceneType.GamePlay;

    private static bool CameFromWonLevel() =>
        SceneLoader.Instance?.loadingFromSceneType == SceneType.GamePlay && GameManager.Instance?.currentMode is { isWin: true };

    private IEnumerator PostLoad()
    {
        var ui = MapSceneUIManager.Instance;
        var home = ui?.panelHomeView;
        var won = CameFromWonLevel();
        if (won && TokenEventManager.Instance?.tokenHandler.collectedTokensInLevel > 0)
        {
            ShowHome(home);
            ui?.OnSetUIInputStateTo(false);
            yield return Wait.Seconds(TokenFlightDelay);
            Transform.Position = System.Numerics.Vector3.Zero;
            var target = ui?.tokenEventMapButton?.tokenImage?.Transform ?? ui?.tokenEventMapButton?.Transform;
            if (target != null)
            {
                CurrencyAnimationHandler.Instance?.PlayEventRewardAnimation(DataManager.Instance?.commonSpriteData?.GetRewardSprite(RewardType.SHELL), Transform, target, 3, null);
            }

            yield return Wait.Seconds(TokenFlightTime);
            ui?.OnSetUIInputStateTo(true);
        }

        if (won)
        {
            ShowHome(home);
            ui?.OnSetUIInputStateTo(false);
            yield return Wait.Seconds(LeafFlightDelay);
            Transform.Position = System.Numerics.Vector3.Zero;
            if (home?.leafEndTransform != null)
            {
                CurrencyAnimationHandler.Instance?.PlayLeafRewardAnimation(DataManager.Instance?.commonSpriteData?.leafSprite, Transform, home.leafEndTransform, 2, null);
            }

            yield return Wait.Seconds(LeafFlightTime);
            ui?.OnSetUIInputStateTo(true);
        }

        // What the level added to the daily mission, before the popups: the button's flight, then the banner.
        if (CameFromLevel() && ui?.dailyMisssionUIManager is { } missions)
        {
            ShowHome(home);
            if (missions.PlayProgressFeedback() is { } missionFeedback)
            {
                yield return missionFeedback;
            }
        }

        if (autoOpenPopupHandler != null)
        {
            yield return autoOpenPopupHandler.StartShowPopupsWithCoroutine();
        }

        autoOpenCheckCoroutine = null;
    }

    private static void ShowHome(HomeView? home)
    {
        if (home != null && !home.SceneObject.ActiveSelf)
        {
            home.ShowView();
        }
    }
}
