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

    private DataFolderLock(string path, FileStream? stream)
    {
        FilePath = path;
        _stream = stream;
    }

    public string FilePath { get; }

    /// <summary>False when the folder could not be locked because it cannot be written (then nothing can write the save either).</summary>
    public bool IsHeld => _stream != null;

    /// <summary>Locks <paramref name="folder"/>; null when another process holds it.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(path, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException ex)
        {
            // A read-only folder: an existing lock file can still be locked through a read-only handle.
            try
            {
                return new DataFolderLock(path, new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
            }
            catch (FileNotFoundException)
            {
                Log.Warning($"{path}: the data folder could not be locked ({ex.Message})");
                return new DataFolderLock(path, null);
            }
            catch (UnauthorizedAccessException)
            {
                Log.Warning($"{path}: the data folder could not be locked ({ex.Message})");
                return new DataFolderLock(path, null);
            }
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    public void Dispose() => _stream?.Dispose();
}
