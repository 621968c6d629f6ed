namespace QuarnProj;

/// <summary>The remote A/B variants; one record for every development profile.</summary>
public sealed class ABTestData
{
    /// <summary>The variant of the launch-offer popup.</summary>
    public string launchOfferUIVersion = string.Empty;
}
