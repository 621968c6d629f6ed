namespace QuarnProj;

/// <summary>Which start-up contract a list entry calls.</summary>
public enum ManagerType
{
    SERIAL = 0,
    ASYNCH = 1,
}
