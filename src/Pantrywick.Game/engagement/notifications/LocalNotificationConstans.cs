namespace QuarnProj;

/// <summary>The general channel and texts: the invitation to play, and the channel of entries that name none.</summary>
public static class LocalNotificationConstans
{
    public const string default_ChannelId = "Other_Notification";
    public const string default_Name = "Other Notification";
    public const string default_Description = "Other Notification";
    public const string default_TitleText = "Pantrywick";
    public const string default_BodyText = "Let's Play Pantrywick.";

    public const string SmallIcon = "ic_launcher_push";
    public const string LargeIcon = "ic_launcher_push_large";
}
