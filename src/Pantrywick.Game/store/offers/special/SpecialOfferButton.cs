using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A special offer's button on the map's bottom bar; it opens the offer's popup. Content may give it a timer
/// label, which then shows the offer's countdown.
/// </summary>
public sealed class SpecialOfferButton : Behaviour
{
    public SpecialOfferView? offerView;
    public Transform? rectTransform;
    public Text? timerText;
    public bool _isOfferMarkedForPurchase;
    public DynamicOfferData? _offerData;

    public void Init(DynamicOfferData offerData) => _offerData = offerData;

    public void OnClick() => offerView?.ShowView();

    /// <summary>False removes the button for good; true does nothing.</summary>
    public void SetActive(bool state)
    {
        if (!state)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    public void SetTimerValue(string text) => UiLabel.Set(timerText, text);

    public void MarkOfferPurchased() => _isOfferMarkedForPurchase = true;
}
