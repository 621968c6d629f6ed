namespace QuarnProj;

/// <summary>One slot of the token event's calendar: start and end as date texts ("MM/dd/yyyy HH:mm:ss", local wall clock).</summary>
public sealed class TokenEventCalanderData
{
    public string stDtStr = string.Empty;
    public string edDtStr = string.Empty;
}
