namespace QuarnProj;

/// <summary>What the ad-mediation service tells about one shown ad: its impression's revenue and where it came from.</summary>
public sealed class AdInfo
{
    /// <summary>The impression's revenue in US dollars.</summary>
    public double Revenue;

    public string NetworkName = string.Empty;
    public string AdUnitIdentifier = string.Empty;
    public string AdFormat = string.Empty;
    public string Placement = string.Empty;
}
