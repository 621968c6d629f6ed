namespace QuarnProj;

/// <summary>The look of an offer's popup content: its texts, picture and pack cards (one per pack, in order).</summary>
public sealed class RestaurantOfferLayout
{
    /// <summary>Translation keys; shown as written when untranslated.</summary>
    public string title = "Restaurant Offer";
    public string subtitle = string.Empty;

    /// <summary>The banner picture, relative to "assets/art"; none when empty.</summary>
    public string bannerArt = string.Empty;

    /// <summary>Lengths of the in and out animations in seconds at speed 1.</summary>
    public float inAnimLength = 0.45f;
    public float outAnimLength = 0.3f;
    public float inOutAnimationSpeed = 1.5f;

    public List<ShopPackIAPData> packs = new();
}
