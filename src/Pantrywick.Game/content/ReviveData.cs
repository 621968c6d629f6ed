namespace QuarnProj;

/// <summary>Customers and seconds a second chance adds: the main offer, and the small offer (gems or an ad).</summary>
public sealed class ReviveData
{
    public int numberOfCustomersToAdd;
    public int numberOfSecondsToAdd;
    public int customersToAdd;
    public int secondsToAdd;
    public int numberOfDiamondsToRevive;
    public int totalAdCount;
}
