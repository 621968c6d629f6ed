namespace QuarnProj;

/// <summary>The restaurant and food-truck offers' part of the offers strip: one button per buyable offer.</summary>
public partial class OffersButtonView
{
    public List<RestaurantOfferData> offerDatas = new();

    /// <summary>The map's start: adopts the buttons placed in the content, then adds a button per buyable offer.</summary>
    public void Init(List<RestaurantOfferData> offers)
    {
        AdoptContentButtons();
        foreach (var offer in offers)
        {
            AddOffer(offer);
        }

        RefreshView();
    }

    public void Init(RestaurantOfferData offer)
    {
        AdoptContentButtons();
        AddOffer(offer);
        RefreshView();
    }

    public void Remove(RestaurantOfferData offer)
    {
        offerDatas.Remove(offer);
        RemoveButton(offer.id);
    }

    partial void OnStripEnabled() => Own(RestaurantOfferManager.OnRestaurantOfferPurchasedSource.Subscribe(OnOfferButtonPurchased));

    private void AddOffer(RestaurantOfferData offer)
    {
        var manager = RestaurantOfferManager.Instance;
        if (manager == null || !manager.CanBuyThisOffer(offer.id) || offerDatas.Contains(offer) || contentTransform == null)
        {
            return;
        }

        offerDatas.Add(offer);
        var button = RestaurantOfferTemplates.BuildButton(offer.buttonPrefab, contentTransform);
        var id = offer.id;
        button.InitRestaurantOfferButtonView(id);
        button.offerButton?.OnClick.AddListener(() => StoreMap.Current?.RestaurantOffers?.ShowView(id));
        AddButton(button);
    }
}
