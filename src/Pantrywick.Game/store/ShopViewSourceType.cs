namespace QuarnProj;

/// <summary>Where a shop was opened from; the names are analytics texts.</summary>
public enum ShopViewSourceType
{
    NONE = 0,
    ShopButton = 1,
    Upgrade = 2,
    InstantDelivery = 3,
    ExtraLife = 5,
    SecondChace = 7,
}
