using System.Text.Json;
using Microsoft.Data.Sqlite;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The local backend's data: an embedded SQLite database ("backend.db", WAL mode) in a folder shared by every
/// local profile. The store's content is one document row; each operation is one immediate transaction that
/// reads it afresh, so two game processes never lose each other's writes or tear the file. A database or a
/// document that does not read is never overwritten: every operation fails with a message naming the file,
/// until it is mended or moved away.
/// </summary>
public sealed class LocalBackendStore
{
    public const string FileName = "backend.db";

    private const string DocumentKey = "store";
    private static readonly TimeSpan BusyWait = TimeSpan.FromSeconds(3);

    public LocalBackendStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
    }

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, FileName);

    /// <summary>Transactions of this object that wrote the content (tests count an operation's writes by it).</summary>
    internal int WritingCommits { get; private set; }

    /// <summary>Runs <paramref name="operation"/> on the current content; when it reports a change the content is written in the same transaction.</summary>
    /// <exception cref="LocalBackendStoreException">The store is damaged, stays busy or cannot be written; nothing was changed.</exception>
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

        try
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction(deferred: false);
            var content = Read(connection, transaction);
            var (result, changed) = operation(content);
            if (changed)
            {
                Write(connection, transaction, content);
            }

            transaction.Commit();
            WritingCommits += changed ? 1 : 0;
            return result;
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is 5 or 6)
        {
            throw new LocalBackendStoreException($"{FilePath}: the backend store stayed busy with another game for {BusyWait.TotalSeconds:0} s", ex);
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is 26 or 11)
        {
            throw new LocalBackendStoreException($"{FilePath}: the backend store is not a readable database ({ex.Message}); it is kept as it is and the backend answers with failures until it is mended or moved away", ex);
        }
        catch (SqliteException ex)
        {
            throw new LocalBackendStoreException($"{FilePath}: the backend store cannot be used ({ex.Message}); it keeps its previous content", ex);
        }
    }

    /// <summary>The current content, read in a transaction of its own.</summary>
    public LocalBackendStoreFile Snapshot() => Transact(content => (content, false));

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = (int)BusyWait.TotalSeconds,
        }.ToString());
        connection.Open();
        KeepOwnerOnly();
        using (var setup = connection.CreateCommand())
        {
            setup.CommandText = $"PRAGMA busy_timeout = {(int)BusyWait.TotalMilliseconds}; PRAGMA journal_mode = WAL; " +
                                "CREATE TABLE IF NOT EXISTS documents (key TEXT PRIMARY KEY, json TEXT NOT NULL);";
            setup.ExecuteNonQuery();
        }

        return connection;
    }

    /// <summary>The store holds every local account's data: only this user may read it.</summary>
    private void KeepOwnerOnly()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        foreach (var path in new[] { FilePath, FilePath + "-wal", FilePath + "-shm" })
        {
            try
            {
                if (File.Exists(path))
                {
                    File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Another user's file in a shared folder: its own rights stand.
            }
        }
    }

    private LocalBackendStoreFile Read(SqliteConnection connection, SqliteTransaction transaction)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT json FROM documents WHERE key = $key";
        command.Parameters.AddWithValue("$key", DocumentKey);
        if (command.ExecuteScalar() is not string json)
        {
            return new LocalBackendStoreFile();
        }

        if (string.IsNullOrWhiteSpace(json))
        {
            throw new LocalBackendStoreException($"{FilePath}: the backend store's document is empty; it is kept as it is and the backend answers with failures until it is mended or moved away");
        }

        LocalBackendStoreFile? content;
        try
        {
            content = JsonSerializer.Deserialize<LocalBackendStoreFile>(json, Json.Options);
        }
        catch (JsonException ex)
        {
            throw new LocalBackendStoreException($"{FilePath}: the backend store's document is not valid JSON (line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}); it is kept as it is and the backend answers with failures until it is mended or moved away", ex);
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

    private static void Write(SqliteConnection connection, SqliteTransaction transaction, LocalBackendStoreFile content)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT INTO documents (key, json) VALUES ($key, $json) ON CONFLICT(key) DO UPDATE SET json = excluded.json";
        command.Parameters.AddWithValue("$key", DocumentKey);
        command.Parameters.AddWithValue("$json", JsonSerializer.Serialize(content, Json.Options));
        command.ExecuteNonQuery();
    }

    /// <summary>Replaces the stored document as it stands, valid or not (tests and repair tools).</summary>
    internal void WriteRawDocument(string json)
    {
        Directory.CreateDirectory(Folder);
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO documents (key, json) VALUES ($key, $json) ON CONFLICT(key) DO UPDATE SET json = excluded.json";
        command.Parameters.AddWithValue("$key", DocumentKey);
        command.Parameters.AddWithValue("$json", json);
        command.ExecuteNonQuery();
    }

    /// <summary>The stored document as it stands, or null without one.</summary>
    internal string? ReadRawDocument()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT json FROM documents WHERE key = $key";
        command.Parameters.AddWithValue("$key", DocumentKey);
        return command.ExecuteScalar() as string;
    }
}
