namespace Brask.ClosetSystem;

/// <summary>Where the closet keeps what the player owns and wears.</summary>
public interface ICosmeticItemAcquireDataSaver
{
    void OnAcquireSkin(string itemId);

    void OnRemoveSkin(string itemId);

    void OnSetPlayerSkinData(PlayerSkinData playerSkinData);

    PlayerSkinData? GetPlayerSkinData();

    List<CosmeticId>? GetAquiredPlayerSkinIdList();
}
