namespace QuarnProj;

/// <summary>Why a shop popup was opened; the names are the "Source" text of the shop analytics events.</summary>
public enum ShopViewSourceType
{
    None = 0,
    ShopButton = 1,
    Upgrade = 2,
    InstantDelivery = 3,
    PreGameBooster = 4,
    ExtraLife = 5,
    InGameBooster = 6,
    SecondChace = 7,
    PausePreGameBooster = 8,
    Closet = 9,
    DailyDeals = 10,
}
