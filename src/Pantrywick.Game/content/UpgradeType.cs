namespace QuarnProj;

/// <summary>The effect a quantity upgrade carries. NONE is only a look-up wildcard: any component of the element.</summary>
public enum UpgradeType
{
    NONE = 0,
    TIME = 1,
    SERVING = 2,
    COST = 3,
    BURN_TIME = 4,
}
