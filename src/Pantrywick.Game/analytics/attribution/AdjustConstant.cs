namespace QuarnProj;

/// <summary>Attribution tokens the game code names; their values are settings of the build.</summary>
public static class AdjustConstant
{
    /// <summary>The token of the purchase-total event.</summary>
    public static string IAP_NET_REVENUE => AttributionSettings.Current.iapNetRevenue;
}
