/*
 * Gathers the own profile page from the player data, the avatar and frame catalogue, the
 * restaurant catalogue and the closet. GetSelfPlayerProfileInformation builds a new object on each
 * call and changes no stored data; LevelsWon and IsEquipped supply the derived values. Managers or
 * data that are absent yield empty strings, empty lists or null displays, so the page can be
 * requested before everything has loaded.
 */
using Brask.ClosetSystem;

namespace QuarnProj;

/// <summary>The data of the player's own profile page.</summary>
public sealed partial class PlayerProfileManager
{
    public PlayerProfileInformation GetSelfPlayerProfileInformation()
    {
        var data = DataManager.Instance?.playerData;
        var profile = data?.playerProfileData;
        var info = new PlayerProfileInformation
        {
            playerID = PlayFabManager.Instance?.playFabAuthentication?.PlayFabId ?? string.Empty,
            playerDisplayName = profile?.mainPlayerName ?? string.Empty,
            playerProfileDisplayAvatar = FindAvatarInfoOrReturnDefault(profile?.currentSelectedAvatarID),
            playerProfileAvatarFrame = FindAvatarFrameInfoOrReturnDefault(profile?.currentSelectedFrameID),
        };

        var catalogue = GameInfoManager.Instance?.gameInfoData;
        // Rows follow the order of the saved progress entries, and without player data the list
        // stays empty.
        foreach (var progress in data?.restaurantProgressDatas ?? new List<RestaurantProgressData>())
        {
            var level = progress.currentLevel;
            // A restaurant the catalogue no longer lists has nothing to show on the page.
            if (catalogue?.GetRestaurantLevelInfo(level.worldId, level.restaurantId) is not { } row)
            {
                continue;
            }

            // Levels won come from the level to play next: number 4 of 10 in an unfinished
            // restaurant gives 3, and number 1 gives 0. A completed restaurant gives 10, and the
            // clamp keeps a saved number beyond the catalogue's count from showing more than the
            // total.
            info.playerProfileRestaurantProgressInfos.Add(new PlayerProfileRestaurantProgressInfo
            {
                worldID = level.worldId,
                restaurantID = level.restaurantId,
                levelsCompleted = LevelsWon(progress, row.numberOfLevelsInRestaurant),
                totalLevels = row.numberOfLevelsInRestaurant,
                restaurantName = row.restaurantName,
                defaultUpgrades = row.defaultNumberOfUpgradesInRestaurant,
                totalUpgrades = row.numberOfUpgradesInRestaurant,
                upgradesCompleted = row.GetCurrentDoneUpgradesOfRestaurant(),
            });
        }

        var closet = data?.closetSystemPlayerData;
        var owned = closet?.allAvailableCosmeticItemIDList ?? new List<CosmeticId>();
        // Two passes put equipped items first while keeping the owned order within each group: A,
        // B, C with B equipped becomes B, A, C. ToList builds a separate list, so the stored
        // ownership list is not reordered.
        info.availableClosetItems = owned.Where(IsEquipped).Concat(owned.Where(id => !IsEquipped(id))).ToList();
        info.equippedPlayerSkinData = closet?.equippedPlayerSkinData ?? new PlayerSkinData();
        return info;
    }

    /// <summary>The current level is the one to play next: the levels before it are won, all of them once the restaurant is completed.</summary>
    private static int LevelsWon(RestaurantProgressData progress, int levelsInRestaurant) =>
        progress.IsRestaurantCompleted() ? levelsInRestaurant : Math.Clamp(progress.currentLevel.levelNumber - 1, 0, Math.Max(0, levelsInRestaurant));

    /// <summary>
    /// An id that resolves to no closet item counts as not equipped, so it lands in the second
    /// group instead of being dropped.
    /// </summary>
    private static bool IsEquipped(CosmeticId id) => ClosetSystemManager.GetCosmeticItem(id.id)?.IsItemEquipped() == true;
}
