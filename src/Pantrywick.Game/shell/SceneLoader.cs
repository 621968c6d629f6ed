using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Scenes;

namespace QuarnProj;

/// <summary>
/// Changes the game between its scenes. Each load replaces the current scene by name and ends with a garbage
/// collection; the map and token loads run behind the loading curtain and the loading view. The loader lives
/// on a kept-alive object because its routines span the scene change. Curtain waits are scaled seconds, so a
/// load must not start while the time scale is 0. One scene change runs at a time: a load asked for while one
/// runs (a second Play, a map button pressed behind the curtain) is refused, logged, and its call returns null;
/// <see cref="sceneType"/> and <see cref="isSceneLoadingProcess"/> always describe the change that runs.
/// </summary>
public sealed class SceneLoader : Behaviour
{
    public const string HomeUISceneName = "Home UI";
    public const string MapSceneName = "Map Scene";
    public const string GamePlaySceneName = "GamePlay";

    /// <summary>The token board's scene, loaded only by its own routine.</summary>
    public const string TokenEventSceneName = "Token Event";

    /// <summary>The scene that is ready; None while a load runs.</summary>
    public SceneType sceneType = SceneType.Home_UI;

    /// <summary>The scene being left, as the caller of the last load named it.</summary>
    public SceneType loadingFromSceneType;

    /// <summary>True from the start of a scene change to its end; while it is, every other load is refused.</summary>
    public bool isSceneLoadingProcess;

    public SceneLoadData? sceneLoadData = new();

    /// <summary>
    /// Real seconds the loading view stays up behind a curtain at least, so that its tip can be read even when
    /// the scene itself loads in a few frames.
    /// </summary>
    public float minimumLoadingViewTime = 1.5f;

    /// <summary>
    /// The type of the level just played, for the curtain theme when leaving the level scene; the level
    /// subsystem supplies it. Without it the normal theme is used.
    /// </summary>
    public static Func<LevelType>? currentLevelTypeProvider;

    /// <summary>Set by the map scene: its start-up routine, run once the map scene is built; nothing to wait for without it.</summary>
    public static Func<Routine?>? mapSceneStartUp;

    /// <summary>Called when the curtains have opened on the map.</summary>
    public static Action? onMapSceneInitComplete;

