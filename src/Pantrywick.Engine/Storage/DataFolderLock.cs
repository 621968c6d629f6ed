using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Storage;

/// <summary>
/// An exclusive lock on a data folder, held while the game runs, so two processes never write one save: the
/// later writer would silently overwrite the other's progress. The lock is the OS's (released when the process
/// ends, also when it is killed), taken on <c>pantrywick.lock</c> in the folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "pantrywick.lock";

    private readonly FileStream? _stream;

    private DataFolderLock(string path, FileStream? stream, DataFolderLockStatus status, string? reason)
    {
        FilePath = path;
        _stream = stream;
        Status = status;
        Reason = reason;
    }

    public string FilePath { get; }

    public DataFolderLockStatus Status { get; }

    /// <summary>Why the folder is not locked, in words; null when it is.</summary>
    public string? Reason { get; }

    /// <summary>False when the folder could not be locked because it cannot be written (then nothing can write the save either).</summary>
    public bool IsHeld => _stream != null;

    /// <summary>Locks <paramref name="folder"/>; null when another process holds it, else see <see cref="Status"/>.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var result = Acquire(folder);
        return result.Status == DataFolderLockStatus.InUse ? null : result;
    }

    /// <summary>Locks <paramref name="folder"/>; never throws for a folder or lock file that is not as expected.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        var full = Path.GetFullPath(folder);
        var path = Path.Combine(full, FileName);
        if (File.Exists(full))
        {
            return Failed(path, DataFolderLockStatus.NotAFolder, $"'{full}' is a file, not a folder");
        }

        if (Directory.Exists(path))
        {
            return Failed(path, DataFolderLockStatus.CannotLock, $"'{path}' is a folder, not a file");
        }

        try
        {
            Directory.CreateDirectory(full);
            return new DataFolderLock(path, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), DataFolderLockStatus.Held, null);
        }
        catch (UnauthorizedAccessException ex)
        {
            // A read-only folder: an existing lock file can still be locked through a read-only handle.
            try
            {
                return new DataFolderLock(path, new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None), DataFolderLockStatus.Held, null);
            }
            catch (Exception inner) when (inner is FileNotFoundException or UnauthorizedAccessException)
            {
                if (CanCreateFileIn(full))
                {
                    // Only the lock file is out of reach: the folder takes saves, so two games could write one.
                    return Failed(path, DataFolderLockStatus.CannotLock, ex.Message);
                }

                // Nothing can be written there, so a second game cannot overwrite this one's save either.
                Log.Warning($"{path}: the data folder could not be locked ({ex.Message})");
                return new DataFolderLock(path, null, DataFolderLockStatus.ReadOnly, ex.Message);
            }
            catch (IOException) when (File.Exists(path))
            {
                return new DataFolderLock(path, null, DataFolderLockStatus.InUse, "in use by another process");
            }
            catch (IOException inner)
            {
                return Failed(path, DataFolderLockStatus.CannotLock, inner.Message);
            }
        }
        catch (IOException) when (File.Exists(path))
        {
            return new DataFolderLock(path, null, DataFolderLockStatus.InUse, "in use by another process");
        }
        catch (IOException ex)
        {
            return File.Exists(full)
                ? Failed(path, DataFolderLockStatus.NotAFolder, $"'{full}' is a file, not a folder")
                : Failed(path, DataFolderLockStatus.CannotLock, ex.Message);
        }
    }

    public void Dispose() => _stream?.Dispose();

    private static bool CanCreateFileIn(string folder)
    {
        var probe = Path.Combine(folder, FileName + "." + Environment.ProcessId + ".probe");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static DataFolderLock Failed(string path, DataFolderLockStatus status, string reason)
    {
        Log.Error($"{path}: the data folder cannot be locked ({reason})");
        return new DataFolderLock(path, null, status, reason);
    }
}

/// <summary>What <see cref="DataFolderLock.Acquire"/> found.</summary>
public enum DataFolderLockStatus
{
    /// <summary>This process holds the folder.</summary>
    Held = 0,

    /// <summary>Another process holds it.</summary>
    InUse = 1,

    /// <summary>The folder can be neither written nor locked: the game may run, as it cannot overwrite anything.</summary>
    ReadOnly = 2,

    /// <summary>A file stands where the folder should be.</summary>
    NotAFolder = 3,

    /// <summary>The lock file is a folder or cannot be locked: running could let two games write one save.</summary>
    CannotLock = 4,
}
