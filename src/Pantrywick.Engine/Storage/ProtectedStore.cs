/*
 * Holds string values in a dictionary that the constructor fills once from a JSON object on disk.
 * Reads and edits touch only that dictionary, under one lock, so a change reaches the disk only
 * when Save serialises a snapshot and passes it to the AtomicFileWriter. Loading goes through
 * AtomicFileReader, which is handed Parse to turn bytes into the dictionary. Outside Windows,
 * TightenMode narrows the permission bits of the file and its backup before loading, and those of
 * the backup again after a successful write.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Storage;

/// <summary>
/// Credentials and other secrets: string values in their own file, readable and writable only by the user
/// (mode 0600 on Unix), written through <see cref="AtomicFileWriter"/>. Values and keys never reach the log;
/// messages name the file only.
/// </summary>
public sealed class ProtectedStore
{
    public const string DefaultFileName = "protected.json";

    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// The relaxed encoder leaves characters such as '+', '&amp;' and non-ASCII letters readable;
    /// quotes, backslashes and control characters are still escaped, so the output stays valid
    /// JSON.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly object _gate = new();
    private readonly AtomicFileWriter _writer;
    private readonly Dictionary<string, string> _values;

    public ProtectedStore(string filePath)
        : this(filePath, AtomicFileWriter.Default)
    {
    }

    internal ProtectedStore(string filePath, AtomicFileWriter writer)
    {
        FilePath = Path.GetFullPath(filePath);
        _writer = writer;
        // Runs before loading, so files left with wider permissions are narrowed even if Save is
        // never called.
        TightenMode(FilePath);
        TightenMode(AtomicFileWriter.BackupPath(FilePath));
        // A null result starts an empty store. It uses the same ordinal comparer as Parse, so keys
        // are case-sensitive either way.
        _values = AtomicFileReader.Load(FilePath, Parse, out var source) ?? new Dictionary<string, string>(StringComparer.Ordinal);
        LoadedFrom = source;
    }

    public string FilePath { get; }

    public AtomicLoadSource LoadedFrom { get; }

    /// <summary>Opens <c>protected.json</c> in <paramref name="folder"/>.</summary>
    public static ProtectedStore Open(string folder) => new(Path.Combine(folder, DefaultFileName));

    /// <summary>
    /// The default stands in only for an absent key; a stored empty string is returned as it is.
    /// </summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out var value) ? value : defaultValue;
        }
    }

    public void SetString(string key, string? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            // Null becomes an empty string, so the key still exists and HasKey returns true; use
            // DeleteKey to remove it. It also keeps JSON nulls, which Parse rejects, out of the
            // file.
            _values[key] = value ?? string.Empty;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
        }
    }

    /// <summary>Writes the values; a failure is logged (file name only), keeps the old file and returns false.</summary>
    public bool Save()
    {
        byte[] content;
        // The lock covers only the snapshot, so other callers do not wait for the disk write
        // below.
        lock (_gate)
        {
            var buffer = new System.Buffers.ArrayBufferWriter<byte>(256);
            // Disposing the writer flushes its pending bytes into the buffer, so WrittenSpan may
            // be read only after this block.
            using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
            {
                writer.WriteStartObject();
                // Sorting makes equal contents give identical bytes, whatever order the keys were
                // added in.
                foreach (var key in _values.Keys.Order(StringComparer.Ordinal))
                {
                    writer.WriteString(key, _values[key]);
                }

                writer.WriteEndObject();
            }

            content = buffer.WrittenSpan.ToArray();
        }

        try
        {
            _writer.Write(FilePath, content, ownerOnly: true);
            TightenMode(AtomicFileWriter.BackupPath(FilePath));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FilePath}: protected values could not be saved ({ex.GetType().Name})");
            return false;
        }
    }

    public override string ToString() => $"ProtectedStore({FilePath})";

    private static void TightenMode(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
        {
            return;
        }

        try
        {
            // Acts only when bits beyond owner read and write are set: 0644 leaves 0044 and is
            // reset to 0600, while 0400 leaves 0 and is not widened.
            if ((File.GetUnixFileMode(path) & ~OwnerReadWrite) != 0)
            {
                File.SetUnixFileMode(path, OwnerReadWrite);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A failure here is only a warning; loading or saving carries on.
            Log.Warning($"{path}: could not restrict access to the user ({ex.GetType().Name})");
        }
    }

    private static Dictionary<string, string>? Parse(byte[] bytes)
    {
        // Parser messages quote the offending characters, which could be part of a secret; report positions only.
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException ex)
        {
            // JsonException counts lines and bytes from zero, hence the + 1.
            throw new FormatException($"not valid JSON at line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}");
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the top level is not an object");
            }

            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // One value of another type rejects the whole file: {"a":"x","b":1} throws rather
                // than loading "a" alone.
                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    throw new FormatException("a value is not a string");
                }

                // Assigning through the indexer lets the last of several duplicate names win,
                // where Add would throw.
                values[entry.Name] = entry.Value.GetString()!;
            }

            return values;
        }
    }
}
