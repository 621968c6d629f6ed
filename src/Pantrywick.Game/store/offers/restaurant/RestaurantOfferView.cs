using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The map's popup host of the restaurant and food-truck offers: one built content per buyable offer, made at
/// the map's build (or after a restaurant completion), one shown at a time.
/// </summary>
public sealed class RestaurantOfferView : PopUpView
{
    public Dictionary<string, RestaurantOffer> offerPrefabDict = new(StringComparer.Ordinal);
    public RestaurantOffer? currentOffer;

    public void Init(List<RestaurantOfferData> offerDatas)
    {
        foreach (var offer in offerDatas)
        {
            Init(offer);
        }
    }

    public void Init(RestaurantOfferData offerData)
    {
        if (RestaurantOfferManager.Instance?.CanBuyThisOffer(offerData.id) != true || offerPrefabDict.ContainsKey(offerData.id))
        {
            return;
        }

        var content = RestaurantOfferTemplates.BuildContent(offerData.offerPrefab, Transform);
        content.host = this;
        content.SceneObject.SetActive(false);
        offerPrefabDict[offerData.id] = content;
    }

    public void Remove(RestaurantOfferData offerData)
    {
        if (offerPrefabDict.Remove(offerData.id, out var content))
        {
            if (currentOffer == content)
            {
                currentOffer = null;
            }

            SceneObject.Destroy(content.SceneObject);
        }
    }

    /// <summary>Whether a content for <paramref name="offerId"/> was built (an offer loaded after the map's build has none until the next).</summary>
    public bool HasOffer(string offerId) => offerPrefabDict.ContainsKey(offerId);

    /// <summary>Shows the offer's content; an offer without one shows nothing, so whoever asked moves on.</summary>
    public void ShowView(string offerId)
    {
        if (!offerPrefabDict.TryGetValue(offerId, out var content) || !content.IsAlive())
        {
            Log.Info($"Restaurant offer: \"{offerId}\" has no popup content in this map; nothing is shown");
            return;
        }

        currentOffer = content;
        cg = content.canvasGroup ?? cg;
        ShowView(() => StoreMap.Current?.SetPanelInput(true));
        content.ShowView(offerId);
        Log.Info($"Restaurant offer shown: {offerId}");
        RestaurantOfferManager.Instance?.AnalyticsEvent_OfferOpened(offerId);
    }

    public override void HideView()
    {
        Log.Info("Restaurant offer closed");
        RemovePopUpOnly();
        RemoveFromOpenBaseView();
        if (currentOffer.IsAlive())
        {
            currentOffer!.HideView();
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    public override void OnBackButtonPressed() => HideView();
}
