namespace QuarnProj;

/// <summary>Where the weekly restaurant event stands.</summary>
public enum EventState
{
    None = 0,
    StartingInLessThen24Hours = 1,
    Started = 2,
    Ended = 3,
}
