namespace QuarnProj;

/// <summary>One attribution event: its token, with revenue and a transaction id for purchases.</summary>
public sealed class AdjustEvent
{
    public AdjustEvent(string eventToken)
    {
        this.eventToken = eventToken ?? string.Empty;
    }

    public string eventToken;
    public double? revenue;
    public string? currency;
    public string? transactionId;

    public void SetRevenue(double amount, string currencyCode)
    {
        revenue = amount;
        currency = currencyCode;
    }

    public void SetTransactionId(string id) => transactionId = id;
}
