namespace QuarnProj;

/// <summary>One row of the authoring sheet of notifications ("Sheet1"); every cell is text.</summary>
public sealed class NotificationSheetData
{
    public string LocalNotification = string.Empty;
    public string Icon = string.Empty;
    public string Title = string.Empty;
    public string Text = string.Empty;
    public string Trigger = string.Empty;
    public string AnalyticsEventVariableName = string.Empty;
    public string Implemented = string.Empty;
    public string Verified = string.Empty;
    public string Type = string.Empty;
}
