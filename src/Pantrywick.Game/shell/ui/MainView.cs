using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The start screen of "Home UI". On its first frame it asks the start-up sequencer to bring up the
/// managers while the boot view shows; then its Play button appears. Play shows a brand-new player the intro,
/// which leads into the first level, and sends everyone else to the map.
/// </summary>
public sealed class MainView : BaseView
{
    public const string FirstTimeLoadKey = "FirstTimeLoad";

    /// <summary>The screen's hit-testing switch; turned off once Play is pressed.</summary>
    public GraphicRaycaster? graphicRaycaster;

    /// <summary>The boot view, a child of this screen.</summary>
    public InitView? panelInitView;

    /// <summary>The Play buttons, inactive until start-up is over.</summary>
    public SceneObject? playButtonsParent;

    /// <summary>Opens the login popup for saving progress to the cloud.</summary>
    public Button? saveProgressButton;

    /// <summary>The backend user id; its parent is shown only when there is an id to show.</summary>
    public Text? userIDText;

    public const string UserIdFormat = "User ID : {0}";

    /// <summary>The first-run intro; a brand-new player's Play shows it, and its end loads the first level.</summary>
    public IntroAnimationView? introAnimationView;

    /// <summary>
    /// How the first level is entered: set by the level subsystem once it loads restaurants; without it the
    /// level scene is loaded behind the loading curtain.
    /// </summary>
    public static Action<Level>? firstTimeGameLoadAction;

    static MainView()
    {
        Runtime.RegisterResetHook(() => firstTimeGameLoadAction = null);
    }

    public void OnLoadOver()
    {
        // Start-up is over and the language is known: what was found wrong with the save is told now, once.
        SaveProblemNotice.ShowPending();
        if (DataManager.Instance?.developmentProfile?.isDirectFTUE == true && IsFirstTimeGameLoad())
        {
            OnButtonClick_Play();
            return;
        }

        playButtonsParent?.SetActive(true);
        saveProgressButton?.SceneObject.SetActive(true);
        SetUserIDText();
        HomeUIManager.Instance?.panelPlayLevelSetView?.ShowView();
        Log.Info("Start screen ready");
    }

    public void OnButtonClick_Play()
    {
        if (graphicRaycaster != null && !graphicRaycaster.Enabled)
        {
            return;
        }

        OnStartNewSession();
        AnalyticsEvent_OnPlayButtonClick();

        // One press only: the screen takes no further touches.
        if (graphicRaycaster != null)
        {
            graphicRaycaster.Enabled = false;
        }

        CheckForFirstTimeLoad();
    }

    public static void AnalyticsEvent_OnPlayButtonClick()
    {
        AnalyticsManager.LogPlayClicked();
        AnalyticsManager.LogPlayData();
        AnalyticsManager.LogBuildInfo();
    }

    public void OnStartNewSession()
    {
        if (DataManager.Instance.IsAlive())
        {
            DataManager.OnStartNewSession();
        }
    }

    public static bool IsFirstTimeGameLoad()
    {
        if (Prefs.GetInt(FirstTimeLoadKey) != 0 || !DataManager.Instance.IsAlive() || DataManager.Instance!.playerData == null)
        {
            return false;
        }

        var level = DataManager.GetCurrentProgressLevel();
        return level.worldId == 1 && level.restaurantId == 1 && level.levelNumber == 1;
    }

    public void CheckForFirstTimeLoad()
    {
        if (IsFirstTimeGameLoad())
        {
            OnFirstTimeGameLoad();
        }
        else
        {
            SceneLoader.Instance?.LoadMapScene(SceneType.Home_UI);
        }
    }

    public void OnFirstTimeGameLoad()
    {
        if (introAnimationView.IsAlive())
        {
            // The intro records the first run and loads the level when it ends or is skipped.
            introAnimationView!.ShowView();
            return;
        }

        var level = DataManager.GetCurrentProgressLevel();
        if (firstTimeGameLoadAction != null)
        {
            firstTimeGameLoadAction(level);
        }
        else
        {
            SceneLoader.Instance?.LoadLevelSceneBehindCurtain(SceneType.Home_UI, LevelType.NORMAL);
        }

        // Set before the level has loaded: a later launch goes to the map even if this level is never finished.
        Prefs.SetInt(FirstTimeLoadKey, 1);
        Prefs.Save();
    }

    public void SetUserIDText()
    {
        var parent = userIDText?.Transform.Parent?.SceneObject;
        parent?.SetActive(false);
        var login = GameLoginManager.Instance;
        var backend = PlayFabManager.Instance;
        if (login == null || backend == null || login.GameLoginType == GameLoginType.NONE || !backend.IsLoggedIn())
        {
            return;
        }

        var id = backend.GetPlayfabUserID();
        if (string.IsNullOrEmpty(id))
        {
            return;
        }

        UiLabel.Set(userIDText, string.Format(System.Globalization.CultureInfo.InvariantCulture, UserIdFormat, id));
        parent?.SetActive(true);
    }

    public void OnButtonClick_SaveProgress()
    {
        var popup = CommonUIManger.Instance?.panelGameLoginView;
        if (popup.IsAlive())
        {
            popup!.ShowView();
        }
    }

    public void RefreshButtonStates()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(GameLoginManager.OnGameLoginStateChangedSource.Subscribe(SetUserIDText));
        Own(PlayFabManager.OnPlayfabLoginStateChangeSource.Subscribe(SetUserIDText));
    }

    protected override void Start()
    {
        var sequencer = ManagerInit.Instance;
        if (!sequencer.IsAlive())
        {
            Log.Error("The start screen found no start-up sequencer in the scene; the managers cannot start");
            return;
        }

        sequencer!.OnManagersInit(OnLoadOver);
    }
}
