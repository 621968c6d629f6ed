namespace QuarnProj;

/// <summary>The weekly restaurant event being run: its id, whose signature text names it in reports.</summary>
public sealed class FoodTruckEventData
{
    public Signature eventId = new();
}
