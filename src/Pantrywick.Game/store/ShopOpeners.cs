using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Fills the shop hooks of its scene while enabled: on the map the main shop answers every "not enough"
/// and the life popup; in a level the mini shop answers the life popup. Each hook is cleared on disable
/// only while it still holds this scene's opener.
/// </summary>
public sealed class ShopOpeners : Behaviour
{
    public ShopView? shopView;
    public MiniShopView? miniShopView;

    private Action<ShopViewSourceType>? _opener;

    protected override void OnEnable()
    {
        _opener = Open;
        if (shopView != null)
        {
            MainShop.opener = _opener;
        }

        LifeRestoreView.shopOpener = _opener;
    }

    protected override void OnDisable()
    {
        if (MainShop.opener == _opener)
        {
            MainShop.opener = null;
        }

        if (LifeRestoreView.shopOpener == _opener)
        {
            LifeRestoreView.shopOpener = null;
        }
    }

    private void Open(ShopViewSourceType source)
    {
        if (shopView.IsAlive())
        {
            shopView!.SetShopViewSourceType(source);
            shopView.ShowView();
            return;
        }

        if (miniShopView.IsAlive())
        {
            miniShopView!.ShowView(source, null);
        }
    }
}
