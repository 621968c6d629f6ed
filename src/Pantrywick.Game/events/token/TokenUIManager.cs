using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The token board scene's registry of panels; the latest to wake is <see cref="Instance"/>. Switches every tap of the scene on and off.</summary>
public class TokenUIManager : Behaviour
{
    public TokenEventInfoView? tokenEventInfoView;
    public TokenEventLevelSelection? tokenLevelSelection;
    public TokenEventDiceRollFX? diceRollFx;
    public MoveToTargetAnimation? moveToTargetAnimation;
    public TokenEventChestRewardAnimation? tokenEventChestRewardAnimation;

    /// <summary>The board canvas's ray caster: off, no tap reaches the scene.</summary>
    public GraphicRaycaster? activeEventSystem;

    static TokenUIManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static TokenUIManager? Instance { get; private set; }

    /// <summary>Whether taps reach the scene.</summary>
    public bool IsInputOn => activeEventSystem is not { Enabled: false };

    public void ToggleUiInteractibility(bool on)
    {
        if (activeEventSystem != null)
        {
            activeEventSystem.Enabled = on;
        }
    }

    public void ShowGiftBoxAnimation(List<RewardData> rewards, Action? onClosed = null)
    {
        if (tokenEventChestRewardAnimation != null)
        {
            tokenEventChestRewardAnimation.ShowView(rewards, onClosed);
        }
        else
        {
            onClosed?.Invoke();
        }
    }

    /// <summary>The token shop's one way in from the board.</summary>
    public void OpenTokenShop()
    {
        if (!TokenShopManager.Open())
        {
            Log.Warning("Token board: there is no token shop to open");
        }
    }

    protected override void Awake()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        ToggleUiInteractibility(true);
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
