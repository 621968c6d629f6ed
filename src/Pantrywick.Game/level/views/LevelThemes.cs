namespace QuarnProj;

/// <summary>The level views' theme of the level being played.</summary>
public static class LevelThemes
{
    /// <summary>The core theme of the current level's type; null outside a level or without one in the art catalogue.</summary>
    public static CoreLevelViewTheme? CurrentCoreTheme()
    {
        var level = LevelManager.Instance?.currentLevelInfo;
        var themes = DataManager.Instance?.commonSpriteData?.levelViewThemeData;
        return level == null || themes == null ? null : themes.GetCoreLevelViewTheme(level.levelType);
    }
}
