namespace QuarnProj;

/// <summary>The look of an offer's button in the home screen's offers strip.</summary>
public sealed class RestaurantOfferButtonLayout
{
    /// <summary>Relative to "assets/art".</summary>
    public string iconArt = "icons/gem-pile.svg";

    /// <summary>A translation key; shown as written when untranslated.</summary>
    public string label = "Offer";
}
