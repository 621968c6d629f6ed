namespace QuarnProj;

/// <summary>One A/B variant of the launch-offer popup.</summary>
public class LaunchOfferUITestData
{
    public string launchOfferUITestIDString = string.Empty;

    /// <summary>The price texts' outline colour, "#RRGGBB" or "#RRGGBBAA".</summary>
    public string priceTextOutlineColor = "#000000";
}
