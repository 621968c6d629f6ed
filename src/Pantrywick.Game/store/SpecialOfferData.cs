namespace QuarnProj;

/// <summary>Special offer purchases, in purchase order; entries are never removed.</summary>
public class SpecialOfferData
{
    public List<SpecialOfferInfo> specialOfferInfos = new();
}
