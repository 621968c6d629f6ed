namespace QuarnProj;

/// <summary>What the mediation service reports once it has started.</summary>
public sealed class AdMediationConfiguration
{
    /// <summary>The player's country as the service sees it (two letters).</summary>
    public string CountryCode = string.Empty;
}
