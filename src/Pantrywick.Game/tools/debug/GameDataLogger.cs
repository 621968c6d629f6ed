using System.Globalization;
using System.Text;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>
/// The development gameplay log: while the profile's gameplay-log switch is on, every finished level and every
/// bought upgrade writes one line to the log and appends it to "Pantrywick Logs.txt" in the data folder, so a
/// tester's economy can be read back after play. A file that cannot be written is reported once per run and play
/// goes on: logging never holds up a game-over or an upgrade.
/// </summary>
public static class GameDataLogger
{
    public const string LogFileName = "Pantrywick Logs.txt";
    public const string Level_Over_Log_Template = "{6} Level {0} : Type - {1}  {2} / {3} ,  Coins : {4} , Gems {5}";
    public const string Upgrade_Log_Template = "Upgrade : {0} at Level {1} ,  Coins : {2} , Gems {3}";
    public const string Tab_Template = "\n";

    private static bool _writeFailureReported;

    static GameDataLogger()
    {
        Runtime.RegisterResetHook(() => _writeFailureReported = false);
    }

    private static bool IsOn => GameProfile.Current?.isGameplayLogsOn == true;

    /// <summary>The log file's path in the run's data folder; none before the platform is set.</summary>
    public static string? LogFilePath => Platform.IsSet ? Path.Combine(Platform.Current.DataFolder, LogFileName) : null;

    /// <summary>Logs the data folder at warning level so it stands out in a test build's log.</summary>
    public static void LogPersistantDataPath()
    {
        if (!IsOn || !Platform.IsSet)
        {
            return;
        }

        Log.Warning(Platform.Current.DataFolder);
    }

    /// <summary>A finished level's line: its number, its first goal's reach, the totals as they stand and the mode.</summary>
    public static void OnSaveLevelOverLog()
    {
        if (!IsOn)
        {
            return;
        }

        var level = GameManager.Instance?.currentLevel;
        var goal = LevelManager.Instance?.levelGoalHandler?.currentLevelGoalStatistics.FirstOrDefault();
        var player = DataManager.Instance?.playerData;
        var mode = GameManager.Instance?.currentMode?.modeType ?? ModeType.NONE;
        var line = string.Format(
            CultureInfo.InvariantCulture,
            Level_Over_Log_Template,
            level?.levelNumber ?? 0,
            goal?.levelGoalTypeInfo.levelGoalType ?? LevelGoalType.NONE,
            goal?.currentCount ?? 0,
            goal?.levelGoalTypeInfo.goalTarget ?? 0,
            player?.coin ?? 0,
            player?.gem ?? 0,
            mode);
        Log.Info(line);
        SetLogText(line + Tab_Template);
    }

    /// <summary>A bought upgrade's line, after it was paid and the record saved.</summary>
    public static void OnSaveUpgradeLog(UpgradableComponent upgradable)
    {
        if (!IsOn)
        {
            return;
        }

        var player = DataManager.Instance?.playerData;
        var line = string.Format(
            CultureInfo.InvariantCulture,
            Upgrade_Log_Template,
            upgradable.upgradableTitle,
            GameManager.Instance?.currentLevel?.levelNumber ?? 0,
            player?.coin ?? 0,
            player?.gem ?? 0);
        Log.Info(line);
        SetLogText(line + Tab_Template);
    }

    /// <summary>Creates the file with its first line, or appends one; a failure is logged once and the line is dropped.</summary>
    public static void SetLogText(string log)
    {
        var path = LogFilePath;
        if (path == null)
        {
            return;
        }

        try
        {
            using var writer = new StreamWriter(path, append: true, new UTF8Encoding(false));
            writer.WriteLine(log);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            if (!_writeFailureReported)
            {
                _writeFailureReported = true;
                Log.Warning($"The gameplay log \"{path}\" cannot be written ({ex.Message}); its lines go to the log only");
            }
        }
    }
}
