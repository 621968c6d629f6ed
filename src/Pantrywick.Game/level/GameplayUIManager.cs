using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The level's views and their touch switches. While enabled it gives the level scene its back-key rule (pause a
/// playing level) and its panel-input switch.
/// </summary>
public sealed class GameplayUIManager : Behaviour
{
    public SceneObject? panelGameplayView;
    public SceneObject? panelGameOverView;
    public SceneObject? panelGoalNotReachedView;
    public SceneObject? panelReplayView;
    public SceneObject? panelConstrainFailSecondChanceView;
    public ConstraintFaillView? panelConstraintFaillView;
    public PauseView? panelPauseView;
    public LifeLossConfirmationView? panelConfirmationView;
    public MiniShopView? panelMiniShopView;
    public ComboMessageView? panelComboFeedbackView;

    /// <summary>The level-start strip of the active pre-game boosters.</summary>
    public BoosterStripAnimationView? panelBoosterView;
    public List<GraphicRaycaster> panelGraphicRayCasters = new();

    /// <summary>The named targets of the level's interface that lessons point at.</summary>
    public TutorialReferences? gameplayTutorialReferences;

    /// <summary>The level's fly-to-target animation (coins, tokens and hearts flying to the HUD).</summary>
    public MoveToTargetPositionGlobal? moveToTargetPositionGlobal;

    static GameplayUIManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static GameplayUIManager? Instance { get; private set; }

    public GameplayView? GameplayView => panelGameplayView?.GetComponent<GameplayView>();

    public void OnSetUIPanelsInputState(bool state)
    {
        foreach (var raycaster in panelGraphicRayCasters)
        {
            if (raycaster.IsAlive())
            {
                raycaster.Enabled = state;
            }
        }
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnEnable()
    {
        CommonUIManger.Instance?.SetSceneBackKeyRule(SceneType.GamePlay, OnBackKey);
    }

    protected override void OnDisable()
    {
        CommonUIManger.Instance?.SetSceneBackKeyRule(SceneType.GamePlay, null);
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private void OnBackKey() => GameplayView?.OnButtonClick_Pause();
}
