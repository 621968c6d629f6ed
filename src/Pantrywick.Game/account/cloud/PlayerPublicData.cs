using Brask.ClosetSystem;

namespace QuarnProj;

/// <summary>The public cloud record ("PublicData"): the closet and the player profile.</summary>
public sealed class PlayerPublicData
{
    public ClosetSystemPlayerData? closetSystemPlayerData;
    public PlayerProfileData? playerProfileData;

    public PlayerPublicData()
    {
    }

    public PlayerPublicData(PlayerData playerData)
    {
        closetSystemPlayerData = new ClosetSystemPlayerData(playerData.closetSystemPlayerData ?? new ClosetSystemPlayerData());
        playerProfileData = playerData.playerProfileData == null ? null : new PlayerProfileData(playerData.playerProfileData);
    }

    /// <summary>The device closet becomes a copy of the cloud one; the profile too when the cloud has one.</summary>
    public void SetPlayerData(PlayerData playerData)
    {
        // A stored null list would break the copies; read it as empty.
        if (closetSystemPlayerData != null)
        {
            closetSystemPlayerData.allAvailableCosmeticItemIDList ??= new List<CosmeticId>();
            closetSystemPlayerData.allAvailableCosmeticItemIDList.RemoveAll(c => c == null);
        }

        if (playerProfileData != null)
        {
            playerProfileData.allAvailableFrameIDs ??= new List<string>();
            playerProfileData.allAvailableFrameIDs.RemoveAll(f => f == null);
        }

        playerData.closetSystemPlayerData = new ClosetSystemPlayerData(closetSystemPlayerData ?? new ClosetSystemPlayerData());
        if (playerProfileData != null)
        {
            playerData.playerProfileData = new PlayerProfileData(playerProfileData);
        }
    }

    /// <summary>The record with every nested record and text present, as it is written.</summary>
    public PlayerPublicData ForWriting()
    {
        closetSystemPlayerData ??= new ClosetSystemPlayerData();
        closetSystemPlayerData.equippedPlayerSkinData ??= new PlayerSkinData();
        playerProfileData ??= new PlayerProfileData();
        playerProfileData.mainPlayerName ??= string.Empty;
        playerProfileData.currentSelectedAvatarID ??= string.Empty;
        playerProfileData.currentSelectedFrameID ??= string.Empty;
        return this;
    }
}
