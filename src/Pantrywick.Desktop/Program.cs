using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Scenes;
using QuarnProj;

namespace Pantrywick.Desktop;

public static class Program
{
    public const string LogFileName = "pantrywick.log";

    /// <summary>The exit code of a second process started on a data folder that is in use.</summary>
    public const int AlreadyRunningExitCode = 3;

    /// <summary>The exit code when the data folder cannot be used: a file in its place, or a lock that cannot be held.</summary>
    public const int DataFolderUnusableExitCode = 4;

    public static int Main(string[] args) => Run(args, null);

    /// <summary>
    /// The game in its window, optionally driven from inside the process (the level bot's watch mode): the
    /// driver runs before every frame and its queued input replaces the window's mouse and keys.
    /// </summary>
    public static int Run(string[] args, IHostDriver? driver)
    {
        var options = HostOptions.Parse(args);
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }

        if (options.Error != null)
        {
            Console.Error.WriteLine($"Pantrywick: {options.Error}");
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }

        Platform.Current = new DesktopPlatform(args);

        // One process per data folder: a second one would overwrite the first one's progress with its own.
        using var folderLock = AcquireFolder(Platform.Current.DataFolder);
        switch (folderLock.Status)
        {
            case DataFolderLockStatus.InUse:
                Console.Error.WriteLine($"Pantrywick: the data folder '{Platform.Current.DataFolder}' is in use by another Pantrywick; " +
                                        "close that one first, or start with --data-dir for another profile.");
                return AlreadyRunningExitCode;
            case DataFolderLockStatus.NotAFolder:
                Console.Error.WriteLine($"Pantrywick: the data folder '{Platform.Current.DataFolder}' is a file, not a folder, so nothing " +
                                        "can be saved there; move the file away, or start with --data-dir for another folder.");
                return DataFolderUnusableExitCode;
            case DataFolderLockStatus.CannotLock:
                // Running unlocked could let a second game overwrite this one's save.
                Console.Error.WriteLine($"Pantrywick: the data folder '{Platform.Current.DataFolder}' cannot be locked against a second " +
                                        $"game ({folderLock.Reason}); remove '{folderLock.FilePath}', or start with --data-dir for another folder.");
                return DataFolderUnusableExitCode;
        }

        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex)
            {
                FirebaseCrashlytics.RecordUnhandledException(ex);
            }
        };

        StartJitProfile(Platform.Current.CacheFolder);

        try
        {
            Log.OpenFile(Path.Combine(Platform.Current.DataFolder, LogFileName));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Log file in '{Platform.Current.DataFolder}' could not be opened: {ex.Message}");
        }

        // The save and every feature record live in the preferences store; it must be open before start-up.
        Prefs.Initialize(Platform.Current.DataFolder);

        if (options.Seed != null)
        {
            Rng.Shared.Seed(options.Seed.Value);
        }

        if (options.Bench)
        {
            return RenderBenchWindow.Run(options);
        }

        RunProfile.Type = options.Profile;
        if (options.Profile != null)
        {
            Log.Info($"Development profile: {options.Profile}");
        }

        GameScenes.RegisterAll();
        var scene = options.Scene ?? (SceneManager.IsRegistered(GameScenes.HomeUi) ? GameScenes.HomeUi : GameScenes.Demo);
        if (!SceneManager.IsRegistered(scene))
        {
            Console.Error.WriteLine($"Pantrywick: --scene \"{scene}\" is not a scene of the game");
            return 2;
        }

        // The dormant modules' developer scenes open only under the TEST profile.
        if (ModuleDemoScenes.Refusal(scene) is { } refusal)
        {
            Console.Error.WriteLine("Pantrywick: " + refusal);
            return 2;
        }

        try
        {
            return new GameHost(options, driver).Run(scene);
        }
        finally
        {
            // Whatever ends the loop, nothing saved during the last frame is left unwritten.
            Prefs.Flush();
            Log.CloseFile();
        }
    }

    /// <summary>The data folder's lock; a restarted game waits up to 10 s for the game it replaces to close.</summary>
    private static DataFolderLock AcquireFolder(string folder)
    {
        var folderLock = DataFolderLock.Acquire(folder);
        if (Environment.GetEnvironmentVariable(DesktopPlatform.RestartEnvironmentVariable) != "1")
        {
            return folderLock;
        }

        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (folderLock.Status == DataFolderLockStatus.InUse && DateTime.UtcNow < deadline)
        {
            folderLock.Dispose();
            Thread.Sleep(100);
            folderLock = DataFolderLock.Acquire(folder);
        }

        return folderLock;
    }

    /// <summary>
    /// Records which methods start-up compiles and, from the second launch on, compiles them on spare cores
    /// ahead of use, so the first frame waits less for the JIT.
    /// </summary>
    private static void StartJitProfile(string cacheFolder)
    {
        try
        {
            Directory.CreateDirectory(cacheFolder);
            System.Runtime.ProfileOptimization.SetProfileRoot(cacheFolder);
            System.Runtime.ProfileOptimization.StartProfile("startup.jitprofile");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Start-up compilation profile not kept in '{cacheFolder}': {ex.Message}");
        }
    }
}
