using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>Development logging that runs only while the profile's gameplay-log switch is on.</summary>
public static class GameDataLogger
{
    /// <summary>Logs the data folder at warning level so it stands out in a test build's log.</summary>
    public static void LogPersistantDataPath()
    {
        if (DevelopmentProfileSetter.GetCurrentProfile()?.isGameplayLogsOn != true || !Platform.IsSet)
        {
            return;
        }

        Log.Warning(Platform.Current.DataFolder);
    }

    /// <summary>A finished level's result line in the development log.</summary>
    public static void OnSaveLevelOverLog()
    {
        if (DevelopmentProfileSetter.GetCurrentProfile()?.isGameplayLogsOn != true)
        {
            return;
        }

        var level = GameManager.Instance?.currentLevel;
        var result = GameplayManager.CurrentGamePlayData;
        Log.Info($"Level over: {level} {(result.isWin ? "won" : "lost")}, coins {result.levelCoins}");
    }
}
