namespace QuarnProj;

/// <summary>How a price can be paid: the asked totals, what to take from each balance, and whether a shortfall is made up with gems.</summary>
public class ConversionResultData
{
    public int totalCoinsCost;
    public int totalGemsCost;
    public int totalTicketsCost;
    public int usedCoinsCost;
    public int usedGemsCost;
    public int usedTicketsCost;
    public bool canPurchased;
    public bool canPurchasedWithConversion;

    public ConversionResultData(int coinCost, int gemCost, int ticketsCost)
    {
        totalCoinsCost = coinCost;
        totalGemsCost = gemCost;
        totalTicketsCost = ticketsCost;
        canPurchased = false;
        canPurchasedWithConversion = false;
    }
}
