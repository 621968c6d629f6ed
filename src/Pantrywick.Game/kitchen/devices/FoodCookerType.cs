namespace QuarnProj;

/// <summary>A manual cooker burns what it leaves too long; an automatic one never does.</summary>
public enum FoodCookerType
{
    MANUAL_COOKER = 0,
    AUTO_COOKER = 1,
}
