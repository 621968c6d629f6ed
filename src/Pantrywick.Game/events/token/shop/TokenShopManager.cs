using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The board scene's token shop: the popup and its one way in, <see cref="Open"/>, for the board's shop button, a
/// claim that leaves too few tokens for a roll, and the Easter module's shop hook.
/// </summary>
public sealed class TokenShopManager : Behaviour
{
    public TokenShopView? tokenShopView;

    static TokenShopManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            OnTokenBalanceChanged = null;
        });
    }

    public static TokenShopManager? Instance { get; private set; }

    /// <summary>
    /// Raised once the shop or the ad pass has added tokens (already saved): the board's Roll button refreshes its
    /// count and its label ("Find" below the roll cost, else "Roll").
    /// </summary>
    public static event Action? OnTokenBalanceChanged;

    public static class Sources
    {
        public static readonly EventSource<Action> OnTokenBalanceChanged =
            new(h => TokenShopManager.OnTokenBalanceChanged += h, h => TokenShopManager.OnTokenBalanceChanged -= h);
    }

    /// <summary>Shows the shop of the running board; false when there is none.</summary>
    public static bool Open()
    {
        if (!Instance.IsAlive() || Instance!.tokenShopView == null)
        {
            return false;
        }

        Instance.ShowView();
        return true;
    }

    public static void RaiseTokenBalanceChanged() => OnTokenBalanceChanged?.Invoke();

    public void ShowView()
    {
        if (tokenShopView is { SceneObject.ActiveSelf: false } view)
        {
            view.ShowView();
        }
    }

    public void Init() => tokenShopView?.Init();

    protected override void Awake()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        Init();
    }

    /// <summary>The Easter module's shop hook is the host's to set: this shop answers it while enabled.</summary>
    protected override void OnEnable() => Brask.EasterEvent.EasterEventRewardHanlder.OnShopClick = ShowView;

    protected override void OnDisable()
    {
        if (Brask.EasterEvent.EasterEventRewardHanlder.OnShopClick == ShowView)
        {
            Brask.EasterEvent.EasterEventRewardHanlder.OnShopClick = null;
        }
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
