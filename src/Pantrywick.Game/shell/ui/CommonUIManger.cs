using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The singleton of the common canvas, the UI layer that lives across scene loads: the panels every scene
/// shares, the popup stack with its dimming rule, the one open full-screen view, the input switch of the
/// common canvas and the back key. The first instance to wake is <see cref="Instance"/>; a later one does
/// not replace it.
/// </summary>
public sealed class CommonUIManger : Behaviour
{
    /// <summary>The common canvas.</summary>
    public Canvas? canvas;

    /// <summary>The general waiting view.</summary>
    public ProcessingView? processingView;

    /// <summary>The waiting view while a connectivity check runs.</summary>
    public ProcessingView? internetCheckProcessingView;

    /// <summary>The waiting view while an ad loads.</summary>
    public ProcessingView? adLoadProcessingView;

    /// <summary>The popup that tells that no rewarded ad could be loaded.</summary>
    public NoAdAvailableView? noAdAvailableView;

    /// <summary>The watch-for-gems popup (a <see cref="WatchAdGemView"/>); its rewarded ad pays only while it is open.</summary>
    public PopUpView? watchAdGemsView;

    /// <summary>The information popup.</summary>
    public InformMessageView? informMessageView;

    /// <summary>The error that holds the game until the player presses Retry.</summary>
    public BlockingErrorView? blockingErrorView;

    /// <summary>The no-connection popup.</summary>
    public NoInternetConnectionView? noInternetConnectionView;

    /// <summary>The shared yes/no popup.</summary>
    public ConfirmationView? confirmationView;

    /// <summary>A full-screen blocker that tutorials switch on to stop input.</summary>
    public SceneObject? tutorialInputBlockView;

    /// <summary>The one lesson overlay, over every scene.</summary>
    public TutorialView? tutorialView;

    /// <summary>The named overlay targets of the common canvas.</summary>
    public TutorialReferences? commonCanvasTutorialReferences;

    /// <summary>The restart-required popup.</summary>
    public GameRestartView? panelGameRestartView;

    /// <summary>The popup that offers to pay a coin or ticket shortfall with gems.</summary>
    public CurrencyConversionView? panelCurrencyConversionView;

    /// <summary>The toast host.</summary>
    public ToastMessageView? panelToastMessageView;

    /// <summary>Development aids that the development profile switches on: a frame-rate display and a log viewer.</summary>
    public SceneObject? fpsView;
    public SceneObject? reporter;

    /// <summary>The weekly event's life-restore popup.</summary>
    public EventLifeRestoreView? eventLifeRestoreView;

    /// <summary>The loading view under the closed curtains while a scene loads.</summary>
    public LoadingView? mainLoadingView;

    /// <summary>The transition curtains.</summary>
    public CurtainsAnimationView? panelCurtainAnimationView;

    /// <summary>The language list.</summary>
    public LanguageSelectionView? panelLanguageSelectionView;

    /// <summary>The popup stack, bottom first, top last.</summary>
    public List<PopUpView> popupsInOutFx = new();

    /// <summary>The story's dialogue player, over every scene.</summary>
    public DialogueView? panelDialogueView;

    /// <summary>The reward fly animation into a top bar's counters.</summary>
    public CommonRewardAnimationView? panelCommonRewardAnimationView;

    /// <summary>The overlay that flies bought goods into a top bar after a purchase.</summary>
    public CommonInAppPurchaseRewardAnimation? panelCommonInAppPurchaseRewardAnimation;

    /// <summary>The life-restore popup, built with the canvas so that every scene can open it.</summary>
    public LifeRestoreView? lifeRestoreView;

    /// <summary>The login popup behind the save-progress buttons.</summary>
    public GameLoginView? panelGameLoginView;

    /// <summary>The popups of the social login flow and the progress choice.</summary>
    public FacebookUIHandler? facebookUIHandler;

    /// <summary>The local sign-in dialog of the social login.</summary>
    public SocialSignInView? socialSignInView;

    /// <summary>The hit-testing switches of the common canvas's panels.</summary>
    public List<GraphicRaycaster> graphicRaycasters = new();

    /// <summary>The one full-screen view registered to receive the back key, or nothing.</summary>
    public BaseView? openBaseView;

    /// <summary>Set by the tutorial system: while it answers true the back key is ignored.</summary>
    public static Func<bool>? isTutorialRunning;

    private readonly Dictionary<SceneType, Action> _sceneBackKeyRules = new();
    private Action<string>? _blockingErrorPresenter;

