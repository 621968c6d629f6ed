using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The way to the main shop when the player lacks currency. The store fills <see cref="opener"/>; until it
/// does, the player is told what is missing over whatever view asked, which stays open.
/// </summary>
public static class MainShop
{
    public const string NotEnoughText = "Not enough coins or gems";

    public static Action<ShopViewSourceType>? opener;

    static MainShop()
    {
        Runtime.RegisterResetHook(() => opener = null);
    }

    /// <summary>Whether <see cref="Open"/> leads to a shop; a view closes itself for the shop only then.</summary>
    public static bool Exists => opener != null;

    public static void Open(ShopViewSourceType sourceType)
    {
        if (opener != null)
        {
            opener(sourceType);
            return;
        }

        CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(NotEnoughText), null);
    }
}