    static SceneLoader()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            currentLevelTypeProvider = null;
            mapSceneStartUp = null;
            onMapSceneInitComplete = null;
        });
    }

    public static SceneLoader? Instance { get; private set; }

    /// <summary>The scene the running change loads, for the log.</summary>
    private string? _current;

    /// <summary>Set while a change begun by a caller runs: whether its sequence still runs.</summary>
    private Func<bool>? _callerChange;

    /// <summary>The scene name of a type; the empty text for any other than the three named ones.</summary>
    public static string GetSceneName(SceneType sceneType) => sceneType switch
    {
        SceneType.Home_UI => HomeUISceneName,
        SceneType.Map_Scene => MapSceneName,
        SceneType.GamePlay => GamePlaySceneName,
        _ => string.Empty,
    };

    /// <summary>
    /// The bare scene swap. Inside a change the caller began with <see cref="TryBeginSceneChange"/> it is a step
    /// of that change; otherwise it is a change of its own.
    /// </summary>
    public Routine? LoadScene(SceneType sceneTypeToLoad, SceneType fromScene)
    {
        if (_callerChange != null && _callerChange())
        {
            loadingFromSceneType = fromScene;
            return StartRoutine(LoadSceneRoutine(sceneTypeToLoad));
        }

        return Begin(GetSceneName(sceneTypeToLoad), fromScene, LoadSceneRoutine(sceneTypeToLoad));
    }

    public Routine? LoadMapScene(SceneType fromScene) => Begin(MapSceneName, fromScene, LoadMapSceneRoutine());

    /// <summary>The map with the data its start-up reads; a refused load leaves the current data as it is.</summary>
    public Routine? LoadMapScene(SceneType fromScene, SceneLoadData? data)
    {
        if (Refuses(MapSceneName))
        {
            return null;
        }

        sceneLoadData = data;
        return LoadMapScene(fromScene);
    }

    public Routine? LoadTokenGameplayScene(SceneType fromScene, bool isLoadFromIntroView) =>
        Begin(TokenEventSceneName, fromScene, LoadTokenSceneRoutine(isLoadFromIntroView));

    public Routine? LoadGamePlayScene(SceneType fromScene) => Begin(GamePlaySceneName, fromScene, LoadWithLoadingViewRoutine(SceneType.GamePlay));

    public Routine? LoadHomeUIScene(SceneType fromScene) => Begin(HomeUISceneName, fromScene, LoadWithLoadingViewRoutine(SceneType.Home_UI));

    /// <summary>
    /// The level scene behind the themed loading curtain with the loading view, the map music giving way to
    /// the level music: the road of the very first level until the game modes take it over.
    /// </summary>
    public Routine? LoadLevelSceneBehindCurtain(SceneType fromScene, LevelType levelType) =>
        Begin(GamePlaySceneName, fromScene, LoadLevelSceneRoutine(levelType));

    /// <summary>
    /// Begins a scene change whose steps the caller runs itself (the level's load: curtain, scene, restaurant,
    /// curtain out), so no other load can start in between; false, logged, while another change runs.
    /// <paramref name="isRunning"/> says whether the caller's sequence still runs: a sequence that stopped without
    /// <see cref="EndSceneChange"/> no longer blocks the loader.
    /// </summary>
    public bool TryBeginSceneChange(string what, SceneType fromScene, Func<bool> isRunning)
    {
        if (Refuses(what))
        {
            return false;
        }

        Claim(what, fromScene);
        _callerChange = isRunning;
        return true;
    }

    /// <summary>Ends a change begun with <see cref="TryBeginSceneChange"/>: <paramref name="loaded"/> is the scene now up.</summary>
    public void EndSceneChange(SceneType loaded)
    {
        _callerChange = null;
        Release(loaded);
    }

    public SceneLoadData? GetSceneLoadData() => sceneLoadData;

    public void OnResetSceneLoadData() => sceneLoadData = null;

    /// <summary>The loading curtain's theme: the level's type when leaving a level, otherwise normal.</summary>
    public LevelType GetCurtainTheme() =>
        loadingFromSceneType == SceneType.GamePlay && currentLevelTypeProvider != null ? currentLevelTypeProvider() : LevelType.NORMAL;

    /// <summary>
    /// With the development keys on, the loading view stays up at least this many real seconds (looking at the
    /// curtain; a window test resizing the window behind it on a machine that draws a few frames a second).
    /// </summary>
    public const string HoldVariable = "PANTRYWICK_CURTAIN_SECONDS";

    /// <summary>Real seconds a development run holds every loading view at least (0: no hold of its own).</summary>
    public float developmentHoldSeconds;

    protected override void Awake()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        if (DevelopmentKeys.IsOn
            && float.TryParse(Environment.GetEnvironmentVariable(HoldVariable), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var hold)
            && hold > 0f)
        {
            developmentHoldSeconds = hold;
            minimumLoadingViewTime = Math.Max(minimumLoadingViewTime, hold);
        }
    }

    /// <summary>Waits out a development run's hold of the loading view shown at <paramref name="shownAt"/> (real seconds).</summary>
    public IEnumerator HoldForDevelopment(double shownAt)
    {
        while (GameTime.RealTimeAsDouble - shownAt < developmentHoldSeconds)
        {
            yield return null;
        }
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>Whether a change runs; a caller's change whose sequence stopped is dropped here, logged.</summary>
    private bool Refuses(string what)
    {
        if (_callerChange != null && !_callerChange())
        {
            Log.Warning($"SceneLoader: the load of {_current} stopped before it ended; the loader is free again");
            _callerChange = null;
            isSceneLoadingProcess = false;
        }

        if (!isSceneLoadingProcess)
        {
            return false;
        }

        Log.Warning($"SceneLoader: \"{what}\" was asked for while \"{_current}\" loads; it is refused");
        return true;
    }

    private Routine? Begin(string what, SceneType fromScene, IEnumerator steps)
    {
        if (Refuses(what))
        {
            return null;
        }

        Claim(what, fromScene);
        return StartRoutine(Run(steps));
    }

    private void Claim(string what, SceneType fromScene)
    {
        _current = what;
        loadingFromSceneType = fromScene;
        sceneType = SceneType.None;
        isSceneLoadingProcess = true;
    }

    private void Release(SceneType loaded)
    {
        sceneType = loaded;
        isSceneLoadingProcess = false;
        _current = null;
    }

    /// <summary>A change's steps, which set <see cref="sceneType"/> as the scene comes up; the change ends with them.</summary>
    private IEnumerator Run(IEnumerator steps)
    {
        yield return steps;
        Release(sceneType);
    }

    private static CurtainsAnimationView? Curtains => CommonUIManger.Instance?.panelCurtainAnimationView;

    private static LoadingView? LoadingPanel => CommonUIManger.Instance?.mainLoadingView;

    private static float CurtainInTime => Curtains?.GetCurtainLoadingInAnimationTime() ?? 0f;

    private static float CurtainOutTime => Curtains?.GetCurtainLoadingOutAnimationTime() ?? 0f;

    private IEnumerator LoadSceneRoutine(SceneType target)
    {
        var load = SceneManager.LoadSceneAsync(GetSceneName(target));
        while (!load.IsDone)
        {
            yield return null;
        }

        yield return Wait.Frames(2);
        yield return StartRoutine(Utility.DoCollectGC());
        sceneType = target;
    }

    private IEnumerator LoadMapSceneRoutine()
    {
        var theme = GetCurtainTheme();
        Curtains?.OnPlayCurtainLoadingInAnimation(theme, false);
        yield return Wait.Seconds(CurtainInTime);

        LoadingPanel?.ShowView();
        var shownAt = GameTime.RealTimeAsDouble;
        yield return LoadWithBar(MapSceneName);
        yield return Wait.Frames(2);

        sceneType = SceneType.Map_Scene;
        var startUp = mapSceneStartUp?.Invoke();
        if (startUp != null)
        {
            yield return startUp;
        }

        yield return StartRoutine(Utility.DoCollectGC());
        yield return HoldLoadingView(shownAt);
        LoadingPanel?.HideView();
        Curtains?.OnPlayCurtainLoadingOutAnimation(theme);
        yield return Wait.Seconds(CurtainOutTime);

        GameManager.Instance?.SetDefaultMode();
        var sound = SoundManager.Instance;
        sound?.PlayMapSceneBackGroundMusic();
        sound?.PlayBirdsSFX();
        onMapSceneInitComplete?.Invoke();
    }

    private IEnumerator LoadTokenSceneRoutine(bool isLoadFromIntroView)
    {
        DataManager.SetMultiTouch(false);
        CommonUIManger.Instance?.ClearListOnSceneLoad();
        SoundManager.Instance?.FadeOutAndStopMetaMusic(CurtainInTime);
        Curtains?.OnPlayCurtainLoadingInAnimation(LevelType.NORMAL, false);
        yield return Wait.Seconds(CurtainInTime);

        LoadingPanel?.ShowView();
        var shownAt = GameTime.RealTimeAsDouble;
        yield return LoadWithBar(TokenEventSceneName);
        yield return null;
        yield return StartRoutine(Utility.DoCollectGC());
        yield return HoldLoadingView(shownAt);

        LoadingPanel?.HideView();
        Curtains?.OnPlayCurtainLoadingOutAnimation(LevelType.NORMAL);
        yield return Wait.Seconds(CurtainOutTime);
        if (isLoadFromIntroView)
        {
            TokenUIManager.Instance?.tokenEventInfoView?.ShowView();
        }

        sceneType = SceneType.TokenGameplay;
    }

    private IEnumerator LoadWithLoadingViewRoutine(SceneType target)
    {
        if (target == SceneType.GamePlay)
        {
            DataManager.SetMultiTouch(false);
        }

        LoadingPanel?.ShowView();
        yield return LoadWithBar(GetSceneName(target));
        yield return Wait.Frames(2);
        yield return StartRoutine(Utility.DoCollectGC());
        LoadingPanel?.HideView();
        sceneType = target;
    }

    private IEnumerator LoadLevelSceneRoutine(LevelType levelType)
    {
        Curtains?.OnPlayCurtainLoadingInAnimation(levelType, false);
        SoundManager.Instance?.FadeOutAndStopMetaMusic(CurtainInTime);
        yield return Wait.Seconds(CurtainInTime);

        LoadingPanel?.ShowView();
        var shownAt = GameTime.RealTimeAsDouble;
        yield return LoadWithBar(GamePlaySceneName);
        yield return Wait.Frames(2);
        yield return StartRoutine(Utility.DoCollectGC());
        yield return HoldLoadingView(shownAt);

        LoadingPanel?.HideView();
        SoundManager.Instance?.PlayGamePlayMusic();
        Curtains?.OnPlayCurtainLoadingOutAnimation(levelType);
        yield return Wait.Seconds(CurtainOutTime);
        sceneType = SceneType.GamePlay;
    }

    private IEnumerator HoldLoadingView(double shownAt)
    {
        while (GameTime.RealTimeAsDouble - shownAt < minimumLoadingViewTime)
        {
            yield return null;
        }
    }

    /// <summary>Loads a scene by name, setting the loading view's bar to the load's progress every frame.</summary>
    private static IEnumerator LoadWithBar(string sceneName)
    {
        var load = SceneManager.LoadSceneAsync(sceneName);
        while (!load.IsDone)
        {
            LoadingPanel?.SetBar(load.Progress);
            yield return null;
        }

        LoadingPanel?.SetBar(1f);
    }
}
