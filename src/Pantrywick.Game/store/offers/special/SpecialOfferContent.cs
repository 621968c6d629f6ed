namespace QuarnProj;

/// <summary>
/// The downloadable description of one special offer (content type "SpecialOfferContent", key the offer's
/// id): its popup's texts and art, its sub pack cards in order, and its bottom-bar button.
/// <see cref="SpecialOfferFactory"/> builds the offer from it.
/// </summary>
public sealed class SpecialOfferContent
{
    /// <summary>Texts are translation keys, shown in the player's language.</summary>
    public string title = string.Empty;
    public string message = string.Empty;

    /// <summary>Art paths relative to "assets/art".</summary>
    public string bannerArt = string.Empty;
    public string buttonArt = string.Empty;
    public string buttonLabel = string.Empty;

    /// <summary>One card per entry, in card order; the record's subPackActiveStates shows or hides each.</summary>
    public List<ShopPackIAPData> subPacks = new();
}
