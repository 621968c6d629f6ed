namespace QuarnProj;

/// <summary>A booster's name, pictures and purchase offer, as the shop, purchase and reward views show it.</summary>
public sealed class BoostersInfo
{
    public BoosterType boosterType;
    public string boosterName = string.Empty;

    /// <summary>Art paths relative to "assets/art".</summary>
    public string boosterSprite = string.Empty;
    public string boosterLockedSprite = string.Empty;
    public string boosterPurchaseInfoString = string.Empty;
    public int boosterPurchaseQuantity;
    public int boosterPurchasePrice;
}
