using System.Globalization;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Storage;

/// <summary>
/// Loads what <see cref="AtomicFileWriter"/> wrote: the file, else its backup, else nothing (defaults).
/// A file that is empty, all zero bytes or rejected by the parser is renamed aside as
/// <c>name.corrupt-yyyyMMddHHmmss</c> (UTC) and reported in the log, so it can be inspected and is never
/// overwritten by the next save. Messages name files and reasons, never content.
/// </summary>
public static class AtomicFileReader
{
    /// <param name="parse">Turns the bytes into a value; returning null or throwing marks the file corrupt.</param>
    /// <param name="time">The clock for the set-aside name; <see cref="Platform.Platform.Time"/> when null.</param>
    public static T? Load<T>(string path, Func<byte[], T?> parse, out AtomicLoadSource source, TimeProvider? time = null)
        where T : class
    {
        var fullPath = Path.GetFullPath(path);
        var value = TryLoad(fullPath, parse, time);
        if (value != null)
        {
            source = AtomicLoadSource.File;
            return value;
        }

        var backupPath = AtomicFileWriter.BackupPath(fullPath);
        value = TryLoad(backupPath, parse, time);
        if (value != null)
        {
            Log.Warning($"{fullPath}: using the backup {Path.GetFileName(backupPath)}");
            source = AtomicLoadSource.Backup;
            return value;
        }

        source = AtomicLoadSource.None;
        return null;
    }

    private static T? TryLoad<T>(string path, Func<byte[], T?> parse, TimeProvider? time)
        where T : class
    {
        if (!File.Exists(path))
        {
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: could not be read ({ex.Message})");
            return null;
        }

        string reason;
        if (bytes.Length == 0)
        {
            reason = "the file is empty";
        }
        else if (bytes.AsSpan().IndexOfAnyExcept((byte)0) < 0)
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

        SetAside(path, reason, time ?? Platform.Platform.Time);
        return null;
    }

    private static void SetAside(string path, string reason, TimeProvider time)
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(path, aside);
            Log.Error($"{path}: {reason}; set aside as {Path.GetFileName(aside)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: {reason}; could not set it aside ({ex.Message})");
        }
    }
}
