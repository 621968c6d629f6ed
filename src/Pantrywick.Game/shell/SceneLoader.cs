using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;

namespace QuarnProj;

/// <summary>
/// Changes the game between its scenes. Each load replaces the current scene by name and ends with a garbage
/// collection; the map and token loads run behind the loading curtain and the loading view. The loader lives
/// on a kept-alive object because its routines span the scene change. Curtain waits are scaled seconds, so a
/// load must not start while the time scale is 0.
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

    /// <summary>True from the start of a load routine to its end; information only, it does not stop a second load.</summary>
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

    /// <summary>The scene name of a type; the empty text for any other than the three named ones.</summary>
    public static string GetSceneName(SceneType sceneType) => sceneType switch
    {
        SceneType.Home_UI => HomeUISceneName,
        SceneType.Map_Scene => MapSceneName,
        SceneType.GamePlay => GamePlaySceneName,
        _ => string.Empty,
    };

    public Routine LoadScene(SceneType sceneTypeToLoad, SceneType fromScene)
    {
        loadingFromSceneType = fromScene;
        return StartRoutine(LoadSceneRoutine(sceneTypeToLoad));
    }

    public Routine LoadMapScene(SceneType fromScene)
    {
        loadingFromSceneType = fromScene;
        return StartRoutine(LoadMapSceneRoutine());
    }

    public Routine LoadMapScene(SceneType fromScene, SceneLoadData? data)
    {
        sceneLoadData = data;
        return LoadMapScene(fromScene);
    }

    public Routine LoadTokenGameplayScene(SceneType fromScene, bool isLoadFromIntroView)
    {
        loadingFromSceneType = fromScene;
        return StartRoutine(LoadTokenSceneRoutine(isLoadFromIntroView));
    }

    public Routine LoadGamePlayScene(SceneType fromScene)
    {
        loadingFromSceneType = fromScene;
        return StartRoutine(LoadWithLoadingViewRoutine(SceneType.GamePlay));
    }

    public Routine LoadHomeUIScene(SceneType fromScene)
    {
        loadingFromSceneType = fromScene;
        return StartRoutine(LoadWithLoadingViewRoutine(SceneType.Home_UI));
    }

    /// <summary>
    /// The level scene behind the themed loading curtain with the loading view, the map music giving way to
    /// the level music: the road of the very first level until the game modes take it over.
    /// </summary>
    public Routine LoadLevelSceneBehindCurtain(SceneType fromScene, LevelType levelType)
    {
        loadingFromSceneType = fromScene;
        return StartRoutine(LoadLevelSceneRoutine(levelType));
    }

    public SceneLoadData? GetSceneLoadData() => sceneLoadData;

    public void OnResetSceneLoadData() => sceneLoadData = null;

    /// <summary>The loading curtain's theme: the level's type when leaving a level, otherwise normal.</summary>
    public LevelType GetCurtainTheme() =>
        loadingFromSceneType == SceneType.GamePlay && currentLevelTypeProvider != null ? currentLevelTypeProvider() : LevelType.NORMAL;

    protected override void Awake()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    private static CurtainsAnimationView? Curtains => CommonUIManger.Instance?.panelCurtainAnimationView;

    private static LoadingView? LoadingPanel => CommonUIManger.Instance?.mainLoadingView;

    private static float CurtainInTime => Curtains?.GetCurtainLoadingInAnimationTime() ?? 0f;

    private static float CurtainOutTime => Curtains?.GetCurtainLoadingOutAnimationTime() ?? 0f;

    private IEnumerator LoadSceneRoutine(SceneType target)
    {
        sceneType = SceneType.None;
        isSceneLoadingProcess = true;
        var load = SceneManager.LoadSceneAsync(GetSceneName(target));
        while (!load.IsDone)
        {
            yield return null;
        }

        yield return Wait.Frames(2);
        yield return StartRoutine(Utility.DoCollectGC());
        sceneType = target;
        isSceneLoadingProcess = false;
    }

    private IEnumerator LoadMapSceneRoutine()
    {
        sceneType = SceneType.None;
        isSceneLoadingProcess = true;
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
        isSceneLoadingProcess = false;
    }

    private IEnumerator LoadTokenSceneRoutine(bool isLoadFromIntroView)
    {
        isSceneLoadingProcess = true;
        sceneType = SceneType.None;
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
        isSceneLoadingProcess = false;
    }

    private IEnumerator LoadWithLoadingViewRoutine(SceneType target)
    {
        isSceneLoadingProcess = true;
        sceneType = SceneType.None;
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
        isSceneLoadingProcess = false;
    }

    private IEnumerator LoadLevelSceneRoutine(LevelType levelType)
    {
        isSceneLoadingProcess = true;
        sceneType = SceneType.None;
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
        isSceneLoadingProcess = false;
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
