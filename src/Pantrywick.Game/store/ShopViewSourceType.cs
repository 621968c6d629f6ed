namespace QuarnProj;

/// <summary>Where a shop was opened from; the names are analytics texts.</summary>
public enum ShopViewSourceType
{
    None = 0,
    SecondChace = 7,
}
