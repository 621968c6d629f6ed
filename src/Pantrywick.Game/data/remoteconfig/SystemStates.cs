namespace QuarnProj;

/// <summary>The remote record of game-wide switches ("SystemStates").</summary>
public sealed class SystemStates
{
    /// <summary>A forced update may hold start-up.</summary>
    public bool isForceUpdateAllowed;

    /// <summary>App versions that need no forced update.</summary>
    public List<string> liveVersions = new();

    /// <summary>Start-up waits for a passing connectivity check.</summary>
    public bool isOnlineOnlyGame;

    public bool isProductionBuildLevelSetOn;

    /// <summary>The base address that replaces "ProjectURL" in remote content locations; https on the allow-list only.</summary>
    public string addressableURL = string.Empty;

    public bool isLocalizationOn;
    public bool isSystemMailsOn;
    public string systemMailsUpdateCheckType = string.Empty;
    public int numberOfHoursToCheckMailUpdate;
    public bool isBoosterRecommandationOn;
    public Level dailySpinUnlockLevel = new();
}
