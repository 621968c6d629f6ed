using Pantrywick.Engine.Core;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>
/// The closet's storage in the game's save record. Reads hand out the record's own objects; an outfit is
/// stored only by copying it in, then saving.
/// </summary>
public class PlayerDataSaver : Behaviour, ICosmeticItemAcquireDataSaver
{
    private static ClosetSystemPlayerData? Record => DataManager.Instance?.playerData?.closetSystemPlayerData;

    public void OnAcquireSkin(string itemId) => DataManager.AddToAvailableItemIDList(itemId);

    /// <summary>Owned items are never taken away.</summary>
    public void OnRemoveSkin(string itemId)
    {
    }

    public void OnSetPlayerSkinData(PlayerSkinData playerSkinData)
    {
        if (DataManager.Instance?.playerData is not { } player)
        {
            return;
        }

        player.closetSystemPlayerData ??= new ClosetSystemPlayerData();
        player.closetSystemPlayerData.equippedPlayerSkinData ??= new PlayerSkinData();
        player.closetSystemPlayerData.equippedPlayerSkinData.SetDataFrom(playerSkinData);
        DataManager.SavePlayerData();
    }

    public PlayerSkinData? GetPlayerSkinData() => Record?.equippedPlayerSkinData;

    public List<CosmeticId>? GetAquiredPlayerSkinIdList() => Record?.allAvailableCosmeticItemIDList;
}
