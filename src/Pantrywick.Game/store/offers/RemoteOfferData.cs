namespace QuarnProj;

/// <summary>The window of a live-operations offer as authored with it; nothing in the running game reads it.</summary>
public class RemoteOfferData
{
    public string offerId = string.Empty;
    public string startTime = string.Empty;
    public string endTime = string.Empty;
    public bool isActive;
    public bool isMultipurchase;
}
