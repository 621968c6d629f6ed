using System.Globalization;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Storage;

/// <summary>
/// Loads what <see cref="AtomicFileWriter"/> wrote: the file, else its backup, else nothing (defaults).
/// A file that is empty, all zero bytes, not a regular file (a device, a pipe), larger than
/// <see cref="MaxFileBytes"/> or rejected by the parser is renamed aside as <c>name.corrupt-yyyyMMddHHmmss</c>
/// (UTC) and reported in the log, so it can be inspected and is never overwritten by the next save.
/// Messages name files and reasons, never content.
/// </summary>
public static class AtomicFileReader
{
    /// <summary>Above this a file is taken for damaged rather than read into memory.</summary>
    public const long MaxFileBytes = 128L * 1024 * 1024;

    /// <param name="parse">Turns the bytes into a value; returning null or throwing marks the file corrupt.</param>
    /// <param name="time">The clock for the set-aside name; <see cref="Platform.Platform.Time"/> when null.</param>
    /// <param name="setAside">Told (path, set-aside path or null when the rename failed, reason) for every file set aside.</param>
    public static T? Load<T>(string path, Func<byte[], T?> parse, out AtomicLoadSource source, TimeProvider? time = null,
        Action<string, string?, string>? setAside = null)
        where T : class
    {
        var fullPath = Path.GetFullPath(path);
        var value = TryLoad(fullPath, parse, time, setAside);
        if (value != null)
        {
            source = AtomicLoadSource.File;
            return value;
        }

        var backupPath = AtomicFileWriter.BackupPath(fullPath);
        value = TryLoad(backupPath, parse, time, setAside);
        if (value != null)
        {
            Log.Warning($"{fullPath}: using the backup {Path.GetFileName(backupPath)}");
            source = AtomicLoadSource.Backup;
            return value;
        }

        source = AtomicLoadSource.None;
        return null;
    }

    /// <summary>
    /// Reads a regular file of at most <see cref="MaxFileBytes"/>; null with the reason otherwise. Devices and pipes
    /// report a size of 0, so they are refused before being opened (reading one could block or never end).
    /// </summary>
    public static byte[]? ReadRegularFile(string path, out string? reason)
    {
        reason = null;
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            return null;
        }

        if (info.Length == 0)
        {
            reason = "the file is empty or not a regular file";
            return null;
        }

        if (info.Length > MaxFileBytes)
        {
            reason = $"the file is larger than {MaxFileBytes / (1024 * 1024)} MB";
            return null;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[info.Length];
        var read = 0;
        while (read < buffer.Length)
        {
            var n = stream.Read(buffer, read, buffer.Length - read);
            if (n == 0)
            {
                break;
            }

            read += n;
        }

        return read == buffer.Length ? buffer : buffer[..read];
    }

    private static T? TryLoad<T>(string path, Func<byte[], T?> parse, TimeProvider? time, Action<string, string?, string>? setAside)
        where T : class
    {
        if (!File.Exists(path))
        {
            if (Directory.Exists(path))
            {
                Log.Error($"{path}: is a folder, not a file; it cannot be read or replaced");
            }

            return null;
        }

        byte[]? bytes;
        string? reason;
        try
        {
            bytes = ReadRegularFile(path, out reason);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: could not be read ({ex.Message})");
            return null;
        }

        if (bytes != null)
        {
            if (bytes.AsSpan().IndexOfAnyExcept((byte)0) < 0)
            {
                reason = "the file is all zero bytes";
            }
            else
            {
                try
                {
                    var value = parse(bytes);
                    if (value != null)
                    {
                        return value;
                    }

                    reason = "the content is not valid";
                }
                catch (Exception ex) when (ex is not OutOfMemoryException)
                {
                    reason = $"the content is not valid ({ex.Message})";
                }
            }
        }

        reason ??= "the content is not valid";
        var aside = SetAside(path, reason, time ?? Platform.Platform.Time);
        setAside?.Invoke(path, aside, reason);
        return null;
    }

    private static string? SetAside(string path, string reason, TimeProvider time)
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(path, aside);
            Log.Error($"{path}: {reason}; set aside as {Path.GetFileName(aside)}");
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: {reason}; could not set it aside ({ex.Message})");
            return null;
        }
    }
}
