using System.Diagnostics;
using System.Text.Json;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The local backend's data: one JSON file ("backend.json") in a folder shared by every local profile. Each
/// operation is one transaction under an exclusive lock file ("backend.lock"), reading the file afresh and
/// replacing it atomically, so two game processes never lose each other's writes or tear the file. A file
/// that does not read is never overwritten: every operation fails with a message naming it, until it is
/// mended or moved away.
/// </summary>
public sealed class LocalBackendStore
{
    public const string FileName = "backend.json";
    public const string LockFileName = "backend.lock";

    private static readonly TimeSpan LockWait = TimeSpan.FromSeconds(3);

    public LocalBackendStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
    }

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, FileName);

    private string LockPath => Path.Combine(Folder, LockFileName);

    /// <summary>Runs <paramref name="operation"/> on the current content; when it reports a change the file is replaced.</summary>
    /// <exception cref="LocalBackendStoreException">The file is damaged, stays locked or cannot be written; nothing was changed.</exception>
    public T Transact<T>(Func<LocalBackendStoreFile, (T Result, bool Changed)> operation)
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new LocalBackendStoreException($"{Folder}: the backend folder cannot be made ({ex.Message})", ex);
        }

        using var held = AcquireLock();
        var content = Read();
        var (result, changed) = operation(content);
        if (changed)
        {
            Write(content);
        }

        return result;
    }

    /// <summary>The current content, read under the lock.</summary>
    public LocalBackendStoreFile Snapshot() => Transact(content => (content, false));

    private FileStream AcquireLock()
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(LockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            }
            catch (IOException) when (clock.Elapsed < LockWait)
            {
                Thread.Sleep(5);
            }
            catch (IOException ex)
            {
                throw new LocalBackendStoreException($"{LockPath}: the backend store stayed locked by another game for {LockWait.TotalSeconds:0} s", ex);
            }
            catch (UnauthorizedAccessException ex)
            {
                throw new LocalBackendStoreException($"{LockPath}: the backend lock file cannot be opened ({ex.Message})", ex);
            }
        }
    }

    private LocalBackendStoreFile Read()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return new LocalBackendStoreFile();
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new LocalBackendStoreException($"{FilePath}: the backend store cannot be read ({ex.Message})", ex);
        }

        if (bytes.Length == 0 || bytes.All(b => b == 0))
        {
            throw new LocalBackendStoreException($"{FilePath}: the backend store is empty or blank; it is kept as it is and the backend answers with failures until it is mended or moved away");
        }

        LocalBackendStoreFile? content;
        try
        {
            content = JsonSerializer.Deserialize<LocalBackendStoreFile>(bytes, Json.Options);
        }
        catch (JsonException ex)
        {
            throw new LocalBackendStoreException($"{FilePath}: the backend store is not valid JSON (line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}); it is kept as it is and the backend answers with failures until it is mended or moved away", ex);
        }

        if (content == null || content.Accounts == null || content.SocialLinks == null)
        {
            throw new LocalBackendStoreException($"{FilePath}: the backend store lacks \"Accounts\" or \"SocialLinks\"; it is kept as it is and the backend answers with failures until it is mended");
        }

        if (content.Format > LocalBackendStoreFile.CurrentFormat)
        {
            throw new LocalBackendStoreException($"{FilePath}: the backend store has format {content.Format}, newer than this game's {LocalBackendStoreFile.CurrentFormat}; it is left untouched");
        }

        content.TitleData ??= new Dictionary<string, string>(StringComparer.Ordinal);
        content.DeviceLinks ??= new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (id, account) in content.Accounts)
        {
            if (account == null || account.Data == null || account.Sessions == null || account.Data.Values.Any(r => r == null))
            {
                throw new LocalBackendStoreException($"{FilePath}: account \"{id}\" of the backend store is incomplete; the store is kept as it is");
            }
        }

        return content;
    }

    private void Write(LocalBackendStoreFile content)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(content, Json.Options);
        try
        {
            AtomicFileWriter.Default.Write(FilePath, bytes, ownerOnly: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new LocalBackendStoreException($"{FilePath}: the backend store cannot be written ({ex.Message}); it keeps its previous content", ex);
        }
    }
}
