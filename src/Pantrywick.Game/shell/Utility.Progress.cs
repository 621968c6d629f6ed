namespace QuarnProj;

/// <summary>The player's progress, as features that gate on it ask.</summary>
public static partial class Utility
{
    /// <summary>The player's current progress level is <paramref name="level"/> or later.</summary>
    public static bool IsLevelReachedOrPassed(Level level) =>
        DataManager.Instance?.playerData != null && IsGreaterOrEqual(CompareLevel(DataManager.GetCurrentProgressLevel(), level));

    /// <summary>The player's reached game-wide level number is at least <paramref name="globalLevelNumber"/>.</summary>
    public static bool IsLevelReachedOrPassed(int globalLevelNumber) => GetCurrentReachedGlobalLevel() >= globalLevelNumber;

    /// <summary>
    /// The game-wide number of the current progress level (the catalogue's numbering, so coming-soon restaurants
    /// do not shift it); 0 before the save record or the catalogue exists.
    /// </summary>
    public static int GetCurrentReachedGlobalLevel()
    {
        var catalogue = GameInfoManager.Instance;
        if (DataManager.Instance?.playerData == null || catalogue == null)
        {
            return 0;
        }

        return catalogue.GetGlobalLevelNumber(DataManager.GetCurrentProgressLevel());
    }

    /// <summary>The game-wide number of a level (its "UniqueLevelNo"); 0 before the catalogue exists.</summary>
    public static int GetGlobalLevelNumber(Level level) => GameInfoManager.Instance?.GetGlobalLevelNumber(level) ?? 0;
}
