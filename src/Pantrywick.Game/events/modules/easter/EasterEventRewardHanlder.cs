using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The Easter module's hooks to its host: the module raises them, the host listens.</summary>
public static class EasterEventRewardHanlder
{
    static EasterEventRewardHanlder()
    {
        Runtime.RegisterResetHook(() => OnShopClick = null);
    }

    /// <summary>The module is short of tokens for a delivery and sends the player to the token shop.</summary>
    public static event Action? OnShopClick;

    public static class Sources
    {
        public static readonly EventSource<Action> OnShopClick =
            new(h => EasterEventRewardHanlder.OnShopClick += h, h => EasterEventRewardHanlder.OnShopClick -= h);
    }

    public static void RaiseShopClick() => OnShopClick?.Invoke();
}
