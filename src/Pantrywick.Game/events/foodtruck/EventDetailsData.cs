namespace QuarnProj;

/// <summary>One weekly event's texts and art: translation keys and art paths under assets/art.</summary>
public sealed class EventDetailsData
{
    /// <summary>Not read.</summary>
    public string name = string.Empty;

    public string eventUITitle = string.Empty;
    public string eventUIDescription = string.Empty;
    public string eventScreenBGTexture = string.Empty;
    public string eventScreenCurtainsTexture = string.Empty;
    public string eventIconSprite = string.Empty;
}
