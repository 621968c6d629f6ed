using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The level's views and their touch switches. The result and second-chance views join it with the level views.</summary>
public sealed class GameplayUIManager : Behaviour
{
    public SceneObject? panelGameplayView;
    public SceneObject? panelGameOverView;
    public SceneObject? panelGoalNotReachedView;
    public SceneObject? panelReplayView;
    public SceneObject? panelConstrainFailSecondChanceView;

    /// <summary>The level-start strip of the active pre-game boosters.</summary>
    public BoosterStripAnimationView? panelBoosterView;
    public List<GraphicRaycaster> panelGraphicRayCasters = new();

    static GameplayUIManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static GameplayUIManager? Instance { get; private set; }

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

    protected override void Awake()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
