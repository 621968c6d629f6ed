namespace QuarnProj;

/// <summary>How a token shop offer is paid.</summary>
public enum PuchaseType
{
    GEM_PURCHASE = 0,
    IAP_PURCHASE = 1,
}
