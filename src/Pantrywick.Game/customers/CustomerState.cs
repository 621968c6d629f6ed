namespace QuarnProj;

/// <summary>Where a customer's visit stands.</summary>
public enum CustomerState
{
    NONE = 0,
    COMING = 1,
    WAITING_TO_BE_SERVED = 2,
    SERVED = 3,
}
