using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Fills the shop's more-offers hook while the map is up; cleared on disable only while it still holds this opener.</summary>
public sealed class MoreOffersOpeners : Behaviour
{
    public MoreOffersView? moreOffersView;

    private Action? _opener;

    protected override void OnEnable()
    {
        _opener ??= Open;
        ShopView.moreOffersOpener = _opener;
    }

    protected override void OnDisable()
    {
        if (ShopView.moreOffersOpener == _opener)
        {
            ShopView.moreOffersOpener = null;
        }
    }

    private void Open()
    {
        if (moreOffersView.IsAlive())
        {
            moreOffersView!.ShowView();
        }
    }
}
