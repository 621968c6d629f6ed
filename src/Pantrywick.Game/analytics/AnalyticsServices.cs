namespace QuarnProj;

/// <summary>Which analytics services an event reaches.</summary>
[Flags]
public enum AnalyticsServices
{
    /// <summary>The named event with its parameters.</summary>
    First = 1,

    /// <summary>The design event: the design name and its parts joined by ":".</summary>
    Second = 2,

    Both = First | Second,
}
