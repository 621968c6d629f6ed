namespace Pantrywick.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old content or the new, never a mix:
/// the content is written to <c>file.tmp</c> (created afresh), flushed to the device, then swapped in with
/// <see cref="File.Replace(string, string, string)"/>, which keeps the previous file as <c>file.bak</c>
/// (<see cref="File.Move(string, string)"/> for the very first write). Serialise in memory first and hand
/// over the bytes, so a serialisation fault never reaches the disk.
/// </summary>
public sealed class AtomicFileWriter
{
    private readonly IFileSystemOps _ops;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> _writes = new(StringComparer.Ordinal);

    internal AtomicFileWriter(IFileSystemOps ops)
    {
        _ops = ops;
    }

    public static AtomicFileWriter Default { get; } = new(FileSystemOps.Instance);

    public static string TempPath(string path) => path + ".tmp";

    public static string BackupPath(string path) => path + ".bak";

    /// <summary>
    /// The probe's own file: never the temp file, whose leftover tells the next write that the last one was cut short.
    /// </summary>
    public static string ProbePath(string path) => path + ".probe";

    /// <summary>Durable writes this writer has completed to <paramref name="path"/> in this process (a save's cost is counted in them).</summary>
    public int WritesTo(string path) => _writes.TryGetValue(Path.GetFullPath(path), out var count) ? count : 0;

    /// <summary>Writes <paramref name="content"/> as the new content of <paramref name="path"/>.</summary>
    /// <param name="ownerOnly">Create the file readable and writable by the user only (mode 0600; ignored on Windows).</param>
    /// <param name="keepBackup">Leave an existing <c>file.bak</c> as it is (the old file is dropped instead of becoming
    /// the backup): used while the file holds damaged data and the backup is the good copy.</param>
    /// <exception cref="IOException">A step failed; the file keeps its old content.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or file may not be written.</exception>
    public void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false, bool keepBackup = false)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var tempPath = TempPath(fullPath);
        try
        {
            ReuseBackupAsTemp(fullPath, tempPath, keepBackup);
            using (var stream = _ops.CreateTemp(tempPath, ownerOnly))
            {
                _ops.Write(stream, content);
                _ops.Flush(stream);
            }

            if (_ops.Exists(fullPath) && keepBackup && _ops.Exists(BackupPath(fullPath)))
            {
                _ops.MoveOver(tempPath, fullPath);
            }
            else if (_ops.Exists(fullPath))
            {
                _ops.Replace(tempPath, fullPath, BackupPath(fullPath));
            }
            else
            {
                _ops.Move(tempPath, fullPath);
            }

            _writes.AddOrUpdate(fullPath, 1, static (_, count) => count + 1);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    /// <summary>
    /// The backup that this write will replace becomes its temp file: the replace then frees no old file's blocks
    /// (on ext4 a freed file cost as much as half the write itself). The file itself stays as it is until the rename,
    /// so a crash still leaves it whole. A held backup is never touched, and a backup that cannot be moved (a folder)
    /// is left for the replace to report.
    /// </summary>
    private void ReuseBackupAsTemp(string fullPath, string tempPath, bool keepBackup)
    {
        // A temp file left behind means an earlier write was cut short, possibly inside the replace, after the
        // backup was made a second name of the file itself: reusing it would then write into the file in place.
        // The leftover's name is dropped (never truncated, it may be the file) and this write starts afresh.
        if (_ops.Exists(tempPath))
        {
            TryDelete(tempPath);
            return;
        }

        var backupPath = BackupPath(fullPath);
        if (keepBackup || !_ops.Exists(fullPath) || !_ops.Exists(backupPath))
        {
            return;
        }

        try
        {
            _ops.MoveOver(backupPath, tempPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The replace reports what is wrong with the backup.
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> bytes to the probe file of <paramref name="path"/>, flushes them to the device and
    /// deletes it: whether a save of that size can be written now (a full disk still creates an empty file).
    /// </summary>
    /// <exception cref="IOException">It cannot; the reason is the message.</exception>
    public void Probe(string path, int bytes)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var probePath = ProbePath(fullPath);
        var chunk = new byte[Math.Min(bytes, 64 * 1024)];
        try
        {
            using var stream = _ops.CreateTemp(probePath, ownerOnly: false);
            for (var left = bytes; left > 0; left -= chunk.Length)
            {
                _ops.Write(stream, chunk.AsSpan(0, Math.Min(left, chunk.Length)));
            }

            _ops.Flush(stream);
        }
        finally
        {
            TryDelete(probePath);
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            _ops.Delete(path);
        }
        catch (IOException)
        {
            // A stale temp file is harmless: the next write truncates it and loading never reads it.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
