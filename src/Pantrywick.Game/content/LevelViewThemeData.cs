namespace QuarnProj;

/// <summary>The looks of the level views by level type (part of the shared art catalogue).</summary>
public sealed class LevelViewThemeData
{
    public List<LevelViewTheme> levelViewThemes = new();
    public List<CoreLevelViewTheme> coreLevelViewThemes = new();

    public LevelViewTheme? GetLevelViewTheme(LevelType levelType) => levelViewThemes.Find(t => t.levelType == levelType);

    public CoreLevelViewTheme? GetCoreLevelViewTheme(LevelType levelType) => coreLevelViewThemes.Find(t => t.levelType == levelType);
}
