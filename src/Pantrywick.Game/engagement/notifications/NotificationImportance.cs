namespace QuarnProj;

/// <summary>How strongly a channel's notifications interrupt.</summary>
public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}
