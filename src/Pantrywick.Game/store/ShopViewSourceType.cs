namespace QuarnProj;

/// <summary>Where the main shop was opened from, for its analytics.</summary>
public enum ShopViewSourceType
{
    NONE = 0,
    ShopButton = 1,
    Upgrade = 2,
    InstantDelivery = 3,
    SecondChace = 7,
}
