/*
 * Holds how many customers a level brings, how they are timed and how patient they are, and can be
 * copied without sharing its customer list.
 */
namespace QuarnProj;

/// <summary>A level's customer wave.</summary>
public class CustomerLevelInfo
{
    public List<CustomerInfo> customerInfos = new();
    public int initialGenCount;
    public float initialWaitTime;
    public float generationCycleTime;
    public float customerPatienceTime = 20f;
    public float customerPatienceRandomness;
    /// <summary>
    /// LevelsInfo.GetMaxOccupancyOfCustomer also falls back to this default of 4 when its
    /// restaurant has no occupancy rows.
    /// </summary>
    public int maxCustomerAllowed = 4;

    public CustomerLevelInfo()
    {
    }

    public CustomerLevelInfo(CustomerLevelInfo other)
    {
        // Each entry is copied too, so editing a customer in the copy leaves the source level's
        // unchanged.
        customerInfos = other.customerInfos.Select(c => new CustomerInfo(c)).ToList();
        initialGenCount = other.initialGenCount;
        initialWaitTime = other.initialWaitTime;
        generationCycleTime = other.generationCycleTime;
        customerPatienceTime = other.customerPatienceTime;
        customerPatienceRandomness = other.customerPatienceRandomness;
        maxCustomerAllowed = other.maxCustomerAllowed;
    }
}
