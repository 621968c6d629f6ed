namespace QuarnProj;

/// <summary>The remote special-offer configuration; the offers add their offer list.</summary>
public sealed class NewSpecialOfferConfigData
{
    public bool isActive;
}
