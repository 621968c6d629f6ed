/*
 * Pairs the owned item ids with the worn outfit and can duplicate both, so edits to a duplicate
 * leave its source alone.
 */
namespace Brask.ClosetSystem;

/// <summary>The outfits a player owns, in acquisition order, and the outfit worn.</summary>
public class ClosetSystemPlayerData
{
    public List<CosmeticId> allAvailableCosmeticItemIDList = new();
    public PlayerSkinData? equippedPlayerSkinData = new();

    public ClosetSystemPlayerData()
    {
    }

    public ClosetSystemPlayerData(ClosetSystemPlayerData other)
    {
        allAvailableCosmeticItemIDList = other.allAvailableCosmeticItemIDList.Select(c => new CosmeticId(c.id)).ToList();
        // A null outfit in the source becomes an empty one here, not null.
        equippedPlayerSkinData = other.equippedPlayerSkinData == null ? new PlayerSkinData() : new PlayerSkinData(other.equippedPlayerSkinData);
    }
}
