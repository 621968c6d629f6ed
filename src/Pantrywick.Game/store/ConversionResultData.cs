namespace QuarnProj;

/// <summary>How a price can be paid: what it takes from each total, and whether a shortfall is made up with gems.</summary>
public class ConversionResultData
{
    public int usedCoinsCost;
    public int usedGemsCost;
    public int usedTicketsCost;
    public bool canPurchased;
    public bool canPurchasedWithConversion;
}
