namespace QuarnProj;

/// <summary>The social account's profile picture as the network describes it.</summary>
public sealed class Picture
{
    public int height;
    public int width;
    public bool is_silhouette;
    public bool isProfilePictureReady;
    public string url = string.Empty;
}