    static CommonUIManger()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            isTutorialRunning = null;
        });
    }

    public static CommonUIManger? Instance { get; private set; }

    public void AddPopUp(PopUpView popUp)
    {
        if (!popupsInOutFx.Contains(popUp))
        {
            popupsInOutFx.Add(popUp);
        }
    }

    public void RemovePopUp(PopUpView popUp) => popupsInOutFx.Remove(popUp);

    /// <summary>Empties the stack when its bottom entry is gone, as after a scene change destroyed the old scene's popups.</summary>
    public void ClearList()
    {
        if (popupsInOutFx.Count > 0 && !popupsInOutFx[0].IsAlive())
        {
            popupsInOutFx.Clear();
        }
    }

    public void ClearListOnSceneLoad() => popupsInOutFx.Clear();

    public void RemoveAllNullPopUps() => popupsInOutFx.RemoveAll(p => !p.IsAlive());

    /// <summary>Only the top popup dims the screen: the one below the newly pushed popup stops drawing its background.</summary>
    public void HideBG() => SetSecondFromTopBackground(false);

    /// <summary>Runs before the top popup leaves the stack: the one below it gets its background back.</summary>
    public void ShowBG() => SetSecondFromTopBackground(true);

    public void SetUIInputStateTo(bool state)
    {
        foreach (var raycaster in graphicRaycasters)
        {
            if (raycaster.IsAlive())
            {
                raycaster.Enabled = state;
            }
        }
    }

    public void SetCurrentOpenBaseView(BaseView? view) => openBaseView = view;

    /// <summary>
    /// What the back key does in a scene when no popup and no full-screen view takes it: the level scene
    /// pauses a playing level, the map scene opens the quit popup. The scene's UI manager registers its rule
    /// while it is enabled and clears it with null.
    /// </summary>
    public void SetSceneBackKeyRule(SceneType sceneType, Action? rule)
    {
        if (rule == null)
        {
            _sceneBackKeyRules.Remove(sceneType);
        }
        else
        {
            _sceneBackKeyRules[sceneType] = rule;
        }
    }

    /// <summary>Dispatches one back-key press: the top popup, else the open view, else the active scene's rule.</summary>
    public void OnBackKeyPressed()
    {
        if (isTutorialRunning?.Invoke() == true)
        {
            return;
        }

        // A story conversation covers everything: the back key skips it.
        if (panelDialogueView.IsAlive() && panelDialogueView!.IsPlaying)
        {
            panelDialogueView.OnSkipClick();
            return;
        }

        RemoveAllNullPopUps();
        if (popupsInOutFx.Count > 0)
        {
            popupsInOutFx[^1].OnBackButtonPressed();
            return;
        }

        if (openBaseView.IsAlive())
        {
            openBaseView!.OnBackButtonPressed();
            return;
        }

        var sceneType = GetActiveSceneType();
        if (sceneType is SceneType.GamePlay or SceneType.Map_Scene && _sceneBackKeyRules.TryGetValue(sceneType, out var rule))
        {
            rule();
        }
    }

    /// <summary>The <see cref="SceneType"/> of the active scene; None for a scene outside the four.</summary>
    public static SceneType GetActiveSceneType()
    {
        var name = SceneManager.ActiveScene?.Name;
        foreach (var type in Enum.GetValues<SceneType>())
        {
            if (type != SceneType.None && SceneLoader.GetSceneName(type) == name)
            {
                return type;
            }
        }

        return SceneType.None;
    }

    protected override void Awake()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        if (Instance == this)
        {
            _blockingErrorPresenter = ShowBlockingError;
            BlockingErrorPrompt.Presenter = _blockingErrorPresenter;
        }
    }

    protected override void OnEnable() => Own(SceneManager.SceneUnloadingSource.Subscribe(OnSceneUnloading));

    /// <summary>
    /// A scene's popups and full-screen view leave the stack with it: a destroyed entry would keep its whole
    /// scene alive and take the next scene's back key.
    /// </summary>
    private void OnSceneUnloading(Scene scene)
    {
        popupsInOutFx.RemoveAll(p => p == null || p.GoesWith(scene));
        if (openBaseView.GoesWith(scene))
        {
            openBaseView = null;
        }
    }

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);
        if (_blockingErrorPresenter != null && BlockingErrorPrompt.Presenter == _blockingErrorPresenter)
        {
            BlockingErrorPrompt.Presenter = null;
        }
    }

    private void ShowBlockingError(string message)
    {
        if (blockingErrorView.IsAlive())
        {
            blockingErrorView!.ShowError(message);
        }
        else
        {
            Log.Error(message + " (waiting for " + BlockingErrorPrompt.RetryText + ")");
        }
    }

    protected override void Update()
    {
        if (Instance == this && Input.BackKeyPressed)
        {
            OnBackKeyPressed();
        }
    }

    private void SetSecondFromTopBackground(bool visible)
    {
        if (popupsInOutFx.Count < 2)
        {
            return;
        }

        var below = popupsInOutFx[^2];
        if (!below.IsAlive())
        {
            RemoveAllNullPopUps();
            return;
        }

        if (below.bg != null)
        {
            below.bg.Enabled = visible;
        }
    }
}
