using Brask.ClosetSystem;

namespace QuarnProj;

/// <summary>The data of one profile page, built on demand and never stored.</summary>
public sealed class PlayerProfileInformation
{
    public string playerDisplayName = string.Empty;

    /// <summary>The backend account id; empty while nobody is logged in.</summary>
    public string playerID = string.Empty;

    public AvatarInfo? playerProfileDisplayAvatar;
    public AvatarFrameInfo? playerProfileAvatarFrame;
    public List<PlayerProfileRestaurantProgressInfo> playerProfileRestaurantProgressInfos = new();
    public List<CosmeticId> availableClosetItems = new();
    public PlayerSkinData equippedPlayerSkinData = new();
}
